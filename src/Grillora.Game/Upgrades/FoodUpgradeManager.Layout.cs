using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.Level;
using Grillora.Game.Ui;

namespace Grillora.Game.Upgrades;

// The screen's look: the large kit panel titled "Upgrades", the counters on its top edge either side of the
// ribbon, and one page of row tiles per restaurant, five to a line.
public sealed partial class FoodUpgradeManager : Popup
{
    static readonly Vector2 Gap = new(10, 16);

    public FoodUpgradeManager()
        : base(PopupSize.Large, StringConstant.Upgrades)
    {
        Name = nameof(FoodUpgradeManager);
        List = new Node("List");
        for (var area = 0; area < AREA_DATA.BuiltInAreaCount; area++)
        {
            var page = new Node("Page" + area);
            var rows = UpgradeItems.RowsOf(area);
            // At most three lines of tiles: a short list gets bigger ones, the longest six to a line.
            var (columns, scale) = rows.Count switch
            {
                <= 9 => (3, 1.25f),
                <= 15 => (5, 1f),
                _ => (6, 0.82f),
            };
            var grid = new Grid(columns, UpgradeListItemInfo.CardSize, Gap) { Position = new Vector2(0, -8), Scale = new Vector2(scale) };
            foreach (var item in rows)
                grid.Add(new UpgradeListItemInfo(area, item));
            page.Add(grid);
            page.SetActive(false);
            List.Add(page);
            Pages.Add(page);
        }
        Add(List);
        Counters = new UpgradeCounters(382, gated: false) { Position = new Vector2(0, CountersScreenY - Viewport.DesignHeight / 2f) };
        Box.Add(Counters);
    }

    /// <summary>The height on screen of the counters, on the panel's top edge.</summary>
    public const float CountersScreenY = 58;

    /// <summary>The list object: child i is the page of area i.</summary>
    public Node List { get; }

    public List<Node> Pages { get; } = [];

    public UpgradeCounters Counters { get; }
}
