using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.Gifts;

/// <summary>
/// The holiday gift, once per holiday window: 200 coins, a pastry and one of each booster. The claim bursts coins
/// toward the counter and closes; the hub grants the gift once the popup has gone, so a quit before that leaves
/// it still to claim.
/// </summary>
public sealed class ChristmasReward : Popup
{
    public const int Coins = 200;

    // The coin kind of the flying reward icons.
    const int CoinsRewardKind = 8;

    readonly Label giftText;
    readonly Sprite picture;
    bool claimClicked;

    public ChristmasReward()
        : base(PopupSize.Medium, StringConstant.Merry_Christmas, closeButton: false)
    {
        Add(new Sprite("hub/halo", new Vector2(250)) { Position = new Vector2(0, -100) });
        picture = new Sprite("live/gifts/holiday_gift_christmas", new Vector2(190)) { Name = "Picture", Position = new Vector2(0, -100) };
        Add(picture);
        giftText = new Label(StringConstant.Gift_for_you, Theme.Body with { Size = 30 }, new Vector2(600, 44)) { Position = new Vector2(0, 30) };
        Add(giftText);
        var contents = new Row(gap: 22) { Name = "Contents", Position = new Vector2(0, 92) };
        contents.Add(Item("icons/coin", LiveTexts.Number(Coins)));
        contents.Add(Item("icons/pastry", "1"));
        contents.Add(Item("icons/booster_no_burn", "1"));
        contents.Add(Item("icons/booster_double_tip", "1"));
        contents.Add(Item("icons/booster_instant_cook", "1"));
        Add(contents);
        Collect = new KitButton(StringConstant.Claim, Tone.Green, TapToClaim, new Vector2(260, 84)) { Name = "Collect", Position = new Vector2(0, 186) };
        Add(Collect);
    }

    public KitButton Collect { get; }

    /// <summary>True while the New Year's look shows; the Christmas look otherwise.</summary>
    public bool IsNewYear { get; private set; }

    static Node Item(string art, string amount)
    {
        var item = new Row(gap: 2);
        item.Add(new Sprite(art, new Vector2(50)));
        item.Add(new Label(amount, Theme.Amount with { Size = 24 }, new Vector2(amount.Length * 16 + 16, 30)));
        return item;
    }

    protected override void OnShown()
    {
        claimClicked = false;
        IsNewYear = TavikConstant.BLESSING_INDEX != 0;
        Title = IsNewYear ? StringConstant.Happy_New_Year : StringConstant.Merry_Christmas;
        picture.Art = IsNewYear ? "live/gifts/holiday_gift_new_year" : "live/gifts/holiday_gift_christmas";
        giftText.Text = StringConstant.Gift_for_you;
        Collect.Text = StringConstant.Claim;
    }

    /// <summary>The claim, once per showing: coins burst toward the counter and the popup closes; the hub grants.</summary>
    public void TapToClaim()
    {
        if (claimClicked)
            return;
        claimClicked = true;
        GameManager.ClickSound();
        GameManager.Instance?.AddHudEffect(EffectType.TYPE_STAR_ONJ_TO_HUD, picture.WorldPosition, Coins, CoinsRewardKind);
        GameManager.Instance?.CloseBlessingReward();
    }

    protected override void Update(float dt) => picture.Scale = new Vector2(1 + 0.04f * MathF.Sin((float)Run.Clock.UnscaledTime * 3.2f));
}
