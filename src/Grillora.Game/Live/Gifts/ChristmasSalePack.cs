using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shell;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Live.Gifts;

/// <summary>
/// The holiday sale pack: boosters, second chances, lollipops and thirty minutes of unlimited supplies for the
/// window's time. Its first close asks once more, with a maybe-later; a purchase grants and closes at any time.
/// </summary>
public sealed class ChristmasSalePack : Popup
{
    // The catalogue has no column for second chances; the rest of the pack is its row.
    public const int SecondChances = 2;

    // A sale pack's customer count is in uses of the extra-customers booster, three customers each.
    const int CustomersPerUse = 3;
    const float ShrinkSeconds = 0.1f;
    const float GrowSeconds = 0.2f;

    readonly Label msg1Text;
    readonly Label msg2Text;
    readonly Label offerText;
    readonly Label removeAdsText;
    readonly Label timeLeftText;
    readonly Particles confetti;
    readonly Sprite burst;

    public ChristmasSalePack()
        : base(PopupSize.Large, StringConstant.Merry_Christmas)
    {
        confetti = new Particles(new ParticleStyle
        {
            Colors = [new SKColor(0xe8, 0x4b, 0x3c), new SKColor(0x5c, 0xc1, 0x3b), new SKColor(0xff, 0xd5, 0x4a), SKColors.White],
            Rate = 0,
            Life = 1.6f,
            Speed = 360,
            Spread = 70,
            Gravity = new Vector2(0, 420),
            StartSize = 12,
            EndSize = 8,
        })
        { Position = new Vector2(0, -200) };
        Add(confetti);
        Add(new Sprite("live/gifts/holiday_pack", new Vector2(230)) { Name = "Picture", Position = new Vector2(-330, -60) });
        burst = new Sprite("icons/sale_burst", new Vector2(140)) { Position = new Vector2(-420, -170) };
        Add(burst);
        // The amount over its word, in two lines when the word is long, as on the packs' stickers.
        offerText = new Label("", Theme.Title with { Size = 28, Wrap = true, LineSpacing = 0.95f }, new Vector2(100, 72)) { Name = "Offer", Position = new Vector2(-420, -170) };
        Add(offerText);
        msg1Text = new Label("", Theme.Body with { Size = 30 }, new Vector2(600, 44)) { Name = "Message1", Position = new Vector2(120, -196) };
        Add(msg1Text);
        msg2Text = new Label("", Theme.Body, new Vector2(600, 40)) { Name = "Message2", Position = new Vector2(120, -150) };
        Add(msg2Text);
        var pack = Contents;
        var grid = new Row(gap: 14) { Name = "Contents", Position = new Vector2(120, -56) };
        grid.Add(Item("icons/second_chance", "x" + LiveTexts.Number(SecondChances)));
        grid.Add(Item("icons/booster_no_burn", "x" + LiveTexts.Number(pack.noBurnCount)));
        grid.Add(Item("icons/booster_double_tip", "x" + LiveTexts.Number(pack.tipCount)));
        grid.Add(Item("icons/booster_instant_cook", "x" + LiveTexts.Number(pack.instantCookCount)));
        Add(grid);
        var grid2 = new Row(gap: 14) { Name = "Contents2", Position = new Vector2(120, 50) };
        grid2.Add(Item("icons/extra_customers", "x" + LiveTexts.Number(pack.customerCount * CustomersPerUse)));
        grid2.Add(Item("icons/extra_time", "+" + LiveTexts.Number((long)pack.time) + "s"));
        grid2.Add(Item("icons/lollipop", "x" + LiveTexts.Number(pack.lollipopCount)));
        grid2.Add(Item("icons/unlimited_supplies", LiveTexts.Number(UnlimitedSupplyMinutes) + "m"));
        Add(grid2);
        removeAdsText = new Label("", Theme.Small, new Vector2(560, 50)) { Name = "RemoveAds", Position = new Vector2(120, 128) };
        Add(removeAdsText);
        timeLeftText = new Label("", Theme.Small, new Vector2(200, 30)) { Position = new Vector2(-330, 110) };
        Add(timeLeftText);
        TimerText = new Label("", Theme.Amount, new Vector2(220, 34)) { Name = "Timer", Position = new Vector2(-330, 142) };
        Add(TimerText);
        var buttons = new Row(gap: 24) { Position = new Vector2(120, 206) };
        MaybeLater = new KitButton(StringConstant.MayBeLater, Tone.Blue, () => ClosePressed(true), new Vector2(240, 80)) { Name = "MaybeLater" };
        buttons.Add(MaybeLater);
        Buy = new KitButton(StringConstant.Purchase, Tone.Gold, OnPurchasePressed, new Vector2(260, 80)) { Name = "Buy" };
        buttons.Add(Buy);
        Add(buttons);
    }

    /// <summary>The pack's row in the store's catalogue, which the popup shows and the grant gives.</summary>
    public static PRODUCT Contents => StoreService.Current.getProduct(PURCHASE_ID.BLESSING_PACK);

    // The unlimited-supplies window the purchase opens, as its countdown runs it.
    static long UnlimitedSupplyMinutes => TimerRewardsEngine.getCurrecyTime(TimerRewardsEngine.UNLIMITED_SUPPLY_5H) / 60_000;

    public KitButton Buy { get; }
    public KitButton MaybeLater { get; }
    public Label TimerText { get; }
    public bool Close1Pressed { get; private set; }
    public bool Close2Pressed { get; private set; }
    public bool AllowClose2Press { get; private set; }

    static Node Item(string art, string amount)
    {
        var item = new Node { Size = new Vector2(118, 96) };
        item.Add(new Image("ui/panel_inner", new Vector2(118, 96)));
        item.Add(new Sprite(art, new Vector2(62)) { Position = new Vector2(0, -12) });
        item.Add(new Label(amount, Theme.Amount with { Size = 24 }, new Vector2(110, 30)) { Position = new Vector2(0, 32) });
        return item;
    }

    protected override void OnShown()
    {
        Close1Pressed = false;
        Close2Pressed = false;
        AllowClose2Press = false;
        Box.Scale = Vector2.One;
        setText(0);
    }

    /// <summary>The pack's words: the offer (0), or the question of the confirmation (1) with its maybe-later.</summary>
    public void setText(int MsgType)
    {
        var newYear = TavikConstant.BLESSING_INDEX != 0;
        Title = newYear ? StringConstant.Happy_New_Year : StringConstant.Merry_Christmas;
        msg1Text.Text = MsgType == 1 ? StringConstant.Offer_only_for_you : newYear ? StringConstant.Keep_giving_your_love : StringConstant.SupportTheDeveloper;
        msg2Text.Text = MsgType == 1 ? StringConstant.Are_you_sure_you_want_to_miss_out_on_the_deal : StringConstant.GetMassiveReward;
        MaybeLater.SetActive(MsgType == 1);
        offerText.Text = LiveTexts.Number(Contents.extraPer) + StringConstant.Percent + " " + StringConstant.Off;
        MaybeLater.Text = StringConstant.MayBeLater;
        timeLeftText.Text = StringConstant.Time_Left;
        removeAdsText.Text = StringConstant.PackAdTipMsg;
        var price = StoreService.Current.getProduct(PURCHASE_ID.BLESSING_PACK).ShownPrice;
        Buy.Text = string.IsNullOrEmpty(price) ? StringConstant.Purchase : " " + price;
    }

    /// <summary>The cheer and confetti it opens with when it comes by itself.</summary>
    public void PlayEffect()
    {
        GameManager.PlaySound(SoundId.CHEER_UP_SOUND);
        confetti.Burst(70);
    }

    public void OnPurchasePressed()
    {
        GameManager.ClickSound();
        StoreService.Current.Buy(PURCHASE_ID.BLESSING_PACK);
    }

    protected override void OnClosePressed() => ClosePressed(true);

    /// <summary>The first close asks again; the second (or the maybe-later) closes. The back key calls it without a sound.</summary>
    public void ClosePressed(bool withSound)
    {
        if (!Close1Pressed)
        {
            Close1Pressed = true;
            if (withSound)
                GameManager.ClickSound();
            StartRoutine(OpenConfirmationPopUp());
            return;
        }
        if (Close2Pressed || !AllowClose2Press)
            return;
        Close2Pressed = true;
        if (withSound)
            GameManager.ClickSound();
        GameManager.Instance?.CloseBlessingSalePack();
    }

    IEnumerator OpenConfirmationPopUp()
    {
        GameManager.PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        Box.KillTweens();
        Box.ScaleTo(0.01f, ShrinkSeconds);
        yield return Wait.ForSeconds(ShrinkSeconds);
        setText(1);
        Box.ScaleTo(1f, GrowSeconds).SetEase(Ease.OutBack);
        GameManager.PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(GrowSeconds);
        Close2Pressed = false;
        AllowClose2Press = true;
    }

    /// <summary>
    /// The grant when the store reports the pack: its goods, thirty fresh minutes of unlimited supplies, and no
    /// more forced ads, as the pack promises; saved in the same step.
    /// </summary>
    public static void onPurchaseSucess()
    {
        var data = GameData.Instance;
        var pack = Contents;
        data.AddSecondChance(SecondChances);
        var powerUps = PowerUpManager.Instance;
        powerUps.AddPowerUpCount(POWERUP_ID.TIP, pack.tipCount);
        powerUps.AddPowerUpCount(POWERUP_ID.NO_BURN, pack.noBurnCount);
        powerUps.AddPowerUpCount(POWERUP_ID.INSTANT_COOK, pack.instantCookCount);
        data.AddExtraCustomers(pack.customerCount * CustomersPerUse);
        data.AddExtraTime(pack.time);
        data.AddLollipop(pack.lollipopCount);
        TimerRewardsEngine.Instance.StartHalfHourUnlimitedSupplies();
        AdsManager.Instance.IsPremium = true;
        data.saveData();
        if (GameManager.Instance is { BlessingSalePackPanelOpen: true } hub)
            hub.CloseBlessingSalePack();
    }

    protected override void Update(float dt)
    {
        TimerText.Text = TavikConstant.getBlessingTime(true) ?? "";
        burst.Rotation = (burst.Rotation + dt * 20) % 360;
    }
}
