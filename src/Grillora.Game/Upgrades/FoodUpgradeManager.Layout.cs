using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.Level;
using Grillora.Game.Ui;

namespace Grillora.Game.Upgrades;

// The screen's look: the wide kit panel titled "Upgrades", the counters on its top edge either side of the
// ribbon, and one page of row tiles per restaurant, in at most three lines, always at full size or more so their
// names stay readable.
public sealed partial class FoodUpgradeManager : Popup
{

    public FoodUpgradeManager()
        : base(PopupSize.Wide, StringConstant.Upgrades)
    {
        Name = nameof(FoodUpgradeManager);
        List = new Node("List");
        for (var area = 0; area < AREA_DATA.BuiltInAreaCount; area++)
        {
            var page = new Node("Page" + area);
            var rows = UpgradeItems.RowsOf(area);
            // At most three lines of tiles: a short list gets slightly bigger ones, the longest six to a line.
            var (columns, scale, gap) = rows.Count switch
            {
                <= 9 => (3, 1.03f, 10f),
                <= 15 => (5, 1f, 10f),
                _ => (6, 1f, 6f),
            };
            var grid = new Grid(columns, UpgradeListItemInfo.CardSize, new Vector2(gap, 16)) { Position = new Vector2(0, -6), Scale = new Vector2(scale) };
            foreach (var item in rows)
                grid.Add(new UpgradeListItemInfo(area, item));
            page.Add(grid);
            page.SetActive(false);
            List.Add(page);
            Pages.Add(page);
        }
        Add(List);
        Counters = new UpgradeCounters(UpgradeCounters.ScreenSpread, gated: false) { Position = new Vector2(0, CountersScreenY - Viewport.DesignHeight / 2f) };
        Box.Add(Counters);
    }

    /// <summary>The height on screen of the counters, on the panel's top edge.</summary>
    public const float CountersScreenY = 58;

    /// <summary>The list object: child i is the page of area i.</summary>
    public Node List { get; }

    public List<Node> Pages { get; } = [];

    public UpgradeCounters Counters { get; }
}
