using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Level.Ids;
using Grillora.Game.Ui;

namespace Grillora.Game.Upgrades;

// The row's look: a tile with its name across the top in up to two lines, the picture on the left, the price or
// the star on the right and the level dots along the bottom; a grey tile with a padlock while locked; the badge
// above and the frame around.
public sealed partial class UpgradeListItemInfo : Button
{
    public static readonly Vector2 CardSize = new(186, 150);
    static readonly Vector2 NameBox = new(174, 46);
    const float NameY = -46;
    const float MiddleY = 10;
    const float DotSize = 18;
    const int DotCount = 6;

    public UpgradeListItemInfo(int area, UPGRADE_ITEM item)
        : base(CardSize)
    {
        Name = "Row:" + item;
        areaIndex = area;
        UpgradeItem = item;
        upgradeType = UpgradeItems.TypeOf(item);
        Pressed = OnSelection;

        UnlockedLook = new Node("Unlocked") { Size = CardSize };
        UnlockedLook.Add(new Image("ui/tile_blue", CardSize));
        NameText = new Label(UpgradeItems.TitleOf(item), NameStyle) { Name = "Name", Size = NameBox, Position = new Vector2(0, NameY) };
        UnlockedLook.Add(NameText);
        Picture = new UpgradePicture(item, new Vector2(88, 68)) { Position = new Vector2(-46, MiddleY) };
        UnlockedLook.Add(Picture);
        // Room for a blank and four digits at the full size.
        PriceTag = new Row(gap: 2) { Name = "PriceTag", Position = new Vector2(44, MiddleY) };
        PriceTag.Add(new Sprite("icons/coin", new Vector2(30)));
        PriceText = new Label("", Theme.Amount with { Size = 24 }) { Size = new Vector2(66, 30) };
        PriceTag.Add(PriceText);
        UnlockedLook.Add(PriceTag);
        Star = new Sprite("icons/star", new Vector2(54)) { Name = "Star", Position = new Vector2(48, MiddleY) };
        UnlockedLook.Add(Star);
        var dots = new Row(gap: 4) { Name = "Dots", Position = new Vector2(0, CardSize.Y / 2 - 18) };
        for (var i = 0; i < DotCount; i++)
        {
            var dot = new Sprite(DotSprites[0], new Vector2(DotSize));
            Dots.Add(dot);
            dots.Add(dot);
        }
        UnlockedLook.Add(dots);
        Effect = new UpgradeEffect(60) { Position = Picture.Position };
        UnlockedLook.Add(Effect);
        Add(UnlockedLook);

        LockedLook = new Node("Locked") { Size = CardSize };
        LockedLook.Add(new Image("ui/tile_grey", CardSize));
        LockedLook.Add(new Label(UpgradeItems.TitleOf(item), NameStyle) { Name = "Name", Size = NameBox, Position = new Vector2(0, NameY) });
        LockedLook.Add(new Sprite("icons/lock", new Vector2(50)) { Position = new Vector2(0, MiddleY - 4) });
        LockText = new Label("", Theme.Badge with { Size = 20 }) { Size = new Vector2(166, 28), Position = new Vector2(0, CardSize.Y / 2 - 22) };
        LockedLook.Add(LockText);
        Add(LockedLook);

        Frame = new Node("Frame") { Size = CardSize };
        Frame.Add(new Image("upgrades/frame", CardSize + new Vector2(14)));
        Frame.Add(new Sprite("icons/hand_pointer", new Vector2(48)) { Name = "Pointer", Position = new Vector2(70, CardSize.Y / 2 - 20), Rotation = -20 });
        Frame.SetActive(false);
        Add(Frame);

        Badge = new Node("Badge") { Size = new Vector2(176, 32), Position = new Vector2(0, -CardSize.Y / 2 - 10) };
        Badge.Add(new Image("ui/button_green", Badge.Size));
        BadgeText = new Label(StringConstant.Recommended, Theme.Badge with { Size = 20 }) { Size = new Vector2(164, 26), Position = new Vector2(0, -2) };
        Badge.Add(BadgeText);
        Badge.SetActive(false);
        Add(Badge);
    }

    // A long name takes a second line rather than shrinking.
    static readonly TextStyle NameStyle = Theme.Badge with { Size = 20, Font = FontRole.Main, Wrap = true, LineSpacing = 1.05f };

    /// <summary>0 the empty level dot, 1 the filled one.</summary>
    public static readonly string[] DotSprites = ["upgrades/dot_empty", "upgrades/dot_full"];

    public List<Sprite> Dots { get; } = [];
    public Node UnlockedLook { get; }
    public Node LockedLook { get; }
    public UpgradePicture Picture { get; }
    public Row PriceTag { get; }
    public Label PriceText { get; }
    public Sprite Star { get; }
    public Label LockText { get; }
    public Label NameText { get; }

    /// <summary>The selection frame; child 1 is its pointer.</summary>
    public Node Frame { get; }

    /// <summary>The "Recommended!" badge: a green pill with its label.</summary>
    public Node Badge { get; }

    public Label BadgeText { get; }
    public UpgradeEffect Effect { get; }
}
