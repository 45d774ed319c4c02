namespace Grillora.Game.State;

/// <summary>Spending the supplies of a retry, the same way the start screen spends them.</summary>
public sealed partial class RunState
{
    /// <summary>The notification that tells the player the supplies are full again.</summary>
    public const int SUPPLIES_FULL = 1003;

    const int EnergyTimer = 0;

    /// <summary>Spends a retry's supplies; the caller checks there are enough and no unlimited window runs.</summary>
    public void DeductSupply()
    {
        var gameData = GameData.Instance;
        var seams = StateSeams.Current;
        var wasFull = gameData.IsEnergyFull;
        if (!TavikConstant.IsEvent)
        {
            gameData.SubEnergy(gameData.EnergyToPlayLevel);
            GameData.IsEnergyDeductedForPlay = true;
        }
        // The countdown only runs while supplies are missing, so a full store starts it afresh.
        if (wasFull)
            seams.TimerRewardsEngine_rewardClaimed(EnergyTimer);
        if (!gameData.IsEnergyFull)
        {
            seams.LocalNotificationManager_CancelNotification(SUPPLIES_FULL);
            var delay = (double)(seams.TimerRewardsEngine_getSupplyFullRemainingTime() / 1000);
            seams.LocalNotificationManager_RegisterLocalNotification(
                delay,
                seams.LocalNotificationManager_getMessegeForNotification(SUPPLIES_FULL, ""),
                seams.LocalNotificationManager_getTitleForNotification(SUPPLIES_FULL),
                SUPPLIES_FULL);
        }
    }
}
