using System.Collections;
using Grillora.Engine;
using Grillora.Game.HubHud;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shops;
using Grillora.Game.State;

namespace Grillora.Game.Hub;

// The shop and the two free-video popups of the hub.
public sealed partial class GameManager
{
    ShopManager? shopPanel;
    GemWatchVideoPopUp? gemsWatchVideoPanel;
    WatchVideoPopUp? watchVideoPanel;

    /// <summary>The hub shop, slot 0 of the fixed popups, made on first use.</summary>
    public ShopManager ShopPanel
    {
        get
        {
            var shop = Panel(ref shopPanel, () => new ShopManager());
            AllPanel[ShopSlot] = shop;
            return shop;
        }
    }

    public GemWatchVideoPopUp GemsWatchVideoPanel => Panel(ref gemsWatchVideoPanel, () => new GemWatchVideoPopUp());

    public WatchVideoPopUp WatchVideoPanel => Panel(ref watchVideoPanel, () => new WatchVideoPopUp());

    /// <summary>
    /// Opens the shop on a tab by shop number (1 gems, 2 coins, 3 boosters; any other number no tab). Refused,
    /// silently, by the press gate or while the shop already shows a tab.
    /// </summary>
    public void OpenShopPanel(int shopNumber)
    {
        if (IsInvalidPress() || shopPanel is { ActiveInHierarchy: true } shop && shop.AnyTabShowing)
            return;
        if (!GameData.IsInGame)
            GameHud.instance?.ActivateHud();
        ClickSound();
        StartRoutine(OpenShop(shopNumber));
        ShopPopOpen = true;
    }

    public void CloseShopPanel() => CloseOperation(CloseShop(), wheel: true);

    IEnumerator OpenShop(int shopNumber)
    {
        HideFixedGroupBut(ShopSlot);
        var shop = ShopPanel;
        Show(shop);
        GameHud.instance?.DeActivateCoinBar();
        GameHud.instance?.DeActivateEnergyBar();
        shop.Backdrop.SetActive(true);
        shop.Box.KillTweens();
        shop.Box.ScaleTo(BodyScale(0.95f), GrowSeconds).SetEase(Ease.OutBack);
        PlaySound(Shell.SoundId.POPUP_OPEN_CLOSE_SOUND);
        shop.OpenShopNumberWithoutSound(shopNumber);
        yield return Wait.ForSeconds(GrowSeconds);
    }

    IEnumerator CloseShop()
    {
        var offerVideo = true;
        if (Constant.currentState == ScreenState.UPGRADE_SCREEN || SingleUpgradePopUpOpen || CoinConversionPopupOpen)
        {
            GameHud.instance?.DeActivateHud();
            offerVideo = false;
        }
        var shop = ShopPanel;
        shop.HideTabs();
        PlaySound(Shell.SoundId.POPUP_OPEN_CLOSE_SOUND);
        shop.Backdrop.SetActive(false);
        if (GameData.RemoveScaleDown)
        {
            shop.Box.KillTweens();
            shop.Box.ScaleTo(ShrunkScale, ShrinkSeconds);
            yield return Wait.ForSeconds(ShrinkSeconds);
        }
        shop.SetActive(false);
        shop.RestoreHudButtons();
        ShopPopOpen = false;
        if (offerVideo && AdsManager.Instance.IsRewardedAdAvailable())
            OpenGemsWatchVideoPopUpPanel();
    }

    /// <summary>
    /// Puts the shop away with no animation, as another popup of the fixed group or closing all panels does: its
    /// tabs go, the counters come back and its flag is cleared, so it can open again.
    /// </summary>
    public void HideShopAside()
    {
        if (shopPanel is { } shop)
        {
            // The counters come back whenever the shop was up, whoever hid its panel first.
            var wasUp = ShopPopOpen || shop.ActiveSelf;
            shop.HideTabs();
            shop.SetActive(false);
            if (wasUp)
                shop.RestoreHudButtons();
        }
        ShopPopOpen = false;
    }

    public void OpenGemsWatchVideoPopUpPanel() =>
        OpenOperation(OpenRoutine(GemsWatchVideoPanel, OpenForm.BackdropLast), () => GemsWatchVideoPopUpOpen = true);

    public void CloseGemsWatchVideoPopUpPanel() =>
        CloseOperation(CloseRoutine(GemsWatchVideoPanel, CloseForm.ShrinkWhenSwitched, () => GemsWatchVideoPopUpOpen = false), wheel: true);

    public void OpenWatchVideoPopUpPanel() =>
        OpenOperation(OpenRoutine(WatchVideoPanel, OpenForm.BackdropLast), () => WatchVideoPopUpOpen = true);

    public void CloseWatchVideoPopUpPanel() =>
        CloseOperation(CloseRoutine(WatchVideoPanel, CloseForm.ShrinkWhenSwitched, () => WatchVideoPopUpOpen = false));
}
