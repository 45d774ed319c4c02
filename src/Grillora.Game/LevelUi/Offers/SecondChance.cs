using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The second-chance offer: a rule of the level was broken (0 a dish burned, 1 a dish thrown away, 2 a customer
/// left unhappy). Paying clears the broken rules and play goes on as if nothing had happened.
/// </summary>
public sealed class SecondChance : OfferPopup
{
    // The message of each broken rule, in the order of the rule's index.
    static string RuleMessage(int index) => index switch
    {
        0 => LevelTexts.BurnMsg,
        1 => LevelTexts.WasteMsg,
        _ => LevelTexts.LeftMsg,
    };

    static readonly string[] Pictures = ["icons/fire", "icons/trash_bin", "icons/heart"];

    public SecondChance()
        : base(LevelTexts.Second_Chance)
    {
        Name = nameof(SecondChance);
        Picture.Art = "icons/second_chance";
    }

    /// <summary>The broken rule this showing is about.</summary>
    public int Index { get; private set; }

    protected override int GemPrice => GameData.Instance.SecondChancePurchaseGemsValue;

    protected override bool InStock => GameData.Instance.SECOND_CHANCE != 0;

    protected override string VideoPlacement => "SecondChanceScreen";

    protected override Online.Ads.RewardType VideoReward => Online.Ads.RewardType.REWARD_SECOND_CHANCE;

    /// <summary>The ads manager's payout of a watched second-chance video.</summary>
    public void OnSecondChanceVideoWatch() => OnVideoWatched();

    protected override int SeasonOrigin => 1;

    /// <summary>Lays the offer out for a broken rule.</summary>
    public void ResetHud(int index)
    {
        if ((uint)index >= (uint)Pictures.Length)
            return;
        Index = index;
        var seams = LevelUiSeams.Current;
        Strip.ResetBarHud(seams.LevelDesigner_Current());
        Title = LevelTexts.Second_Chance;
        UseButton.Text = LevelTexts.Ok;
        Message.Text = RuleMessage(index) + " " + LevelTexts.SecondChanceMsg;
        Picture.Art = Pictures[index];
        StockBadge.Text = GameData.Instance.SECOND_CHANCE.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LayOut();
    }

    /// <summary>Works the broken rule out from the run state; nothing when none is broken any more.</summary>
    public void ResetHud()
    {
        var index = Constant.DishBurned ? 0 : Constant.DishWasted ? 1 : Constant.CustomerLeavedUnHapply ? 2 : -1;
        if (index >= 0)
            ResetHud(index);
    }

    protected override void CloseOffer() => UIManager.Instance.OnSecondChanceClose();

    protected override void PayFromStock()
    {
        GameData.Instance.SubSecondChance(1);
        OfferSeams.Current.AddSecondChance();
        Online.Analytics.CustomAnalytics.Instance.logNeedSecondChanceClickedEvent();
    }

    protected override void GrantForGems()
    {
        OfferSeams.Current.LogSink("Gems", GemPrice, "SecondChance");
        OfferSeams.Current.AddSecondChance();
        Online.Analytics.CustomAnalytics.Instance.logNeedSecondChanceClickedEvent();
    }

    protected override void GrantForVideo()
    {
        OfferSeams.Current.AddSecondChance();
        Online.Analytics.CustomAnalytics.Instance.logNeedSecondChanceClickedEvent();
    }
}
