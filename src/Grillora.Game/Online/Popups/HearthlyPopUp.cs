/*
 * Advertises one of two sibling games and pays coins when that game turns up on the device.
 * OnShown records the popup in the run's Slot and fills in the texts and picture, which the
 * constructor leaves blank or at a default. From then on Update animates the picture and polls
 * CheckInstalled, so the reward needs no button press: the player may install the game, come back
 * and be paid. Both the payout and the close button end by asking GameManager to close the panel.
 * Which game is promoted is worked out afresh at each use, not stored.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.HubHud;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Online;

/// <summary>
/// The hub's cross-promotion of one of the two sibling games: its picture, an install button that opens its store
/// page, and 1000 coins once the player has it installed. Nothing in the game opens it yet.
/// </summary>
public sealed class HearthlyPopUp : Popup
{
    /// <summary>
    /// The amount is also written out in the "+1000" label and in ServiceTexts.InstallReward, so a
    /// change here has to be made there too.
    /// </summary>
    public const int InstallCoins = 1000;
    public const int FirstSibling = 0;
    public const int SecondSibling = 1;

    /// <summary>
    /// Source names for the coin report, indexed by Promoted, so they keep the same order as
    /// AdSprite: 0 the first sibling, 1 the second.
    /// </summary>
    static readonly string[] Places = ["hearthlyAd", "BazzleAd"];

    readonly Sprite halo;

    public HearthlyPopUp()
        : base(PopupSize.Medium, " ")
    {
        Name = nameof(HearthlyPopUp);
        halo = new Sprite("hub/halo", new Vector2(280)) { Name = "Halo", Position = new Vector2(0, -90) };
        Add(halo);
        AdSprite = ["online/promo_hearthly", "online/promo_bazzle"];
        AdImage = new Sprite(AdSprite[0], new Vector2(190)) { Name = "Advert", Position = new Vector2(0, -90) };
        Add(AdImage);
        Message = new Label(" ", Theme.Body) { Name = "Message", Size = new Vector2(640, 80), Position = new Vector2(0, 50) };
        Add(Message);
        var coins = new Row(gap: 8) { Position = new Vector2(0, 96) };
        coins.Add(new Sprite("icons/coin", new Vector2(48)));
        coins.Add(new Label("+1000", Theme.BigAmount with { Size = 36 }) { Size = new Vector2(150, 48) });
        Add(coins);
        InstallButton = new KitButton(" ", Tone.Green, OnInstallPressed, new Vector2(280, 86), "icons/arrow") { Name = "Install", Position = new Vector2(0, 174) };
        // The icon is there because an icon path was passed to the button just above.
        InstallButton.Icon!.Rotation = 90;
        Add(InstallButton);
    }

    /// <summary>The popup while it shows.</summary>
    public static HearthlyPopUp? instance => Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.PopUp is { ActiveInHierarchy: true } popup ? popup : null;

    public Sprite AdImage { get; }
    public string[] AdSprite { get; }
    public Label Message { get; }
    public KitButton InstallButton { get; }

    /// <summary>
    /// Any id other than 1 falls back to the first sibling, so an id of 7 gives 0 and the result
    /// always fits the two-entry arrays.
    /// </summary>
    int Promoted => TavikConstant.CROSS_PROMO_ID == SecondSibling ? SecondSibling : FirstSibling;

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().PopUp = this;
        Title = ServiceTexts.MoreGames;
        Message.Text = ServiceTexts.InstallReward;
        InstallButton.Text = ServiceTexts.Install;
        AdImage.Art = AdSprite[Promoted];
    }

    protected override void Update(float dt)
    {
        // Twelve degrees a second, a full turn in 30 seconds; the remainder keeps the angle below
        // 360.
        halo.Rotation = (halo.Rotation + dt * 12) % 360;
        // The scale swings between 0.965 and 1.035, about once every 2.6 seconds.
        AdImage.Scale = new Vector2(1 + 0.035f * MathF.Sin((float)Run.Clock.UnscaledTime * 2.4f));
        CheckInstalled();
    }

    // Once the promoted game is on the device, its coins fly from the popup, once for good, and the popup goes.
    void CheckInstalled()
    {
        var data = GameData.Instance;
        var promoted = Promoted;
        // Either flag is enough to stop here. Update asks again each frame, so these flags are
        // what hold the reward to a single payout.
        var marked = promoted == FirstSibling
            ? data.IsHearthlyGamePresent || data.IsHearthlyGameRewarded
            : data.IsBazzleGamePresent || data.IsBazzleGameRewarded;
        if (marked)
            return;
        var package = promoted == FirstSibling ? TavikConstant.FirstSiblingGamePackage : TavikConstant.SecondSiblingGamePackage;
        // An empty package name leaves nothing to look for, so the device is not asked.
        if (package.Length == 0 || !TavikConstant.CheckPackageGameIsPresent(package))
            return;
        if (promoted == FirstSibling)
            data.SaveHearthlyInfo(true);
        else
            data.SaveBazzleInfo(true);
        // With flights on the hub's HUD, the amount is handed to them; only without them does this
        // method add the coins and save by itself.
        if (GameHud.instance?.Flights is { } flights)
            flights.AddEffect(Box.WorldPosition, null, LevelUi.RewardKind.COINS, InstallCoins);
        else
        {
            data.AddCoins(InstallCoins);
            data.saveData();
        }
        CustomAnalytics.Instance.logSourceEvent(CustomAnalytics.Coins_Key, InstallCoins, Places[promoted]);
        CustomAnalytics.Instance.CrossPromoInstalled();
        GameManager.Instance?.CloseHearthlyAdsPopUpPanel();
    }

    /// <summary>Opens the promoted game's store page; only the store itself opening counts as a click.</summary>
    public void OnInstallPressed()
    {
        GameManager.ClickSound();
        // For the second sibling the two keys become "CrossPromo:SecondGameStoreLink" and
        // "CrossPromo:SecondGameWebLink".
        var key = Promoted == FirstSibling ? "CrossPromo:FirstGame" : "CrossPromo:SecondGame";
        if (StorePage.Open(key + "StoreLink", key + "WebLink") == StorePage.Opened.Store)
            CustomAnalytics.Instance.CrossPromoClicked();
    }

    public void OnClosePressedByPlayer()
    {
        GameManager.ClickSound();
        GameManager.Instance?.CloseHearthlyAdsPopUpPanel();
    }

    protected override void OnClosePressed() => OnClosePressedByPlayer();

    /// <summary>
    /// Kept in the run's locals, not in a static field, so each run has its own. It is not cleared
    /// on closing, which is why instance also checks that the popup is active.
    /// </summary>
    sealed class Slot
    {
        public HearthlyPopUp? PopUp;
    }
}
