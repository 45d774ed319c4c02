using System.Collections;
using System.Globalization;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.Live;
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.Live.TimerRewardsEngine;

namespace Grillora.Game.HubHud;

/// <summary>
/// The hub's counter strip: supplies, coins and gems, the countdown to the next supply or to the end of an
/// unlimited-supplies window, the plus marks that lead to the shops, and the coin info bubble. The numbers are
/// rewritten when an amount changed; the countdown every frame. Bought and won rewards fly to it and are credited
/// when they land; whatever is still in the air when the hub goes or the game quits lands at once.
/// </summary>
public sealed partial class GameHud : Node
{
    public const float BubbleSeconds = 0.1f;
    public const float BubbleShownScale = 1.5f;
    public const float BubbleStaysSeconds = 5f;

    /// <summary>The unlimited-supplies windows, in the order the countdown compares them.</summary>
    static readonly int[] WindowTimers =
    [
        UNLIMITED_SUPPLY_1H, UNLIMITED_SUPPLY_2H, UNLIMITED_SUPPLY_3H, UNLIMITED_SUPPLY_4H, UNLIMITED_SUPPLY_5H, UNLIMITED_SUPPLY_6H,
    ];

    // The amounts version the counters last showed; -1 until they first show.
    int shownVersion = -1;
    bool showedInfinite;

    /// <summary>Scratch list of the windows that run, rebuilt each frame a window runs.</summary>
    public readonly List<int> SupplyPackIds = [];

    /// <summary>The hub's counter strip, while the hub lives.</summary>
    public static GameHud? instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Hud is { IsDestroyed: false } hud ? hud : null;

    /// <summary>Whether the counters are due to be rewritten on the next frame.</summary>
    public bool UpdateHud => shownVersion != GameData.HudVersion;

    protected override void Awake()
    {
        Run.Locals.Get<Slot>().Hud = this;
        shownVersion = -1;
    }

    protected override void Start() => ResetImages();

    protected override void OnDestroyed()
    {
        // The hub is going: whatever still flies to the counters is credited now.
        HudEffect.SettleAll();
        if (Run.Locals.TryGet<Slot>(out var slot) && slot!.Hud == this)
            slot.Hud = null;
    }

    protected override void OnApplicationQuit() => HudEffect.SettleAll();

    protected override void Update(float dt)
    {
        if (!GameData.loadedGameData)
            return;
        var data = GameData.Instance;
        if (UpdateHud)
        {
            WriteCounters(data);
            Log.Line("Hud Updated ----");
        }
        SupplyPlus.SetActive(!data.IsEnergyFull);
        CheckSupplyTime();
    }

    void WriteCounters(GameData data)
    {
        shownVersion = GameData.HudVersion;
        CurrentGems.Text = Amount(data.GEM);
        CurrentCoins.Text = Amount(data.COIN);
        CurrentEnergy.Text = Amount(data.ENERGY);
        CurrentEnergy.Style = CurrentEnergy.Style with { Font = Localise.getEnglishFont() };
        showedInfinite = false;
    }

    /// <summary>
    /// The supplies countdown: the next supply while no window runs, else "Infinite" and the end of the window
    /// that runs longest. When the last window ends the count comes back at once.
    /// </summary>
    public void CheckSupplyTime()
    {
        var data = GameData.Instance;
        if (!data.IsUnlimitedSupplyAvailable)
        {
            if (showedInfinite)
                WriteCounters(data);
            SupplyTime.Text = getCurrentTimeText(ENERGY, false);
            SetFont(SupplyTime, getCurrentTimeFont(ENERGY));
            return;
        }
        CurrentEnergy.Text = StringConstant.Infinite;
        SetFont(CurrentEnergy, Localise.getFont());
        showedInfinite = true;
        SupplyPackIds.Clear();
        foreach (var timer in WindowTimers)
        {
            if (getStatus(timer) == STATUS_PROGRESS)
                SupplyPackIds.Add(timer);
        }
        if (SupplyPackIds.Count == 0)
            return;
        // Equal times left keep the first window in the order above.
        var longest = SupplyPackIds[0];
        foreach (var timer in SupplyPackIds)
        {
            if (getRemainingTime(timer) > getRemainingTime(longest))
                longest = timer;
        }
        SupplyTime.Text = getCurrentTimeText(longest, false);
        SetFont(SupplyTime, getCurrentTimeFont(longest));
    }

    // A label's style is a new one only when its face changes, not at every step.
    static void SetFont(Label label, FontRole font)
    {
        if (label.Style.Font != font)
            label.Style = label.Style with { Font = font };
    }

    /// <summary>The coin counter's plus mark shows exactly while the coin shop is on.</summary>
    public void ResetImages() => CoinBar.Plus!.SetActive(TavikConstant.COIN_SHOP_ENABELED());

    public void ActivateHud() => Hud.SetActive(true);

    public void DeActivateHud() => Hud.SetActive(false);

    public void ActivateCoinBar() => CoinBar.SetActive(true);

    public void DeActivateCoinBar() => CoinBar.SetActive(false);

    public void ActivateEnergyBar() => EnergyBar.SetActive(true);

    public void DeActivateEnergyBar() => EnergyBar.SetActive(false);

    /// <summary>The coin counter: the coin shop when it is on, else the info bubble, which closes by itself after five seconds.</summary>
    public void OnCoinClick()
    {
        if (TavikConstant.COIN_SHOP_ENABELED())
        {
            GameManager.Instance?.OpenShopPanel(ShopCoinsTab);
            return;
        }
        if (GameManager.Instance is not { } hub)
            return;
        if (hub.CoinInfoPopUpOpen)
        {
            hub.CoinInfoPopUpOpen = false;
            StartRoutine(CloseBubble());
            return;
        }
        hub.CoinInfoPopUpOpen = true;
        StartRoutine(ShowBubble(hub));
    }

    IEnumerator ShowBubble(GameManager hub)
    {
        CoinInfoText.Text = StringConstant.Get_coins_by_playing_levels;
        CoinInfoText.Style = CoinInfoText.Style with { Font = Localise.getFont() };
        CoinPlus.KillTweens();
        CoinPlus.ScaleTo(BubbleShownScale, BubbleSeconds).SetEase(Ease.OutBack);
        yield return Wait.ForSeconds(BubbleStaysSeconds);
        if (!hub.CoinInfoPopUpOpen)
            yield break;
        hub.CoinInfoPopUpOpen = false;
        yield return CloseBubble();
    }

    IEnumerator CloseBubble()
    {
        CoinPlus.KillTweens();
        CoinPlus.ScaleTo(BubbleHidden, BubbleSeconds);
        yield return Wait.ForSeconds(BubbleSeconds);
    }

    static string Amount(double value) => value.ToString(CultureInfo.InvariantCulture);

    sealed class Slot
    {
        public GameHud? Hud;
    }
}
