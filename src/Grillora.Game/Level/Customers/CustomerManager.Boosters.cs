using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

// The in-level boosters: extra customers or time bought at the so-close offer, the second chance, and the
// lollipop and pastry refills of patience. The offers and buttons have taken the payment before they call.
public partial class CustomerManager
{
    /// <summary>The extra time a so-close offer gives, whatever the level's own clock.</summary>
    public const float ExtraTimeSeconds = 30;

    public const int ExtraCustomers = 3;

    public void AddOneCustomers()
    {
        if (extraCustomerData.Count <= ExtraCustomers - 1)
        {
            extraCustomerData.Clear();
            extraCustomerData.AddRange(Plan.Customers);
        }
        for (var n = 0; n < ExtraCustomers; n++)
        {
            var i = Run.Random.Next(0, extraCustomerData.Count);
            customerData.Add(extraCustomerData[i]);
            maxCustomer++;
            extraCustomerData.RemoveAt(i);
        }
        customersSpwanTaskCount = Run.Random.Next(1, maxSlotOpen + 1);
        delay1 = Between(Plan.MinLongerDelay, Plan.MaxLongerDelay);
        delay2 = Plan.ExtraCustomerDelay;
        var seams = LevelSeams.Current;
        seams.AchievementData_setAchievementValue(1, ACHIEVEMNT_ID.EXTRA_CUSTOMER, Ids.RECEIPE_ID.NONE);
        seams.HudMenu_ResetClosedBaner();
    }

    public void AddExtraTime()
    {
        currentTime = ExtraTimeSeconds;
        customersSpwanTaskCount = Run.Random.Next(1, maxSlotOpen + 1);
        while (customerData.Count < extraCustomerData.Count)
            customerData.Add(extraCustomerData[Run.Random.Next(0, extraCustomerData.Count)]);
        delay1 = 1;
        delay2 = 0;
        var seams = LevelSeams.Current;
        seams.AchievementData_setAchievementValue(1, ACHIEVEMNT_ID.EXTRA_TIMER, Ids.RECEIPE_ID.NONE);
        seams.HudMenu_ResetClosedBaner();
    }

    public void AddSecondChance()
    {
        Constant.DishBurned = false;
        Constant.DishWasted = false;
        Constant.CustomerLeavedUnHapply = false;
        LevelSeams.Current.HudMenu_ResetClosedBaner();
    }

    public bool IsRefillCustomerAvailable()
    {
        foreach (var c in ActiveCustomerList)
        {
            if (c.IsRefillCustomerAvailable)
                return true;
        }
        return false;
    }

    /// <summary>The lollipop: every waiting customer's patience is filled, for one lollipop.</summary>
    public void RefillCustomerBar()
    {
        var accepted = false;
        foreach (var c in ActiveCustomerList)
            accepted |= c.RefillCustomerWithLollipop();
        if (!accepted)
            return;
        var seams = LevelSeams.Current;
        seams.AchievementData_setAchievementValue(1, ACHIEVEMNT_ID.LOLLIPOP, Ids.RECEIPE_ID.NONE);
        GameData.Instance.SubLollipop(1);
        seams.CustomAnalytics_LollyPopupUsed();
    }

    /// <summary>The pastry: the waiting customer closest to leaving gets its patience filled; the first in the list wins a tie.</summary>
    public void RefillSingleCustomer()
    {
        Customer? chosen = null;
        foreach (var c in ActiveCustomerList)
        {
            if (c.IsRefillCustomerAvailable && (chosen is null || c.CurrentWaitTime < chosen.CurrentWaitTime))
                chosen = c;
        }
        if (chosen is null || !chosen.RefillCustomerWithPestry())
            return;
        var seams = LevelSeams.Current;
        seams.AchievementData_setAchievementValue(1, ACHIEVEMNT_ID.PESTRIES, Ids.RECEIPE_ID.NONE);
        GameData.Instance.SubPestry(1);
        seams.CustomAnalytics_PestryUsed();
    }
}
