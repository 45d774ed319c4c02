namespace Grillora.Game.Stations;

/// <summary>
/// The omelette fryer of the breakfast kitchen, the egg source's stove. Besides the omelette helps it carries
/// the dustbin lesson: a burnt omelette is made quickly and thrown away.
/// </summary>
public sealed class OmletFryerScript() : Stove(StoveKind.OmletFryerScript)
{
    /// <summary>During the lesson an omelette cooks this much faster, and burns this much faster until the lesson's third step.</summary>
    public const float LessonCookingFactor = 6;
    public const float LessonBurningFactor = 4;
    const int LessonBurnSteps = 2;

    protected override string PanLook => "kitchens/area0/pan";

    // The diner's pans come in three looks, each serving two stove levels.
    protected override string PanArt(int level) => KitchenArt.AtLevel(PanLook, level / 2, 3);

    protected override string FoodLook => "kitchens/area0/pan_egg";

    static bool InDustbinLesson => IsHelpShowing(HelpIds.HELP_DUSTBIN_ID, HelpIds.HELP_DUSTBIN_ID);

    bool InOmeletteHelp => IsHelpShowing(Kind.FirstHelp, Kind.LastHelp);

    protected override float CookingFactor() => InOmeletteHelp ? Kind.Factor : InDustbinLesson ? LessonCookingFactor : 1;

    protected override float BurningFactor()
    {
        if (InOmeletteHelp)
            return 0;
        if (InDustbinLesson)
            return Seams.HelpGenerator_StepCount() <= LessonBurnSteps ? LessonBurningFactor : 0;
        return 1;
    }

    protected override void OnCookedHelp()
    {
        if (InOmeletteHelp || InDustbinLesson)
            AdvanceCookingStep();
    }

    protected override void OnBurnedHelp()
    {
        if (InDustbinLesson)
            AdvanceCookingStep();
    }

    protected override void OnThrownAwayHelp()
    {
        if (InDustbinLesson)
            Seams.HelpGenerator_IncrementStep();
    }
}
