using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Bonus;

/// <summary>
/// The end of every bonus play: the coins taken turn into gems by three thresholds (five times higher and worth
/// five times as much in a premium play), both are paid on collect, and then the card turns to its back, the
/// offer of a premium replay. Closing while the offer shows asks once more.
/// </summary>
public sealed partial class BonusResultScreen
{
    const float PayDelay = 2f;
    const float TurnSeconds = 0.25f;
    const string PayCall = "NewEffectOver";

    bool paid;

    // The run's own, so games side by side in one process never see each other's.
    public static BonusResultScreen? Instance => Run.CurrentOrNull?.Locals.Get<Slot>().Shown is { IsDestroyed: false } shown ? shown : null;

    public int CoinEarnedValue { get; private set; }
    public int GemEarnedValue { get; private set; }
    public bool AnimOver { get; private set; }
    public bool CoinAnimOver { get; private set; }
    public bool collectPressed { get; private set; }
    public bool IsPremiumFromConfirmationScreen { get; set; }

    /// <summary>A premium replay has been granted from here: the screen takes no more presses until the next result.</summary>
    public bool Restarting { get; private set; }

    /// <summary>The result's back, with the premium offer, is showing.</summary>
    public bool IspremiumOpened => Premium.ActiveSelf;

    static BonusLevelDeseigner Levels => BonusLevelDeseigner.Instance;

    static bool Live => Constant.currentState == ScreenState.RESULT_SCREEN;

    protected override void OnShown()
    {
        Run.Current.Locals.Get<Slot>().Shown = this;
        SetResult(CoinsOfThePlay());
        GameData.Instance.saveData();
    }

    static int CoinsOfThePlay() =>
        Levels.LevelTargetType == LEVEL_TARGET_TYPE.COIN ? Constant.getCurrentLevelTarget() : Constant.getCurrentLevelCoins();

    /// <summary>The gems a play of so many coins earns; each threshold counts on its own.</summary>
    public static int GemsFor(int coins, BonusLevelData data, bool premium)
    {
        var factor = premium ? BonusLevelDeseigner.PremiumFactor : 1;
        var reached = (coins >= factor * data.Gem1Target ? 1 : 0) + (coins >= factor * data.Gem2Target ? 1 : 0) + (coins >= factor * data.Gem3Target ? 1 : 0);
        return reached * factor;
    }

    public void SetResult(int coins)
    {
        reset();
        CoinEarnedValue = coins;
        var premium = Levels.Ispremium;
        GemEarnedValue = GemsFor(coins, Levels.bonusLevelData, premium);
        Panel.Tint = TintColor[premium ? 1 : 0];
        NormalTittle.SetActive(!premium);
        PremuimTittle.SetActive(premium);
        Levels.Ispremium = false;
        Title = StringConstant.You_Received;
        XBetterPrizes.Text = StringConstant.XBetterPrizes;
        if (coins > 0)
        {
            RayEffect.SetActive(true);
            CongratulationText.Text = StringConstant.CONGRATULATIONS;
            CollectButton.Text = StringConstant.Collect;
            CoinValueText.Text = Amount(coins, StringConstant.Coins);
            var gems = GemEarnedValue > 0;
            PlusGameObject.SetActive(gems);
            GemRow.SetActive(gems);
            GemValueText.Text = gems ? Amount(GemEarnedValue, StringConstant.Gems) : " ";
        }
        else
        {
            RayEffect.SetActive(false);
            CongratulationText.Text = " ";
            CollectButton.Text = StringConstant.Ok;
            CoinValueText.Text = "0 " + StringConstant.Coins;
            PlusGameObject.SetActive(true);
            GemRow.SetActive(true);
            GemValueText.Text = "0 " + StringConstant.Gems;
        }
        AnimOver = true;
    }

    static string Amount(int value, string word) => value.ToString(CultureInfo.InvariantCulture) + " " + word;

    public void reset()
    {
        CoinHud.SetActive(true);
        GemHud.SetActive(true);
        Normal.SetActive(true);
        Premium.SetActive(false);
        collectPressed = false;
        AnimOver = false;
        CoinAnimOver = false;
        Restarting = false;
        paid = false;
        CoinEarnedValue = GemEarnedValue = 0;
        CancelInvoke(PayCall);
        Normal.KillTweens();
        Premium.KillTweens();
        Normal.Scale = Vector2.One;
        Premium.Scale = new Vector2(0, 1);
        PremiumButton.Text = StringConstant.Play;
        // The close button belongs to the offer on the back; the front is closed by its own button.
        CloseButton?.SetActive(false);
    }

    protected override void Update(float dt)
    {
        base.Update(dt);
        CurrentCoinText.Text = GameData.Instance.COIN.ToString("0", CultureInfo.InvariantCulture);
        CurrentGemText.Text = GameData.Instance.GEM.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>Collect (or OK for an empty play): the rewards fly, are paid two seconds later, and the card turns.</summary>
    public void OnCollectPressed()
    {
        if (collectPressed || !AnimOver || !Live || Restarting)
            return;
        BonusSound.Play(SoundId.BUTTON_PRESS_SOUND);
        collectPressed = true;
        if (CoinEarnedValue == 0)
        {
            CallEffectOver();
            return;
        }
        var manager = BonusUIManager.Instance;
        if (GemEarnedValue > 0)
            manager.AddHudEffect(Body, EffectSrcLoc.Position, GemHud.Position, "icons/gem", GemEarnedValue);
        manager.AddHudEffect(Body, EffectSrcLoc.Position, CoinHud.Position, "icons/coin", CoinEarnedValue);
        Invoke(PayCall, NewEffectOver, PayDelay);
    }

    public void NewEffectOver()
    {
        SettlePayment();
        CallEffectOver();
    }

    /// <summary>Pays what the play earned, once, and saves it at once.</summary>
    public void SettlePayment()
    {
        if (!collectPressed || paid || CoinEarnedValue <= 0)
            return;
        paid = true;
        CancelInvoke(PayCall);
        var game = GameData.Instance;
        if (GemEarnedValue > 0)
            game.AddGems(GemEarnedValue);
        game.AddCoins(CoinEarnedValue);
        game.saveData();
    }

    // A window closed while the collected rewards fly still pays them.
    protected override void OnApplicationQuit() => SettlePayment();

    public void CallEffectOver() => StartRoutine(TurnCard());

    public void EffectOver(Level.Ids.LEVEL_TARGET_TYPE type) => CallEffectOver();

    // The card turns on its vertical axis: the front narrows away and the back widens in.
    IEnumerator TurnCard()
    {
        CustomAnalytics.Instance.DailyServe_Completed();
        Normal.ScaleTo(new Vector2(0, 1), TurnSeconds).SetEase(Ease.InQuad);
        yield return Wait.ForSeconds(TurnSeconds);
        Normal.SetActive(false);
        Premium.SetActive(true);
        Title = StringConstant.Serve_Maximum_Customers;
        yield return null;
        Premium.ScaleTo(Vector2.One, TurnSeconds).SetEase(Ease.OutBack);
        yield return Wait.ForSeconds(TurnSeconds);
        CoinAnimOver = true;
        CloseButton?.SetActive(true);
        BonusSound.Play(SoundId.BONUS_PREMIUM_PACK_SOUND);
        Pulse(PremiumButton);
        CoinHud.SetActive(true);
        GemHud.SetActive(true);
    }

    bool Offered => AnimOver && CoinAnimOver && Live && !Restarting;

    public void OnPremiumPressed()
    {
        if (!Offered)
            return;
        BonusSound.Play(SoundId.BUTTON_PRESS_SOUND);
        IsPremiumFromConfirmationScreen = false;
        OnPremiumGranted();
    }

    /// <summary>The close button of the back: the confirmation asks once more.</summary>
    protected override void OnClosePressed()
    {
        if (!Offered)
            return;
        BonusSound.Play(SoundId.BUTTON_PRESS_SOUND);
        Constant.OnResultClosePressed = true;
        BonusUIManager.Instance.OnResultClosePressed();
    }

    /// <summary>The premium replay is granted at once; the store takes no money.</summary>
    public void OnPremiumGranted()
    {
        if (Restarting)
            return;
        Restarting = true;
        if (IsPremiumFromConfirmationScreen)
            BonusUIManager.Instance.closeResultConfirmationScreen();
        IsPremiumFromConfirmationScreen = false;
        Levels.Ispremium = true;
        BonusSound.Play(SoundId.OBJECTIVE_SOUND);
        BonusGameLoader.instance?.Restart();
        CustomAnalytics.Instance.DailyServe_GoldenPackPurchase();
    }

    public static void Pulse(Node button) => button.StartRoutine(PulseLoop(button));

    static IEnumerator PulseLoop(Node button)
    {
        while (button.ActiveInHierarchy)
        {
            button.ScaleTo(new Vector2(1.05f), 0.5f);
            yield return Wait.ForSeconds(0.5f);
            button.ScaleTo(Vector2.One, 0.5f);
            yield return Wait.ForSeconds(0.5f);
        }
    }

    sealed class Slot
    {
        public BonusResultScreen? Shown;
    }
}
