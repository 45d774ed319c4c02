/*
 * Offers two columns, gems and coins, each paying its currency for watching a rewarded video. The
 * constructor builds both columns with blank labels, and OnShown fills in texts and amounts on
 * each opening and records the popup in the run's locals, where the static instance finds it. Both
 * buttons lead to Watch, which tests the quota and ad readiness, spends a unit, registers the
 * reward, starts the ad and asks the hub to close the popup. The quota lives in TavikConstant, and
 * its remaining count is also written to the preferences.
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

/// <summary>The free-reward offer: a video for gems or one for coins, within the day's quota of videos.</summary>
public sealed class WatchVideoPopUp : Popup
{
    public WatchVideoPopUp()
        : base(PopupSize.Medium, " ")
    {
        Name = nameof(WatchVideoPopUp);
        (GemTittleText, GemValue, GemButton) = Column(-170, "icons/gem_pile_large", GemWatchVideoPressed);
        (CoinTittleText, CoinValue, CoinButton) = Column(170, "icons/coin_pile_large", CoinWatchVideoPressed);
        // These are the buttons' own labels, not copies, so both columns must exist first, and
        // writing to them in OnShown changes the button captions.
        WatchText = [GemButton.Label, CoinButton.Label];
    }

    /// <summary>The free-reward popup of this run, set each time it shows.</summary>
    public static WatchVideoPopUp? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.PopUp : null;

    public Label GemTittleText { get; }
    public Label CoinTittleText { get; }
    public Label GemValue { get; }
    public Label CoinValue { get; }
    public Label[] WatchText { get; }
    public KitButton GemButton { get; }
    public KitButton CoinButton { get; }

    (Label Title, Label Value, KitButton Button) Column(float x, string pile, Action press)
    {
        // Column centres are 340 apart (-170 and 170) and each panel is 300 wide, which leaves a
        // gap of 40.
        Add(new Engine.Widgets.Image("ui/panel_inner", new Vector2(300, 340)) { Position = new Vector2(x, -10) });
        var title = new Label(" ", Theme.Body with { Size = 28 }) { Size = new Vector2(260, 40), Position = new Vector2(x, -148) };
        Add(title);
        Add(new Sprite(pile, new Vector2(140)) { Position = new Vector2(x, -50) });
        var value = new Label(" ", Theme.BigAmount with { Size = 40 }) { Size = new Vector2(240, 56), Position = new Vector2(x, 48) };
        Add(value);
        var button = new KitButton(" ", Tone.Blue, press, new Vector2(240, 80), "icons/video") { Name = "Watch", Position = new Vector2(x, 120) };
        Add(button);
        return (title, value, button);
    }

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().PopUp = this;
        // Texts and amounts are set on each showing, so a change of language or reward value
        // appears at the next opening.
        Title = StringConstant.FREE + " " + StringConstant.Reward;
        GemTittleText.Text = StringConstant.Gems;
        CoinTittleText.Text = StringConstant.Coins;
        foreach (var label in WatchText)
            label.Text = StringConstant.Watch;
        var data = GameData.Instance;
        GemValue.Text = "+" + data.WatchVideoGemValue.ToString(CultureInfo.InvariantCulture);
        CoinValue.Text = "+" + data.WatchVideoCoinValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The quota test: no quota, or videos left today; and a video ready.</summary>
    public bool IsRewardedVideoAdAvailable() =>
        (TavikConstant.CountryWiseRewardedVideoCount == -1 || TavikConstant.CurrentRewardedVideoCount > 0)
        && AdsManager.Instance.IsRewardedAdAvailable();

    public void GemWatchVideoPressed() => Watch(RewardType.GEMS, GameData.Instance.WatchVideoGemValue, "VideoScreenGemsWatchVideo");

    public void CoinWatchVideoPressed() => Watch(RewardType.COINS, GameData.Instance.WatchVideoCoinValue, "VideoScreenCoinsWatchVideo");

    /// <summary>
    /// A refused press only clicks and leaves the popup open.
    /// </summary>
    void Watch(RewardType type, int amount, string placement)
    {
        GameManager.ClickSound();
        if (!IsRewardedVideoAdAvailable())
            return;
        // A unit of the quota goes when the video is asked for, watched to the end or not.
        if (TavikConstant.CountryWiseRewardedVideoCount != -1 && TavikConstant.CurrentRewardedVideoCount > 0)
        {
            // With 3 left, the press stores "2"; at 0 the test above has already refused. A count
            // of -1 in CountryWiseRewardedVideoCount means no quota, so nothing is spent or saved.
            TavikConstant.CurrentRewardedVideoCount--;
            GameData.Prefs.SetString("CurrentRewardedVideoCount", TavikConstant.CurrentRewardedVideoCount.ToString(CultureInfo.InvariantCulture));
            GameData.Prefs.Save();
        }
        var ads = AdsManager.Instance;
        // The reward is set before the ad starts, so the ad already has its type and amount when
        // it runs.
        ads.setReward(type, amount, Box);
        ads.ShowRewardedAd(placement);
        if (type == RewardType.GEMS)
            ShopSeams.Current.CustomAnalytics_WatchVideoGem("VideoScreen");
        else
            ShopSeams.Current.CustomAnalytics_WatchVideoCoin("VideoScreen");
        GameManager.Instance?.CloseWatchVideoPopUpPanel();
    }

    protected override void OnClosePressed()
    {
        GameManager.ClickSound();
        GameManager.Instance?.CloseWatchVideoPopUpPanel();
    }

    /// <summary>
    /// Held in the run's locals rather than a static field, so each run has its own popup; instance
    /// is null until the first showing.
    /// </summary>
    sealed class Slot
    {
        public WatchVideoPopUp? PopUp;
    }
}
