using Grillora.Game.Events;
using Grillora.Game.State;

namespace Grillora.Game.Live.PartyPass;

/// <summary>What each kind of pass reward gives; the free and the pass side grant alike.</summary>
public static class PassGrant
{
    const string UnlimitedSupplyKey = "IS_UNLIMITED_SUPPLY_5H_OPEN";
    const string AnalyticsSource = "DancePartyPass";

    /// <summary>Gives a tier's reward; the exclusive customer is given once, and as extra customers after that.</summary>
    public static void Grant(EVENT_REWARD_TYPE kind, int value, PartyRewards record, int tier)
    {
        var state = GameData.Instance;
        if (!RewardGrant.Grant(kind, value, AnalyticsSource))
        {
            switch (kind)
            {
                case EVENT_REWARD_TYPE.INFINITE_ENERGY:
                    StartUnlimitedSupplies();
                    break;
                case EVENT_REWARD_TYPE.SPECIAL_CUSTOMER when !state.IsDancePartyGirlPurchased:
                    state.setDancePartyGirlPurchased(true);
                    record.setCustomerPurchased(tier);
                    break;
                case EVENT_REWARD_TYPE.SPECIAL_CUSTOMER:
                    state.AddExtraCustomers(RewardGrant.ExtraCustomersPerReward * value);
                    break;
            }
        }
        GameData.UpdateHud();
    }

    /// <summary>The exclusive customer of this tier was won by it, so the tier keeps her picture.</summary>
    public static bool ShowsCustomer(PartyRewards record) => !GameData.Instance.IsDancePartyGirlPurchased || record.IsCustomerPurchased;

    // A fresh 30-minute window; one already running starts over from full.
    static void StartUnlimitedSupplies()
    {
        var engine = TimerRewardsEngine.Instance;
        var run = Constant;
        if (run.IS_UNLIMITED_SUPPLY_5H_OPEN && TimerRewardsEngine.getStatus(TimerRewardsEngine.UNLIMITED_SUPPLY_5H) == TimerRewardsEngine.STATUS_PROGRESS)
        {
            engine.SkipTime(TimerRewardsEngine.UNLIMITED_SUPPLY_5H);
            run.IS_UNLIMITED_SUPPLY_5H_OPEN = false;
            engine.rewardClaimed(TimerRewardsEngine.UNLIMITED_SUPPLY_5H);
            SaleFlags.Store(UnlimitedSupplyKey, false);
        }
        else if (TimerRewardsEngine.getStatus(TimerRewardsEngine.UNLIMITED_SUPPLY_5H) == TimerRewardsEngine.STATUS_AVAIABLE_TO_CLAIM)
        {
            engine.rewardClaimed(TimerRewardsEngine.UNLIMITED_SUPPLY_5H);
        }
        run.IS_UNLIMITED_SUPPLY_5H_OPEN = true;
        engine.initRewardTimer(TimerRewardsEngine.UNLIMITED_SUPPLY_5H);
        SaleFlags.Store(UnlimitedSupplyKey, true);
    }
}
