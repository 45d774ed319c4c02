using Grillora.Engine;
using Grillora.Game.Ui;
using Grillora.Game.Upgrades;

namespace Grillora.DevKit.AutoPlay.Journey;

// The upgrade screen, opened from a start popup after each win: the recommended row first when the purse holds
// its price, else the cheapest the purse holds, one level at a time, until nothing on screen is affordable.
public sealed partial class Journey
{
    bool upgradesDue = true;
    bool boughtInPopup;

    bool Upgrades(OnScreen screen)
    {
        // A popup counts once its buttons can be pressed: while it grows or shrinks they can't.
        if (screen.Shown<SingleUpgradePopup>().FirstOrDefault() is { } single
            && screen.OfKind<IconButton>().FirstOrDefault(b => b == single.CloseButton) is { } closeSingle)
        {
            var price = Amount(single.ItemUpgradePriceText.Text);
            var upgrade = screen.OfKind<KitButton>().FirstOrDefault(b => b == single.UpgradeButton);
            if (!boughtInPopup && upgrade is not null && price is { } cost && Coins(screen) is { } purse && cost <= purse)
            {
                Tap(upgrade);
                boughtInPopup = true;
                Tally.UpgradesBought++;
                Tally.CoinsSpent += cost;
                Detail($"  upgrade: {single.ItemTittleText.Text} for {cost} of {purse} coins");
                return true;
            }
            Tap(closeSingle);
            return true;
        }
        boughtInPopup = false;
        if (screen.Shown<FoodUpgradeManager>().FirstOrDefault() is { } board
            && screen.OfKind<IconButton>().FirstOrDefault(b => b == board.CloseButton) is { } closeBoard)
        {
            if (Affordable(screen) is { } row)
                Tap(row);
            else
            {
                upgradesDue = false;
                Tap(closeBoard);
            }
            return true;
        }
        if (!upgradesDue || screen.Saying("Start") is null || screen.Saying("Upgrades") is not { } open)
            return false;
        upgradesDue = false;
        Tap(open.Button);
        return true;
    }

    // The row to buy: the recommended one if affordable, else the cheapest affordable; none when the purse is short.
    static UpgradeListItemInfo? Affordable(OnScreen screen)
    {
        if (Coins(screen) is not { } purse)
            return null;
        var rows = screen.OfKind<UpgradeListItemInfo>()
            .Where(r => r.UnlockedLook.ActiveSelf && r.PriceTag.ActiveInHierarchy && Amount(r.PriceText.Text) is { } p && p <= purse)
            .ToList();
        return rows.FirstOrDefault(r => r.Badge.ActiveInHierarchy) ?? rows.OrderBy(r => Amount(r.PriceText.Text)).FirstOrDefault();
    }
}
