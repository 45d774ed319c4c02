using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.State;

namespace Grillora.Game.DinnerDash;

/// <summary>
/// The dinner dash on the hub: while it runs, every customer served in a level counts, and the total fills a bar
/// with three milestones, each worth a gift of gems. The popup announces the event in its special layout; in its
/// regular one it shows the bar and the time left, and pays the next milestone the count has reached.
/// </summary>
public sealed partial class DinnerDashScript
{
    /// <summary>The gems of each milestone's gift.</summary>
    public const int GiftGems = 5;

    const float GiftDelay = 1.5f;

    // The run's own, so games side by side in one process never see each other's.
    public static DinnerDashScript? Instance => Run.CurrentOrNull?.Locals.Get<Slot>().Shown is { IsDestroyed: false } shown ? shown : null;

    public bool IsSpecial { get; private set; }

    /// <summary>The bar's fill, 0 to 100.</summary>
    public float Percent { get; private set; }

    protected override void OnShown() => Run.Current.Locals.Get<Slot>().Shown = this;

    /// <summary>Fills the popup in a layout; the regular one pays at most one milestone reached.</summary>
    public void SetInfo(bool special)
    {
        Title = StringConstant.Dinner_Dash;
        Msg.Text = StringConstant.DinnerDash_Msg;
        Goal.Text = StringConstant.Serve_Customers;
        PlayButton.Text = StringConstant.Play;
        GoalMsg.Text = StringConstant.Captioned(StringConstant.Goal, StringConstant.Customers);
        IsSpecial = special;
        SpecialGameObject.SetActive(special);
        RegularGameObject.SetActive(!special);
        if (special)
            return;
        var served = GameData.Instance.DINNERDASH_CUSTOMER;
        barText.Text = served.ToString("0", CultureInfo.InvariantCulture);
        var count = TavikConstant.getMaxDinnerDashBarValueLength();
        for (var i = 0; i < count && i < GiftValues.Length; i++)
            GiftValues[i].Text = TavikConstant.getMaxDinnerDashBarValue(i).ToString(CultureInfo.InvariantCulture);
        SetWidth((float)(served / TavikConstant.getMaxDinnerDashBarValue(count - 1) * 100));
        ShowMilestones(served);
        var next = TavikConstant.DinnerDashRewardCount;
        if (next < count && served >= TavikConstant.getMaxDinnerDashBarValue(next) && !GiftPending)
            GiveGift(next);
    }

    /// <summary>Both bars at a percentage of the last milestone, never past full.</summary>
    public void SetWidth(float percent)
    {
        Percent = Math.Clamp(percent, 0, 100);
        progressBar1.Fill = Percent / 100;
        progressBar2.Fill = Percent / 100;
    }

    // A milestone already paid shows its tick; the next one glows once it is reached.
    void ShowMilestones(double served)
    {
        for (var i = 0; i < Milestones.Length; i++)
        {
            var paid = i < TavikConstant.DinnerDashRewardCount;
            Milestones[i].Paid.SetActive(paid);
            Milestones[i].Gift.SetActive(!paid);
            Milestones[i].Reached = !paid && served >= TavikConstant.getMaxDinnerDashBarValue(i);
        }
    }

    /// <summary>A milestone's gift is armed and not yet paid.</summary>
    public static bool GiftPending => Run.Current.Locals.Get<Ledger>().Pending >= 0;

    /// <summary>
    /// Arms the milestone's gift box. Its gems and the milestone's mark land together when the player takes it
    /// (or when the game quits first), so a milestone is never marked paid without its gems.
    /// </summary>
    public static void GiveGift(int milestone)
    {
        var ledger = Run.Current.Locals.Get<Ledger>();
        ledger.Pending = milestone;
        var rewards = GameRewardDesigner.Instance;
        rewards.GenericRewardsList.Clear();
        rewards.GenericRewardsList.Add(GAME_REWARD_TYPE.GEMS);
        rewards.GenericGemRewardValue = GiftGems;
        rewards.CreateGenericPopUp(GiftDelay, StringConstant.Reward);
        rewards.GenericPaid = () =>
        {
            if (ledger.Pending == milestone && TavikConstant.DinnerDashRewardCount == milestone)
                TavikConstant.IncrementDinnerDashCount();
            ledger.Pending = -1;
        };
    }

    protected override void Update(float dt)
    {
        base.Update(dt);
        if (!GameData.loadedGameData)
            return;
        TimerText.Text = StringConstant.Captioned(StringConstant.End_Time,
            TimerRewardsEngine.getCurrentTimeText(TimerRewardsEngine.DINNER_DASH_TIME, true) ?? "");
    }

    /// <summary>Play: the special layout turns regular; the regular one opens the selected level's start popup.</summary>
    public void OnPlayPressed()
    {
        var manager = GameManager.Instance;
        if (manager is null)
            return;
        if (IsSpecial)
        {
            manager.StartRoutine(manager.OpenRegularFromSpecial());
            return;
        }
        manager.OpenTargetPanel();
        manager.CloseDinnerDashPanel();
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseDinnerDashPanel();

    /// <summary>The milestone whose gift is armed and not yet paid, -1 for none; it lives for the run.</summary>
    sealed class Ledger
    {
        public int Pending = -1;
    }

    sealed class Slot
    {
        public DinnerDashScript? Shown;
    }
}
