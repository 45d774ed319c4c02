using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.State;

/// <summary>The counters and rule flags of the level being played.</summary>
public sealed partial class RunState
{
    int currentDisplayLevelTarget;
    int currentLevelTarget;
    int currentLevelCoins;

    /// <summary>Progress toward the level target as the HUD shows it; it follows when the flying icon lands.</summary>
    public int CurrentDisplayLevelTarget => currentDisplayLevelTarget;

    /// <summary>Progress toward the level target as the result is judged; counted the moment a customer pays.</summary>
    public int CurrentLevelTarget => currentLevelTarget;

    /// <summary>Coins earned in a level whose target is hearts or dishes.</summary>
    public int CurrentLevelCoins => currentLevelCoins;

    public int CurrentLevelComboCoins;
    public int CurrentLevelCombos;
    public int CurrentLevelDinnerDashCustomerCount;

    /// <summary>Dinner-dash customers earned by the last level and not yet credited; mirrored under "TransitDinnerDashCustomerCount".</summary>
    public int TransitDinnerDashCustomerCount;

    public bool DishWasted;
    public bool DishBurned;
    public bool CustomerLeavedUnHapply;
    public int ServedCustomerCount;
    public bool CurrentLevelPlayed;
    public bool CurrentLevelHighScore;

    public int getCurrentDisplayLevelTarget() => currentDisplayLevelTarget;

    public int getCurrentLevelTarget() => currentLevelTarget;

    public int getCurrentLevelCoins() => currentLevelCoins;

    public void AddDisplayLevelTarget(int targetValue) => currentDisplayLevelTarget += targetValue;

    public void AddLevelTarget(int targetValue) => currentLevelTarget += targetValue;

    public void AddLevelCoins(int coin)
    {
        currentLevelCoins += coin;
        StateSeams.Current.TaskDesigner_IncrementObjectiveCount_N_COINS(coin);
    }

    /// <summary>Coins won by a combo: they count toward a coin target, else toward the level's coins.</summary>
    public void AddLevelComboCoins(int coin)
    {
        CurrentLevelComboCoins += coin;
        var seams = StateSeams.Current;
        var target = TavikConstant.IsEvent ? seams.EventLevelDesigner_LevelTargetType() : LevelDesigner.Instance.LevelTargetType;
        if (target != LEVEL_TARGET_TYPE.COIN)
        {
            AddLevelCoins(coin);
        }
        else
        {
            seams.TaskDesigner_IncrementObjectiveCount_N_COINS(coin);
            AddDisplayLevelTarget(coin);
            AddLevelTarget(coin);
        }
        CurrentLevelCombos++;
    }

    /// <summary>Takes coins away when a dish is thrown away at a cost; no counter goes below 0.</summary>
    public void SubLevelCoins(int coin)
    {
        // The regular level tables decide, also during an event level.
        if (LevelDesigner.Instance.LevelTargetType != LEVEL_TARGET_TYPE.COIN)
        {
            currentLevelCoins = ClampedSub(currentLevelCoins, coin);
            return;
        }
        currentLevelTarget = ClampedSub(currentLevelTarget, coin);
        currentDisplayLevelTarget = ClampedSub(currentDisplayLevelTarget, coin);
    }

    public void AddLevelDinnerDashCustomer(int customer)
    {
        if (IS_DINNERDASH_EVENT_OPEN)
            CurrentLevelDinnerDashCustomerCount += customer;
    }

    /// <summary>Starts a level's counters and rule flags from nothing.</summary>
    public void Reset()
    {
        CurrentLevelDinnerDashCustomerCount = 0;
        TransitDinnerDashCustomerCount = 0;
        currentLevelCoins = 0;
        currentLevelTarget = 0;
        currentDisplayLevelTarget = 0;
        CurrentLevelCombos = 0;
        CurrentLevelComboCoins = 0;
        ServedCustomerCount = 0;
        DishWasted = false;
        DishBurned = false;
        CustomerLeavedUnHapply = false;
    }

    static int ClampedSub(int held, int coin) => held < coin ? 0 : held - coin;
}
