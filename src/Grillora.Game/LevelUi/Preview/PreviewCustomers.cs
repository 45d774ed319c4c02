using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

/// <summary>
/// A stand-in for the level's customer spawner in the level screens' preview: a clock or a quota that runs in
/// play, and, when asked, a customer paying now and then, so the HUD moves as in a level.
/// </summary>
public sealed class PreviewCustomers : Node, ILevelCustomers
{
    float serveIn = 1.5f;

    public bool isTimeBaseLevel { get; set; } = true;
    public float getCurrentTime { get; set; } = 90;
    public bool IsTimeOver => getCurrentTime <= 0;
    public int MaxCustomer { get; set; } = 12;
    public int SpawnCount { get; set; }
    public int coinTarget { get; set; } = 140;
    public float CurrentComboCount { get; set; }
    public float comboResetTime { get; set; }
    public float MaxComboResetTime { get; set; } = 6;
    public bool startSpwaning { get; set; }
    public bool IsRefillCustomerAvailable { get; set; } = true;

    /// <summary>Customers pay on their own every couple of seconds of play.</summary>
    public bool Serving { get; set; }

    /// <summary>Coins each served customer pays.</summary>
    public int Pay { get; set; } = 12;

    public int Refills { get; private set; }

    public void RefillCustomerBar() => Refills++;

    public void RefillSingleCustomer() => Refills++;

    protected override void Update(float dt)
    {
        if (Constant.currentState != ScreenState.GAMEPLAY || !startSpwaning)
            return;
        if (isTimeBaseLevel)
        {
            getCurrentTime = MathF.Max(0, getCurrentTime - dt);
            if (getCurrentTime <= 10 && !IsTimeOver)
                HudMenu.Instance.ChangeColor();
        }
        comboResetTime = MathF.Max(0, comboResetTime - dt);
        if (comboResetTime <= 0)
            CurrentComboCount = 0;
        if (!Serving || (serveIn -= dt) > 0)
            return;
        serveIn = 2f;
        Serve();
    }

    /// <summary>A customer pays: the target counts at once, the HUD's shown target when the coin lands.</summary>
    public void Serve()
    {
        SpawnCount++;
        Constant.AddLevelTarget(Pay);
        Constant.AddDisplayLevelTarget(Pay);
        HudMenu.Instance.playCoinEffct();
        CurrentComboCount++;
        comboResetTime = MaxComboResetTime;
    }
}
