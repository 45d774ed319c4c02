/*
 * Forwards each read to the level's CustomerManager and keeps no copy, so the HUD and popups get
 * the spawner's value at the moment they ask. Control flows back through the startSpwaning setter
 * and the two refill methods, which act on that same spawner.
 */
using Grillora.Game.LevelUi;

namespace Grillora.Game.Level.Loop;

/// <summary>The level's spawner as the HUD and the popups read it.</summary>
internal sealed class SpawnerView(CustomerManager spawner) : ILevelCustomers
{
    public bool isTimeBaseLevel => spawner.IsTimeBaseLevel;
    public float getCurrentTime => spawner.getCurrentTime();
    public bool IsTimeOver => spawner.IsTimeOver;
    public int MaxCustomer => spawner.MaxCustomer;
    public int SpawnCount => spawner.SpawnCount;
    public int coinTarget => spawner.CoinTarget;
    public float CurrentComboCount => spawner.CurrentComboCount;
    public float comboResetTime => spawner.ComboResetTime;
    public float MaxComboResetTime => spawner.MaxComboResetTime;

    /// <summary>
    /// The one property here that can be set; the write lands on the spawner itself.
    /// </summary>
    public bool startSpwaning
    {
        get => spawner.StartSpwaning;
        set => spawner.StartSpwaning = value;
    }

    public bool IsRefillCustomerAvailable => spawner.IsRefillCustomerAvailable();

    public void RefillCustomerBar() => spawner.RefillCustomerBar();

    public void RefillSingleCustomer() => spawner.RefillSingleCustomer();
}
