/*
 * Builds the reward popup's node tree once, in the constructor, and leaves the reward items
 * hidden. Item makes one plate per kind of reward and puts it into the Rewards row; setInfo later
 * switches on the items a request holds, writes their amounts and calls Rewards.Arrange. The
 * properties are the handles that setInfo and Update work through, so a new kind of reward needs
 * an item here as well as a case there.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Chests;

// The look of the shared reward popup: the box (a gift or a chest) over a row of the rewards it holds, each an
// icon with its amount, and one green OK. No rules here.
public sealed partial class GameRewardScreen
{
    /// <summary>
    /// Offsets inside an item run from its centre: the plate spans -98 to 66 and the amount 54 to
    /// 98, which together fill the height of 196. A change to one size means working out the others
    /// again.
    /// </summary>
    static readonly Vector2 ItemSize = new(176, 196);
    static readonly Vector2 PlateSize = new(164);
    static readonly Vector2 IconSize = new(128);
    const float BoxY = -140;

    /// <summary>
    /// There is no close button and OnClosePressed does nothing, so OK is the player's way out.
    /// </summary>
    public GameRewardScreen()
        : base(PopupSize.Medium, " ", closeButton: false)
    {
        Name = nameof(GameRewardScreen);
        // Glow, GiftBox and ChestBox share one centre; setInfo shows either the gift or the chest,
        // and the rays turn behind it.
        Glow = new Burst(440) { Name = "Glow", Position = new Vector2(0, BoxY) };
        GiftBox = new Sprite("icons/gift", new Vector2(190)) { Name = "GiftBox", Position = new Vector2(0, BoxY) };
        ChestBox = new Sprite("map/chest_open_gems", new Vector2(220)) { Name = "ChestBox", Position = new Vector2(0, BoxY) };
        Item_Unlock_Text = new Label(" ", Theme.Body with { Size = 30 }) { Name = "Item_Unlock_Text", Size = new Vector2(660, 44), Position = new Vector2(0, -22) };
        Rewards = new Row(gap: 26) { Name = "Rewards", Position = new Vector2(0, 98) };

        // The amount label is dropped, so a booster shows no count.
        BoosterReward = Item("BoosterReward", null, out _);
        // ShowBooster compares a sprite's index with the power-up's number, so the order of
        // BoosterArt matters: id 1 shows icons/booster_double_tip, and an id outside 0 to 2 leaves
        // the plate without an icon.
        BoosterIcons = [.. BoosterArt.Select(art => new Sprite(art, IconSize) { Name = art, Position = new Vector2(0, -16) })];
        foreach (var icon in BoosterIcons)
            BoosterReward.Add(icon);
        CoinReward = Item("CoinReward", "icons/coin", out var coinValue);
        GemReward = Item("GemReward", "icons/gem", out var gemValue);
        EnergyReward = Item("EnergyReward", "icons/energy", out var energyValue);
        LollipopReward = Item("LollipopReward", "icons/lollipop", out var lollipopValue);
        CustomerReward = Item("CustomerReward", "icons/extra_customers", out var customerValue);
        TimeReward = Item("TimeReward", "icons/extra_time", out var timeValue);
        (CoinValueText, GemValueText, EnergyValueText) = (coinValue, gemValue, energyValue);
        (LollipopValueText, CustomerValueText, TimeValueText) = (lollipopValue, customerValue, timeValue);

        Ok = new KitButton(" ", Tone.Green, OkPressed, new Vector2(260, 92)) { Name = "Ok", Position = new Vector2(0, 252) };
        Add(Glow);
        Add(GiftBox);
        Add(ChestBox);
        Add(Item_Unlock_Text);
        Add(Rewards);
        Add(Ok);
        // Vector2 is a value, so Panel gets its own copy and has to be set after Box. With a
        // height of 640 the lower edge lies at 320, below OK, which ends at 252 + 46 = 298.
        Box.Size = new Vector2(Box.Size.X, 640);
        Panel.Size = Box.Size;
    }

    // The booster icons, one per power-up in id order.
    static readonly string[] BoosterArt = ["icons/booster_no_burn", "icons/booster_double_tip", "icons/booster_instant_cook"];

    public Sprite Glow { get; }
    public Sprite GiftBox { get; }
    public Sprite ChestBox { get; }
    public Label Item_Unlock_Text { get; }
    public Row Rewards { get; }
    public Node BoosterReward { get; }

    /// <summary>One icon per power-up, in id order; only the one granted shows.</summary>
    public IReadOnlyList<Sprite> BoosterIcons { get; }
    public Node CoinReward { get; }
    public Node GemReward { get; }
    public Node EnergyReward { get; }
    public Node LollipopReward { get; }
    public Node CustomerReward { get; }
    public Node TimeReward { get; }
    public Label CoinValueText { get; }
    public Label GemValueText { get; }
    public Label EnergyValueText { get; }
    public Label LollipopValueText { get; }
    public Label CustomerValueText { get; }
    public Label TimeValueText { get; }
    public KitButton Ok { get; }

    // A reward: a big soft plate with the icon and the amount beneath.
    Node Item(string name, string? icon, out Label value)
    {
        var item = new Node(name) { Size = ItemSize };
        item.Add(new Image("ui/panel_inner", PlateSize) { Position = new Vector2(0, -16) });
        if (icon is not null)
            item.Add(new Sprite(icon, IconSize) { Position = new Vector2(0, -16) });
        value = new Label("", Theme.Amount with { Size = 36 }) { Name = name + "Value", Size = new Vector2(ItemSize.X, 44), Position = new Vector2(0, 76) };
        item.Add(value);
        // Hidden until a request asks for it; setInfo also hides the whole row again before each
        // filling.
        item.SetActive(false);
        Rewards.Add(item);
        return item;
    }
}
