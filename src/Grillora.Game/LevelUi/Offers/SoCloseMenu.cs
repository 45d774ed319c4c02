using System.Globalization;
using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The so-close offer: the level ran out with its target missed. On a timed level it sells 30 s more, on a
/// customer-count level three more customers, from stock, for gems or for a video.
/// </summary>
public sealed class SoCloseMenu : OfferPopup
{
    const int TimePack = 30;
    const int CustomerPack = 3;

    public SoCloseMenu()
        : base(LevelTexts.Out_Of_Time)
    {
        Name = nameof(SoCloseMenu);
    }

    static bool Timed => LevelClock.IsTimed;

    protected override int GemPrice => Timed ? GameData.Instance.TimePurchaseGemsValue : GameData.Instance.CutomerPurchaseGemsValue;

    protected override bool InStock => Timed ? GameData.Instance.EXTRA_TIME >= TimePack : GameData.Instance.EXTRA_CUTOMERS >= CustomerPack;

    protected override string VideoPlacement => "SoCloseScreen";

    protected override Online.Ads.RewardType VideoReward => Online.Ads.RewardType.REWARD_CUSTOMER;

    /// <summary>The ads manager's payout of a watched so-close video.</summary>
    public void OnCustomerVideoWatch() => OnVideoWatched();

    protected override int SeasonOrigin => 0;

    /// <summary>Lays the offer out for this showing; the popup manager calls it whenever the offer shows.</summary>
    public void ResetHud()
    {
        var seams = LevelUiSeams.Current;
        Strip.ResetBarHud(seams.LevelDesigner_Current());
        var data = GameData.Instance;
        UseButton.Text = LevelTexts.Use;
        if (Timed)
        {
            Title = LevelTexts.Out_Of_Time;
            Picture.Art = "icons/extra_time";
            Message.Text = LevelTexts.Need_Extra_Time;
            StockBadge.Text = ((int)(data.EXTRA_TIME / TimePack)).ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Title = LevelTexts.Out_Of_Customer;
            Picture.Art = "icons/extra_customers";
            Message.Text = LevelTexts.Need_Extra_Customers;
            StockBadge.Text = (data.EXTRA_CUTOMERS / CustomerPack).ToString(CultureInfo.InvariantCulture);
        }
        LayOut();
    }

    protected override void CloseOffer() => UIManager.Instance.OnSoCloseClose();

    protected override void PayFromStock()
    {
        if (Timed)
            GameData.Instance.SubExtraTime(TimePack);
        else
            GameData.Instance.SubExtraCustomer(CustomerPack);
        var timed = Timed;
        Grant();
        LogContinue(timed);
    }

    protected override void GrantForGems()
    {
        var timed = Timed;
        Grant();
        LogContinue(timed);
        OfferSeams.Current.LogSink("Gems", GemPrice, timed ? "Time_SocloseScreen" : "Customer_SocloseScreen");
    }

    protected override void GrantForVideo() => Grant();

    static void LogContinue(bool timed)
    {
        if (timed)
            Online.Analytics.CustomAnalytics.Instance.logNeedMoreTimeClickedEvent();
        else
            Online.Analytics.CustomAnalytics.Instance.logNeedMoreCustomerClickedEvent();
    }

    void Grant()
    {
        if (Timed)
            OfferSeams.Current.AddExtraTime();
        else
            OfferSeams.Current.AddOneCustomers();
    }
}
