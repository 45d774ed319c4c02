using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Upgrades;

/// <summary>
/// Completes an upgrade the coins cannot pay alone: it takes the player's coins up to the price and the rest in
/// gems, 50 coins to the gem. Its button pays both, raises the level and plays the effect on the item's row of
/// the upgrade screen behind; the popup then closes.
/// </summary>
public sealed partial class CoinGemUpgradePopup
{
    /// <summary>The coins-and-gems popup of the loaded scene.</summary>
    public static CoinGemUpgradePopup? instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Popup is { IsDestroyed: false } popup ? popup : null;

    static GameData State => GameData.Instance;

    // Set by a purchase until the popup is filled again, so a press while it closes pays nothing more.
    bool paid;

    public UPGRADE_TYPE upgradeType { get; private set; } = UPGRADE_TYPE.None;
    public UPGRADE_ITEM UpgradeItem { get; private set; } = UPGRADE_ITEM.NONE;

    /// <summary>The price of the item's next level.</summary>
    public int Price { get; private set; }

    /// <summary>The coins the purchase takes.</summary>
    public int Coin { get; private set; }

    /// <summary>The gems the purchase takes.</summary>
    public int Gem { get; private set; }

    protected override void Awake() => Run.Locals.Get<Slot>().Popup = this;

    protected override void OnDestroyed()
    {
        if (Run.Locals.TryGet<Slot>(out var slot) && slot!.Popup == this)
            slot.Popup = null;
    }

    protected override void OnShown()
    {
        var font = StringConstant.getFont();
        Title = StringConstant.Not_Enough_Coins;
        UpgradeMsgText.Text = StringConstant.Short_on_Coins + "\n" + StringConstant.No_worries_We_take_Gems_too;
        UpgradeMsgText.Style = UpgradeMsgText.Style with { Font = font };
        UpgradeText.Text = StringConstant.Upgrade;
        UpgradeText.Style = UpgradeText.Style with { Font = font };
        Counters.ResetHud();
    }

    /// <summary>Prices the item's next level and splits it into coins and gems.</summary>
    public void SetUpgradeScreen(UPGRADE_TYPE type, UPGRADE_ITEM item)
    {
        upgradeType = type;
        UpgradeItem = item;
        paid = false;
        Price = UpgradeItems.IsMaxUpgraded(item) ? 0 : UpgradeItems.NextPrice(item);
        Counters.ShowCoinPlus();
        Reset();
    }

    /// <summary>The split from the coins held now: all of them up to the price, the rest in gems.</summary>
    public void Reset()
    {
        Coin = (int)Math.Floor(State.COIN);
        if (Coin < Price)
        {
            var shortfall = Price - Coin;
            Gem = shortfall < TavikConstant.SingleGemValue ? 1 : shortfall / TavikConstant.SingleGemValue;
        }
        else
        {
            Coin = Price;
            Gem = 0;
        }
        CoinValueText.Text = Coin.ToString(CultureInfo.InvariantCulture);
        GemValueText.Text = Gem.ToString(CultureInfo.InvariantCulture);
    }

    public void OnUpgradeButtonPress()
    {
        if (upgradeType is UPGRADE_TYPE.MACHINE or UPGRADE_TYPE.FOOD)
            Purchase();
    }

    // Pays the split and raises the level. The split follows the balances of the press, and gems spent in the
    // shop meanwhile send the player to the gem shop without taking anything.
    void Purchase()
    {
        var seams = UpgradeSeams.Current;
        if (paid || seams.MapHelpGenerator_IsInValidPress(MAP_HELP_POSTION_ID.HELP_POS_NONE, -1))
            return;
        GameManager.ClickSound();
        Reset();
        if (State.GEM < Gem)
        {
            State.NotEnoughGems();
            return;
        }
        paid = true;
        State.SubCoins(Coin);
        State.SubGems(Gem);
        UpgradeItems.Raise(UpgradeItem);
        FoodUpgradeManager.instance?.PlayEffect(UpgradeItem);
        CustomAnalytics.Instance.logSinkEvent(SingleUpgradePopup.CoinsKey, Coin, "CoinGemUpgradeScreen");
        CustomAnalytics.Instance.logSinkEvent(SingleUpgradePopup.GemsKey, Gem, "CoinGemUpgradeScreen");
        OnclosePressed();
    }

    public void OnclosePressed()
    {
        if (GameData.IsInGame)
            UIManager.Instance.CloseCoinConversionUpgradePanel();
        else
            GameManager.Instance?.CloseCoinConversionUpgradePanel();
    }

    protected override void OnClosePressed() => OnclosePressed();

    public void OnGemClick() => Counters.OnGemClick();

    public void OnCoinClick() => Counters.OnCoinClick();

    public static bool IsSpecialMachine(MACHINE_IDS machine) => UpgradeItems.IsSpecialMachine(machine);

    sealed class Slot
    {
        public CoinGemUpgradePopup? Popup;
    }
}
