namespace Grillora.Game.State;

/// <summary>A player short of coins, boosters or supplies is sent to the right popup: the level's inside a level, the hub's otherwise.</summary>
public sealed partial class GameData
{
    const int CoinsTab = 2;
    const int BoostersTab = 3;

    /// <summary>To the coin shop when the remote coin shop is on; otherwise a word on how to earn coins.</summary>
    public void NotEnoughCoins()
    {
        var seams = StateSeams.Current;
        if (TavikConstant.COIN_SHOP_ENABELED())
        {
            if (IsInGame)
                seams.UIManager_OpenShopPanel(CoinsTab);
            else
                seams.GameManager_OpenShopPanel(CoinsTab);
            return;
        }
        var message = seams.StringConstant_Text("Play_levels_to_earn_more_coins");
        if (IsInGame)
            seams.Toaster_ShowToastMessage(message);
        else
            seams.GameManager_OpenAlertPanel(seams.StringConstant_Text("Less_Coins"), message, false);
    }

    public void NotEnoughBoosters()
    {
        var seams = StateSeams.Current;
        if (IsInGame)
            seams.UIManager_OpenShopPanel(BoostersTab);
        else
            seams.GameManager_OpenShopPanel(BoostersTab);
    }

    public void NotEnoughEnergy()
    {
        var seams = StateSeams.Current;
        if (IsInGame)
            seams.UIManager_OpenGetEnergyPanel();
        else
            seams.GameManager_OpenGetEnergyPanel();
    }
}
