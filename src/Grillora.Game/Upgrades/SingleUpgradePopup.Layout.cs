using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Level;
using Grillora.Game.Ui;

namespace Grillora.Game.Upgrades;

// The popup's look: the item's picture and level dots on the left; its name, what the next level changes and
// the upgrade button with its price on the right; the counters sit where the upgrade screen's are.
public sealed partial class SingleUpgradePopup : Popup
{
    static readonly Vector2 PictureSize = new(250, 200);
    static readonly Vector2 LineSize = new(360, 40);
    const float Left = -200;
    const float Right = 150;

    public SingleUpgradePopup()
        : base(PopupSize.Medium, StringConstant.Upgrades)
    {
        Name = nameof(SingleUpgradePopup);
        Add(new Image("ui/panel_inner", new Vector2(300, 300)) { Position = new Vector2(Left, -12) });
        PicturePanel = new Node("PicturePanel") { Position = new Vector2(Left, -40) };
        for (var area = 0; area < AREA_DATA.BuiltInAreaCount; area++)
        {
            var page = new Node("Pictures" + area);
            foreach (var item in UpgradeItems.RowsOf(area))
            {
                var picture = new UpgradePicture(item, PictureSize);
                picture.SetActive(false);
                page.Add(picture);
            }
            PicturePanel.Add(page);
        }
        Add(PicturePanel);
        Effect = new UpgradeEffect(130) { Position = PicturePanel.Position };
        Add(Effect);
        var dots = new Row(gap: 6) { Name = "Dots", Position = new Vector2(Left, 104) };
        for (var i = 0; i < 6; i++)
        {
            var dot = new Sprite(DotSprites[0], new Vector2(26));
            DotImages.Add(dot);
            dots.Add(dot);
        }
        Add(dots);

        ItemTittleText = new Label("", Theme.Body with { Size = 34 }) { Name = "ItemTittle", Size = new Vector2(400, 50), Position = new Vector2(Right, -170) };
        Add(ItemTittleText);

        var machine = new Node("MachineDetails") { Position = new Vector2(Right, 0) };
        (Cooking_Time, MachineCookingUpgradeBar) = ValueLine(machine, "MachineCookingUpgradeBar", -95);
        (Burning_Time, MachineBurningUpgradeBar) = ValueLine(machine, "MachineBurningUpgradeBar", -20);
        (Quantity, MachineQuantityUpgradeBar) = ValueLine(machine, "MachineQuantityUpgradeBar", 55);
        Add(machine);
        var food = new Node("FoodDetails") { Position = new Vector2(Right, 0) };
        (Food_Price, FoodPriceUpgradeBar) = ValueLine(food, "FoodPriceUpgradeBar", -40);
        Add(food);
        UpgradeDetailInfoObjects = [machine, food];

        UpgradeButton = new KitButton(StringConstant.Upgrade, Tone.Gold, OnUpgradeButtonPress, new Vector2(340, 92)) { Name = "UpgradeButton", Position = new Vector2(Right, 160) };
        ItemUpgradeButtonText = UpgradeButton.Label;
        ItemUpgradeButtonText.Size = new Vector2(150, 54);
        PriceGroup = new Row(gap: 4) { Name = "PriceGroup" };
        PriceGroup.Add(new Sprite("icons/coin", new Vector2(42)));
        ItemUpgradePriceText = new Label("", Theme.Amount) { Size = new Vector2(100, 40) };
        PriceGroup.Add(ItemUpgradePriceText);
        UpgradeButton.Content.Add(PriceGroup);
        MaxCover = new Sprite("icons/crown", new Vector2(60)) { Name = "MaxCover", Position = new Vector2(-150, -34), Rotation = -18 };
        UpgradeButton.Add(MaxCover);
        Add(UpgradeButton);

        Counters = new UpgradeCounters(UpgradeCounters.ScreenSpread, gated: true) { Position = CountersPosition };
        Box.Add(Counters);
    }

    /// <summary>Where the counters of the upgrade screen are, so the popup's cover them exactly.</summary>
    public static Vector2 CountersPosition => new(0, FoodUpgradeManager.CountersScreenY - Viewport.DesignHeight / 2f);

    /// <summary>0 the empty level dot, 1 the filled one.</summary>
    public static string[] DotSprites => UpgradeListItemInfo.DotSprites;

    public List<Sprite> DotImages { get; } = [];

    /// <summary>Child i is the picture page of area i; a page holds its area's item pictures.</summary>
    public Node PicturePanel { get; }

    /// <summary>0 the station details, 1 the ingredient details.</summary>
    public Node[] UpgradeDetailInfoObjects { get; }

    public UpgradeInfo MachineCookingUpgradeBar { get; }
    public UpgradeInfo MachineBurningUpgradeBar { get; }
    public UpgradeInfo MachineQuantityUpgradeBar { get; }
    public UpgradeInfo FoodPriceUpgradeBar { get; }
    public Label Cooking_Time { get; }
    public Label Burning_Time { get; }
    public Label Quantity { get; }
    public Label Food_Price { get; }
    public Label ItemTittleText { get; }
    public KitButton UpgradeButton { get; }
    public Label ItemUpgradeButtonText { get; }
    public Row PriceGroup { get; }
    public Label ItemUpgradePriceText { get; }

    /// <summary>Shows on the button at the top level only.</summary>
    public Sprite MaxCover { get; }

    public UpgradeEffect Effect { get; }
    public UpgradeCounters Counters { get; }

    // A caption above its value line; both hide together, as the line's node holds the caption.
    static (Label Caption, UpgradeInfo Line) ValueLine(Node details, string name, float y)
    {
        var line = new UpgradeInfo(name, LineSize) { Position = new Vector2(0, y + 16) };
        var caption = new Label("", Theme.Small with { Size = 22, Fill = Theme.Brown }) { Name = "Caption", Size = new Vector2(LineSize.X, 28), Position = new Vector2(0, -30) };
        line.Add(caption);
        details.Add(line);
        return (caption, line);
    }
}
