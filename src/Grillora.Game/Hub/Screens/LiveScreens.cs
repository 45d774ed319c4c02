/*
 * Shows the hub's small popups for achievements, daily tasks, gifts and the holiday sale. Most are
 * a HubScreen with one button, and their presses end in a closing call on GameManager, which does
 * nothing when there is no manager instance. The achievement toast works differently: ShowPopUp
 * puts its box in the starting place and runs Slide, which moves it in and out and then asks the
 * manager to close it.
 */
using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>The list of achievements.</summary>
public sealed class AchievementManager : HubScreen
{
    public AchievementManager()
        : base(StringConstant.Achievements, "icons/trophy", StringConstant.Coming_Soon) =>
        AddButton(StringConstant.Ok, Tone.Green, OnClose, "Ok");

    /// <summary>
    /// Reads the title again, so a language picked after construction shows here.
    /// </summary>
    public void SetInfo() => Title = StringConstant.Achievements;

    public void Reset() { }

    public void RemoveAllChildObject() { }

    /// <summary>
    /// The OK button and the popup's own close button both end here.
    /// </summary>
    public void OnClose() => GameManager.Instance?.CloseAchievementPopup();

    protected override void OnClosePressed() => OnClose();
}

/// <summary>The toast of an achievement just won: it slides down, stays a moment and slides away by itself.</summary>
public sealed class AchievementUnlockScript : Popup
{
    /// <summary>
    /// Time at rest, not counting the slides: a whole showing takes 0.35 + 2.2 + 0.35 = 2.9
    /// seconds.
    /// </summary>
    const float ShowSeconds = 2.2f;
    const float SlideSeconds = 0.35f;
    static readonly Vector2 Shown = new(0, -205);
    static readonly Vector2 Hidden = new(0, -480);

    public AchievementUnlockScript()
        : base(PopupSize.Small, StringConstant.Achievement_Unlocked, closeButton: false)
    {
        Backdrop.Opacity = 0.12f;
        // Set before the panel and the ribbon, which take their measures from it: a height of 190
        // puts the ribbon at -190 / 2 + 6 = -89.
        Box.Size = new Vector2(600, 190);
        Panel.Size = Box.Size;
        Ribbon!.Position = new Vector2(0, -Box.Size.Y / 2 + 6);
        Body.Position = new Vector2(0, 18);
        Add(new Engine.Drawing.Sprite("icons/trophy", new Vector2(96)) { Position = new Vector2(-210, 10) });
        Name_ = new Engine.Text.Label("", Theme.Body) { Name = "AchievementName", Size = new Vector2(400, 90), Position = new Vector2(50, 10) };
        Add(Name_);
    }

    /// <summary>
    /// The trailing underscore keeps the label apart from Name, the node's own identifier.
    /// </summary>
    public Engine.Text.Label Name_ { get; }

    /// <summary>Shows the toast for the achievement at this index of the saved list.</summary>
    public void ShowPopUp(int index)
    {
        Title = StringConstant.Achievement_Unlocked;
        Name_.Text = AchievementTitle(index);
        // Clears what an earlier showing left running. A tween still alive would pull the box away
        // from the scale and position set next, and an old Slide would close the popup early: for
        // a second toast one second after the first, 1.9 seconds into its 2.9.
        Box.KillTweens();
        Box.Scale = Vector2.One;
        Box.Position = Hidden;
        StopAllRoutines();
        StartRoutine(Slide());
    }

    IEnumerator Slide()
    {
        GameManager.PlaySound(SoundId.LEVEL_UP_SOUND);
        Box.MoveTo(Shown, SlideSeconds).SetEase(Engine.Ease.OutBack);
        // The tween runs alongside the routine, so this wait covers the slide in as well as the
        // stay.
        yield return Wait.ForSeconds(SlideSeconds + ShowSeconds);
        Box.MoveTo(Hidden, SlideSeconds).SetEase(Engine.Ease.InBack);
        // Lets the box finish leaving before the manager closes the popup; without it the slide
        // out would be cut off.
        yield return Wait.ForSeconds(SlideSeconds);
        GameManager.Instance?.CloseAchievementUnlockPopup();
    }

    static string AchievementTitle(int index)
    {
        // Built at each call, so the titles follow the current language. The order must match the
        // indexes of the saved list.
        var titles = new[]
        {
            StringConstant.INSTANT_COOK_AchievementTittle, StringConstant.LOLLIPOP_AchievementTittle, StringConstant.DOUBLE_PROFIT_AchievementTittle,
            StringConstant.NO_BURN_AchievementTittle, StringConstant.PESTRIES_AchievementTittle, StringConstant.EXTRA_CUSTOMER_AchievementTittle,
            StringConstant.EXTRA_TIMER_AchievementTittle, StringConstant.SERVE_CUSTOMER_AchievementTittle, StringConstant.DAYS_AchievementTittle,
            StringConstant.HEART_AchievementTittle,
        };
        // The cast to uint checks both ends at once: -1 becomes 4294967295 and, like 10, falls
        // outside the ten titles, so the general heading is shown instead of an exception.
        return (uint)index < (uint)titles.Length ? titles[index] : StringConstant.Achievements;
    }
}

/// <summary>The daily tasks.</summary>
public sealed class DailyTaskMenu : HubScreen
{
    public DailyTaskMenu()
        : base(StringConstant.Daily_Task, "icons/calendar", StringConstant.DailyTaskMsg) =>
        AddButton(StringConstant.Ok, Tone.Green, () => GameManager.Instance?.CloseDailyTaskPanel(), "Ok");

    /// <summary>
    /// Closes by the same manager call as OK, so both ways out behave alike.
    /// </summary>
    protected override void OnClosePressed() => GameManager.Instance?.CloseDailyTaskPanel();
}

/// <summary>The gift for a player who comes back after some days away; it closes only by its button.</summary>
public sealed class WelcomeBack : HubScreen
{
    public WelcomeBack()
        : base(StringConstant.WelcomeBackTittle, "icons/gift", StringConstant.Gift_for_you, closeButton: false) =>
        AddButton(StringConstant.Collect, Tone.Green, () => GameManager.Instance?.CloseWelcomeBackPanel(), "Collect");
}

/// <summary>The holiday gift: a pastry, one of each booster and 200 coins, granted once the popup has gone.</summary>
public sealed class ChristmasReward : HubScreen
{
    /// <summary>
    /// Grants nothing itself: Collect only calls the manager's CloseBlessingReward. With no close
    /// button, the player is led through that call.
    /// </summary>
    public ChristmasReward()
        : base(StringConstant.Special_Gift, "icons/gift", StringConstant.Gift_for_you, closeButton: false) =>
        AddButton(StringConstant.Collect, Tone.Green, () => GameManager.Instance?.CloseBlessingReward(), "Collect");
}

/// <summary>The holiday sale pack.</summary>
public sealed class ChristmasSalePack : HubScreen
{
    public ChristmasSalePack()
        : base(StringConstant.Offer_only_for_you, "icons/shop_cart", StringConstant.Coming_Soon) =>
        AddButton(StringConstant.Ok, Tone.Green, () => ClosePressed(true), "Ok");

    /// <summary>The sparkle the pack opens with when it comes by itself.</summary>
    public void PlayEffect() => Picture.PunchScale(new Vector2(0.3f), 0.5f);

    /// <summary>
    /// Shared by OK and the close button, so a change to how the pack closes belongs here.
    /// </summary>
    public void ClosePressed(bool playSound) => GameManager.Instance?.CloseBlessingSalePack();

    protected override void OnClosePressed() => ClosePressed(true);
}
