/*
 * Offers the player gems for watching a rewarded video once the hub shop has closed. The hub keeps
 * the popup in a field and shows it again, so the constructor only lays out controls with blank
 * labels, and OnShown fills in the texts and amount at each showing. A watch press registers the
 * reward, starts the video and asks GameManager to close the popup; OK and the close control go
 * straight to that same close call.
 */
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Online.Ads;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Shops;

/// <summary>The free-gems offer the hub makes when the shop closes while a video is ready: watch one, get gems.</summary>
public sealed class GemWatchVideoPopUp : Popup
{
    public GemWatchVideoPopUp()
        : base(PopupSize.Small, " ")
    {
        Name = nameof(GemWatchVideoPopUp);
        Add(new Sprite("icons/gem_pile_large", new Vector2(150)) { Position = new Vector2(-150, -50) });
        Add(new Sprite("icons/video", new Vector2(70)) { Position = new Vector2(-90, 0) });
        GemValue = new Label(" ", Theme.BigAmount) { Name = "GemValue", Size = new Vector2(220, 64), Position = new Vector2(110, -84) };
        Add(GemValue);
        descText = new Label(" ", Theme.Body with { Size = 24 }) { Name = "Desc", Size = new Vector2(300, 80), Position = new Vector2(110, -6) };
        Add(descText);
        WatchButton = new KitButton(" ", Tone.Blue, WatchVideoPressed, new Vector2(250, 84), "icons/video") { Name = "Watch", Position = new Vector2(-135, 110) };
        WatchText = WatchButton.Label;
        Add(WatchButton);
        OkButton = new KitButton(StringConstant.Ok, Tone.Green, OnOkPressed, new Vector2(200, 84)) { Name = "OkButton", Position = new Vector2(135, 110) };
        Add(OkButton);
    }

    /// <summary>The free-gems popup of this run, set each time it shows.</summary>
    public static GemWatchVideoPopUp? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.PopUp : null;

    public Label descText { get; }
    public Label WatchText { get; }
    public Label GemValue { get; }
    public KitButton WatchButton { get; }
    public KitButton OkButton { get; }

    /// <summary>
    /// Reads everything afresh, since the language or the gem value may have changed since the last
    /// showing. A value of 5 is shown as "+5", formatted the same way in every locale.
    /// </summary>
    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().PopUp = this;
        Title = StringConstant.FreeGems;
        descText.Text = StringConstant.ShortOnGemsMsg;
        WatchText.Text = StringConstant.Watch;
        GemValue.Text = "+" + GameData.Instance.WatchVideoGemValue.ToString(CultureInfo.InvariantCulture);
        OkButton.Text = StringConstant.Ok;
    }

    /// <summary>A loaded video pays the next gems of the day's ladder; this popup neither tests nor counts the quota.</summary>
    public void WatchVideoPressed()
    {
        GameManager.ClickSound();
        var ads = AdsManager.Instance;
        // With no video ready the press ends here and the popup stays open.
        if (!ads.IsRewardedAdAvailable())
            return;
        // The reward is set before the video is shown, so the payout is already in place when it
        // plays.
        ads.setReward(RewardType.GEMS, GameData.Instance.WatchVideoGemValue, Box);
        ads.ShowRewardedAd("FreeGemsWatchVideo");
        ShopSeams.Current.CustomAnalytics_WatchVideoGem("StoreCloseScreen");
        GameManager.Instance?.CloseGemsWatchVideoPopUpPanel();
    }

    public void OnOkPressed()
    {
        GameManager.ClickSound();
        GameManager.Instance?.CloseGemsWatchVideoPopUpPanel();
    }

    protected override void OnClosePressed() => OnOkPressed();

    /// <summary>
    /// Holds the popup among the run's locals; being a private type, it cannot clash with another
    /// class's Slot.
    /// </summary>
    sealed class Slot
    {
        public GemWatchVideoPopUp? PopUp;
    }
}
