using System.Globalization;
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
/// The level HUD's status line as it stood when play stopped, as both offers repeat it: the target icon and bar,
/// the rule icon, and the clock or the customers still to come.
/// </summary>
public sealed class StatusStrip : Node
{
    const float FillHeight = 30;

    readonly Sprite targetIcon;
    readonly Image progressbar;
    readonly Sprite ruleIcon;
    readonly Sprite sideIcon;

    public StatusStrip()
        : base("StatusStrip")
    {
        Size = new Vector2(520, 76);
        Add(new Image("ui/panel_inner", Size));
        targetIcon = new Sprite("icons/coin", new Vector2(52)) { Position = new Vector2(-222, 0) };
        Add(targetIcon);
        Add(new Image("ui/bar_track", new Vector2(232, 38)) { Position = new Vector2(-70, 0) });
        progressbar = new Image("ui/bar_fill_green", new Vector2(224, FillHeight)) { Name = "progressbar" };
        Add(progressbar);
        // The fill's full rectangle is taken once, before any showing sizes it.
        maxRect = new Rect(-70 - 112, -FillHeight / 2, 224, FillHeight);
        BarWidth = maxRect.Width;
        coinText = new Label("", Theme.Amount) { Size = new Vector2(210, 34), Position = new Vector2(-70, 0) };
        Add(coinText);
        ruleIcon = new Sprite("icons/fire", new Vector2(48)) { Position = new Vector2(88, 0) };
        Add(ruleIcon);
        sideIcon = new Sprite("icons/clock", new Vector2(46)) { Position = new Vector2(150, 0) };
        Add(sideIcon);
        SideText = new Label("", Theme.Amount) { Size = new Vector2(90, 34), Position = new Vector2(218, 0) };
        Add(SideText);
    }

    readonly Rect maxRect;
    readonly Label coinText;

    /// <summary>The full width of the fill.</summary>
    public float BarWidth { get; }

    /// <summary>The fill's width now.</summary>
    public float FillWidth => progressbar.Size.X;

    public int maxtarget { get; private set; }
    public int currentLevelTargetValue { get; private set; }
    public Label SideText { get; }
    public string CoinText => coinText.Text;

    /// <summary>Lays the strip out for the level being played (ResetBarHud).</summary>
    public void ResetBarHud(LevelGoal level)
    {
        targetIcon.Art = level.LevelTargetType switch
        {
            LEVEL_TARGET_TYPE.HEART => "icons/heart",
            LEVEL_TARGET_TYPE.DISH => "icons/plate",
            _ => "icons/coin",
        };
        var rule = level.IsDontWaste ? "icons/trash_bin" : level.IsDontBurn ? "icons/fire" : level.IsDontLeaveCustomer ? "icons/heart" : null;
        ruleIcon.SetActive(rule is not null);
        if (rule is not null)
            ruleIcon.Art = rule;
        maxtarget = Math.Max(1, level.MaxLevelTarget);
        SetBarText();
        if (LevelClock.IsTimed)
        {
            sideIcon.Art = "icons/clock";
            SideText.Text = GetTime(LevelClock.TimeLeft);
        }
        else
        {
            sideIcon.Art = "icons/extra_customers";
            SideText.Text = LevelClock.CustomersLeft.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetBarText()
    {
        currentLevelTargetValue = Constant.getCurrentDisplayLevelTarget();
        setCurrentWidth(currentLevelTargetValue);
        coinText.Text = currentLevelTargetValue.ToString(CultureInfo.InvariantCulture) + "/" + maxtarget.ToString(CultureInfo.InvariantCulture);
    }

    public void setCurrentWidth(int currentCoins)
    {
        var width = Math.Clamp(BarWidth * currentCoins / maxtarget, 0, maxRect.Width);
        progressbar.Size = new Vector2(width, FillHeight);
        progressbar.Position = new Vector2(maxRect.X + width / 2, 0);
        progressbar.SetActive(width > 0.5f);
    }

    /// <summary>The clock in whole seconds; "0" once it has run out.</summary>
    public static string GetTime(float time) =>
        time < 0 ? "0" : ((int)(time / 60) * 60 + (int)MathF.Round(time % 60, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture);
}
