using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// One of a customer's target icons (coin, heart or a dish). Sending it adds its value to the level's
/// progress at once and flies the value to the HUD's counter, which shows it when the icon lands.
/// </summary>
public sealed class MovingCoin : Sprite, IEffectListner
{
    public int money;
    public bool coinMoved;
    public bool moneyAdded;

    /// <summary>The flight has landed; also set for the dish icons an order does not need.</summary>
    public bool AnimOver;

    public MovingCoin(string art, Vector2 size)
        : base(art, size)
    {
    }

    public bool CoinMoved() => coinMoved;

    public void AddMoney(int value, EFFECT_TYPE type) => Send(value, type, sound: true);

    public void AddMoneyWithoutSound(int value, EFFECT_TYPE type) => Send(value, type, sound: false);

    void Send(int value, EFFECT_TYPE type, bool sound)
    {
        money = value;
        Constant.AddLevelTarget(value);
        var seams = LevelSeams.Current;
        if (sound)
            seams.SoundManager_PlaySound(LevelSound.COIN_COLLECT_SOUND);
        seams.HudEffect_AddEffect(WorldPosition, seams.HudMenu_CoinTarget(), this, type, value.ToString(CultureInfo.InvariantCulture));
        SetCoinPosition();
        coinMoved = true;
        WakeUpdates();
        // The flying icon carries the value; this one waits on the counter, out of sight.
        SetActive(false);
    }

    public void SetCoinPosition() => WorldPosition = LevelSeams.Current.HudMenu_CoinTarget();

    /// <summary>The flight has landed: the HUD's counter is credited, once.</summary>
    public void EffectOver(EFFECT_TYPE type)
    {
        if (!moneyAdded)
        {
            Constant.AddDisplayLevelTarget(money);
            LevelSeams.Current.HudMenu_playCoinEffct();
            moneyAdded = true;
        }
        AnimOver = true;
        SetActive(false);
    }

    protected override void Update(float dt)
    {
        if (coinMoved)
            SetCoinPosition();
        else
            SleepUpdates(); // until it is sent
    }
}
