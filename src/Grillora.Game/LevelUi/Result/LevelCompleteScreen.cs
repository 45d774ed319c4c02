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
        LossHeadline = new Label("", Theme.Body with { Size = 34 }) { Size = new Vector2(500, 50), Position = new Vector2(0, 10) };
        Add(LossHeadline);
        RuleLine = new Label("", Theme.Body) { Size = new Vector2(400, 40), Position = new Vector2(20, 70) };
        Add(RuleLine);
        RuleIcon = new Sprite("icons/fire", new Vector2(44)) { Position = new Vector2(-150, 70) };
        Add(RuleIcon);
        GoalLine = new Label("", Theme.Small with { Size = 24 }) { Size = new Vector2(400, 36), Position = new Vector2(20, 120) };
        Add(GoalLine);
        GoalIcon = new Sprite("icons/coin", new Vector2(40)) { Position = new Vector2(-150, 120) };
        Add(GoalIcon);
        // A win's star leaps out from behind the trophy to its shoulder and pops.
        WinStar = new StarAnimation(new Vector2(0, -90), new Vector2(96, -136)) { Name = "WinStar" };
        WinStar.Add(new Sprite("icons/star", new Vector2(64)));
        WinStar.SetActive(false);
        // CrossIcons: [0] target missed, [1] dish burned, [2] dish thrown away, [3] customer left unhappy.
        CrossIcons = [Cross(GoalIcon), Cross(RuleIcon), Cross(RuleIcon), Cross(RuleIcon)];
        RuleMark = new Node("RuleMark") { Layer = LevelCanvas.BannerLayer };
        RuleMark.Add(new Image("ui/panel_inner", new Vector2(460, 110)));
        RuleMarkIcon = new Sprite("icons/fire", new Vector2(70)) { Position = new Vector2(-170, 0) };
        RuleMark.Add(RuleMarkIcon);
        RuleMarkText = new Label("", Theme.Body with { Size = 32 }) { Size = new Vector2(320, 60), Position = new Vector2(40, 0) };
        RuleMark.Add(RuleMarkText);
        RuleMark.SetActive(false);
        Celebration = new WinCelebration();
        Add(Celebration);
        Add(WinStar);
    }

    /// <summary>The won level's trophy, stars, glints, headline and paper; hidden on a loss.</summary>
    public WinCelebration Celebration { get; }

    public Sprite Picture { get; }
    Label LossHeadline { get; }

    /// <summary>The outcome's text as it shows: the celebration's big gold one on a win.</summary>
    public Label Headline => Won ? Celebration.Headline : LossHeadline;
    public Label RuleLine { get; }
    public Label GoalLine { get; }
    public Sprite RuleIcon { get; }
    public Sprite GoalIcon { get; }

    /// <summary>Shown on a win only: flies to its place and pops with the victory sound.</summary>
    public StarAnimation WinStar { get; }

    /// <summary>The red crosses over the goal and the rule: target missed, burned, thrown away, left unhappy.</summary>
    public Sprite[] CrossIcons { get; }

    Sprite Cross(Sprite over)
    {
        var cross = new Sprite("icons/red_cross", new Vector2(40)) { Position = over.Position + new Vector2(14, 10) };
        Add(cross);
        return cross;
    }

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
        foreach (var cross in CrossIcons)
            cross.SetActive(false);
        LayOutLoss(level, targetMet);
        Picture.SetActive(!Won);
        LossHeadline.SetActive(!Won);
        WinStar.SetActive(false);
        if (Won)
        {
            Celebration.Play(LevelTexts.You_Win);
            // Once the panel stands, so the star's showing is its own.
            Invoke(nameof(WinStar), () => WinStar.SetActive(true), 0.05f);
            return;
        }
        Celebration.SetActive(false);
        LossHeadline.Text = LevelTexts.Level_Failed;
        Picture.Art = "icons/clock";
        Picture.PunchScale(new Vector2(0.2f), 0.5f).Unscaled();
    }

    // The star waits hidden for the next win.
    protected override void OnHidden() => WinStar.SetActive(false);

    // A loss names the level's rule, the first of no waste, no burn, no unhappy customer, and its goal;
    // a cross lies over each one that failed.
    void LayOutLoss(LevelGoal level, bool targetMet)
    {
        var rule = Won ? -1 : level.IsDontWaste ? 2 : level.IsDontBurn ? 1 : level.IsDontLeaveCustomer ? 3 : -1;
        RuleLine.SetActive(rule != -1);
        RuleIcon.SetActive(rule != -1);
        GoalLine.SetActive(!Won);
        GoalIcon.SetActive(!Won);
        if (Won)
            return;
        CrossIcons[0].SetActive(!targetMet);
        if (rule != -1)
        {
            var (text, icon, broken) = rule switch
            {
                2 => (LevelTexts.Dont_Throw_Anything, "icons/trash_bin", Constant.DishWasted),
                1 => (LevelTexts.Dont_Burn_Anything, "icons/fire", Constant.DishBurned),
                _ => (LevelTexts.Dont_Make_Customer_UnHappy, "icons/friends", Constant.CustomerLeavedUnHapply),
            };
            RuleLine.Text = text;
            RuleIcon.Art = icon;
            CrossIcons[rule].SetActive(broken);
        }
        var goal = LevelUiSeams.Current.CustomerManager_instance()?.coinTarget ?? level.MaxLevelTarget;
        (GoalLine.Text, GoalIcon.Art) = level.LevelTargetType switch
        {
            LEVEL_TARGET_TYPE.HEART => (LevelTexts.WithNumber(LevelTexts.Collect_XX_Hearts, goal), "icons/heart"),
            LEVEL_TARGET_TYPE.DISH => (LevelTexts.WithNumber(LevelTexts.Serve_XX_Dishes, goal), "icons/recipe_book"),
            _ => (LevelTexts.WithNumber(LevelTexts.Earn_XX_Coins, goal), "icons/coin"),
        };
    }

    public void SetDontBurnAnim() => PlayRuleMark("icons/fire", LevelTexts.Dish_Burned);

    public void SetDontWasteAnim() => PlayRuleMark("icons/trash_bin", LevelTexts.Dish_Thrown);

    public void SetDontLeaveAnim() => PlayRuleMark("icons/friends", LevelTexts.Customer_Left);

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
