using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Tutorial;
using Grillora.Game.Ui;

namespace Grillora.Game.Upgrades;

/// <summary>
/// The coin and gem counters an upgrade screen carries, with their plus buttons and the coin info bubble. They
/// show on the map only: a level's own HUD counts there. The plus buttons open the shop on its page; with the
/// coin shop off, the coin plus on the map tells how coins are earned instead.
/// </summary>
public sealed class UpgradeCounters : Node
{
    public const float BubbleSeconds = 5f;
    const float BubbleScale = 1.5f;
    const float BubbleTween = 0.1f;
    public const int GemsTab = 1;
    public const int CoinsTab = 2;

    /// <summary>How far either counter sits from the middle on the upgrade screens: clear of the title ribbon's tails.</summary>
    public const float ScreenSpread = 404;

    readonly bool gated;
    int seenVersion = -1;
    Routine? bubble;

    /// <param name="gated">Whether the plus buttons ask the map tutorial's press gate first.</param>
    public UpgradeCounters(float spread, bool gated)
    {
        Name = nameof(UpgradeCounters);
        this.gated = gated;
        CoinHud = new CounterPill("icons/coin", "0", OnCoinClick, 200) { Name = "CoinHud", Position = new Vector2(-spread, 0) };
        GemHud = new CounterPill("icons/gem", "0", OnGemClick, 160) { Name = "GemHud", Position = new Vector2(spread, 0) };
        // The whole coin counter answers too, so the coin info bubble has a way in while the plus is hidden.
        CoinButton = new Button(CoinHud.Size, OnCoinClick) { Name = "CoinButton", Position = CoinHud.Position };
        Add(CoinButton);
        Add(CoinHud);
        Add(GemHud);
        CoinInfo = new Node("CoinInfo") { Size = new Vector2(260, 90), Position = new Vector2(-spread, 84), Scale = Vector2.Zero };
        CoinInfo.Add(new Image("ui/toast", CoinInfo.Size));
        CoinInfoText = new Label("", TextStyle.Outlined with { Size = 20 }) { Size = new Vector2(230, 64) };
        CoinInfo.Add(CoinInfoText);
        Add(CoinInfo);
    }

    public CounterPill CoinHud { get; }
    public Button CoinButton { get; }
    public CounterPill GemHud { get; }
    public Node CoinInfo { get; }
    public Label CoinInfoText { get; }

    /// <summary>Shows the coin plus button exactly when the coin shop is on.</summary>
    public void ShowCoinPlus() => CoinHud.Plus!.SetActive(TavikConstant.COIN_SHOP_ENABELED());

    protected override void OnShown() => seenVersion = -1;

    protected override void Update(float dt) => ResetHud();

    /// <summary>Writes the counts after a currency change, and shows the counters only where they belong.</summary>
    public void ResetHud()
    {
        if (!GameData.loadedGameData)
            return;
        if (seenVersion != GameData.HudVersion)
        {
            seenVersion = GameData.HudVersion;
            var state = GameData.Instance;
            GemHud.Text = state.GEM.ToString(CultureInfo.InvariantCulture);
            CoinHud.Text = state.COIN.ToString(CultureInfo.InvariantCulture);
        }
        if (GameData.IsInGame)
            DeActivateHud();
        else if (GameManager.Instance is { } manager)
        {
            if (manager.AllPanel[GameManager.ShopSlot] is { ActiveInHierarchy: true })
                DeActivateHud();
            else
                ActivateHud();
        }
    }

    public void ActivateHud()
    {
        CoinHud.SetActive(true);
        CoinButton.SetActive(true);
        GemHud.SetActive(true);
    }

    public void DeActivateHud()
    {
        CoinHud.SetActive(false);
        CoinButton.SetActive(false);
        GemHud.SetActive(false);
    }

    public void OnGemClick()
    {
        if (gated && UpgradeSeams.Current.MapHelpGenerator_IsInValidPress(MAP_HELP_POSTION_ID.HELP_POS_NONE, -1))
            return;
        OpenShop(GemsTab);
    }

    public void OnCoinClick()
    {
        if (gated && UpgradeSeams.Current.MapHelpGenerator_IsInValidPress(MAP_HELP_POSTION_ID.HELP_POS_NONE, -1))
            return;
        if (TavikConstant.COIN_SHOP_ENABELED())
        {
            OpenShop(CoinsTab);
            return;
        }
        if (GameData.IsInGame || GameManager.Instance is not { } manager)
            return;
        GameManager.ClickSound();
        StopRoutine(bubble);
        if (manager.CoinInfoPopUpOpen)
        {
            manager.CoinInfoPopUpOpen = false;
            bubble = StartRoutine(CloseBubble());
        }
        else
        {
            manager.CoinInfoPopUpOpen = true;
            bubble = StartRoutine(OpenBubble(manager));
        }
    }

    static void OpenShop(int tab)
    {
        if (GameData.IsInGame)
            UIManager.Instance.OpenShopPanel(tab);
        else
            UpgradeSeams.Current.GameManager_OpenShopPanel(tab);
    }

    IEnumerator OpenBubble(GameManager manager)
    {
        CoinInfoText.Text = StringConstant.Get_coins_by_playing_levels;
        CoinInfoText.Style = CoinInfoText.Style with { Font = StringConstant.getFont() };
        CoinInfo.KillTweens();
        CoinInfo.ScaleTo(BubbleScale, BubbleTween).Unscaled();
        yield return Wait.Realtime(BubbleSeconds);
        if (manager.CoinInfoPopUpOpen)
        {
            manager.CoinInfoPopUpOpen = false;
            CoinInfo.ScaleTo(0, BubbleTween).Unscaled();
            yield return Wait.Realtime(BubbleTween);
        }
    }

    IEnumerator CloseBubble()
    {
        CoinInfo.KillTweens();
        CoinInfo.ScaleTo(0, BubbleTween).Unscaled();
        yield return Wait.Realtime(BubbleTween);
    }
}
