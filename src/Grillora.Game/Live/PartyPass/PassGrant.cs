using Grillora.Game.Events;
using Grillora.Game.State;

namespace Grillora.Game.Live.PartyPass;

/// <summary>What each kind of pass reward gives; the free and the pass side grant alike.</summary>
public static class PassGrant
{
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
                    TimerRewardsEngine.Instance.StartHalfHourUnlimitedSupplies();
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
}
