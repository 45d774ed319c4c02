using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The short panel between the end of play and the result: win or loss, the target's cross when it was missed,
/// the broken rule with its cross, and on a loss the goal the level asked for. It also plays the marks of
/// broken rules that jump to the middle of the kitchen first.
/// </summary>
public sealed class LevelCompleteScreen : Popup
{
    public LevelCompleteScreen()
        : base(PopupSize.Small, LevelTexts.Level, closeButton: false)
    {
        Name = nameof(LevelCompleteScreen);
        Picture = new Sprite("icons/trophy", new Vector2(130)) { Position = new Vector2(0, -90) };
        Add(Picture);
        Headline = new Label("", Theme.Body with { Size = 34 }) { Size = new Vector2(500, 50), Position = new Vector2(0, 10) };
        Add(Headline);
        RuleLine = new Label("", Theme.Body) { Size = new Vector2(460, 40), Position = new Vector2(20, 70) };
        Add(RuleLine);
        GoalLine = new Label("", Theme.Small with { Size = 24 }) { Size = new Vector2(460, 36), Position = new Vector2(0, 120) };
        Add(GoalLine);
        RuleMark = new Node("RuleMark") { Layer = LevelCanvas.BannerLayer };
        RuleMark.Add(new Image("ui/panel_inner", new Vector2(460, 110)));
        RuleMarkIcon = new Sprite("icons/fire", new Vector2(70)) { Position = new Vector2(-170, 0) };
        RuleMark.Add(RuleMarkIcon);
        RuleMarkText = new Label("", Theme.Body with { Size = 32 }) { Size = new Vector2(320, 60), Position = new Vector2(40, 0) };
        RuleMark.Add(RuleMarkText);
        RuleMark.SetActive(false);
    }

    public Sprite Picture { get; }
    public Label Headline { get; }
    public Label RuleLine { get; }
    public Label GoalLine { get; }

    /// <summary>The mark of a broken rule that jumps to the middle of the screen.</summary>
    public Node RuleMark { get; }

    public Sprite RuleMarkIcon { get; }
    public Label RuleMarkText { get; }

    public bool Won { get; private set; }

    protected override void OnShown()
    {
        var level = LevelUiSeams.Current.LevelDesigner_Current();
        var targetMet = Constant.getCurrentLevelTarget() >= level.MaxLevelTarget;
        var broken = (level.IsDontWaste && Constant.DishWasted) || (level.IsDontBurn && Constant.DishBurned)
            || (level.IsDontLeaveCustomer && Constant.CustomerLeavedUnHapply);
        Won = targetMet && !broken;
        Title = LevelTexts.Level + " " + LevelUiSeams.Current.CustomAnalytics_getActualLevelIndex(level.AreaIndex + 1, level.LevelIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
            + "-" + (level.SubLevelIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Headline.Text = Won ? LevelTexts.You_Win : LevelTexts.Level_Failed;
        Picture.Art = Won ? "icons/trophy" : "icons/clock";
        RuleLine.Text = level.IsDontBurn && Constant.DishBurned ? LevelTexts.Dish_Burned
            : level.IsDontWaste && Constant.DishWasted ? LevelTexts.Dish_Thrown
            : level.IsDontLeaveCustomer && Constant.CustomerLeavedUnHapply ? LevelTexts.Customer_Left
            : "";
        GoalLine.Text = Won ? "" : Goal(level);
        Picture.PunchScale(new Vector2(0.2f), 0.5f).Unscaled();
    }

    static string Goal(LevelGoal level)
    {
        var n = level.MaxLevelTarget.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return level.LevelTargetType switch
        {
            LEVEL_TARGET_TYPE.HEART => "Goal: earn " + n + " hearts",
            LEVEL_TARGET_TYPE.DISH => "Goal: serve " + n + " dishes",
            _ => "Earn " + n + " Coins",
        };
    }

    public void SetDontBurnAnim() => PlayRuleMark("icons/fire", "Dish Burned");

    public void SetDontWasteAnim() => PlayRuleMark("icons/trash_bin", "Dish Thrown");

    public void SetDontLeaveAnim() => PlayRuleMark("icons/heart", "Customer Left");

    // The mark jumps from below into the middle, holds, and shrinks away as the sequence moves on.
    void PlayRuleMark(string icon, string text)
    {
        RuleMarkIcon.Art = icon;
        RuleMarkText.Text = text;
        RuleMark.SetActive(true);
        RuleMark.KillTweens();
        RuleMark.Position = new Vector2(Viewport.DesignWidth / 2, Viewport.DesignHeight + 80);
        RuleMark.Scale = new Vector2(0.3f);
        RuleMark.ScaleTo(1f, 1.4f).SetEase(Ease.OutBack);
        RuleMark.JumpTo(new Vector2(Viewport.DesignWidth / 2, Viewport.DesignHeight / 2), 100, 1.4f).OnComplete(() =>
            RuleMark.ScaleTo(0.01f, 0.1f).SetDelay(1.2f).OnComplete(() => RuleMark.SetActive(false)));
    }
}
