using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Map;
using Grillora.Game.Tests.Shell;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class MapButtonLayoutTests
{
    // Far enough along that the events, the season, the food truck and the special customers are all open.
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_feature_buttons_clear_the_ring_the_signs_and_the_road_at_every_shape(int width, int height)
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(2, 5), width, height);
        game.Host.Step(10);
        var (features, others, roadTop, signTop) = game.In(() =>
        {
            var map = MapScreen.instance!;
            Node[] row = [map.EventButton, map.DancePartyButton, map.FoodTruckButton, map.IapCustomerButton, map.DailyServeButton, map.BlessingSaleButton];
            var shown = row.Where(b => b.ActiveInHierarchy).ToList();
            var ring = map.EventButton.Parent!.Children.Where(c => c.ActiveInHierarchy && !shown.Contains(c));
            var lists = LevelManager.instance!;
            var world = lists.ShownView;
            var buttons = lists.AllButtons.Where(b => b.ActiveInHierarchy && b.Body.ActiveInHierarchy).ToList();
            var signs = Below(world.Content).OfType<AreaSign>().Where(s => s.ActiveInHierarchy).ToList();
            return (shown.Select(b => (b.Name, Bounds(b))).ToList(), ring.Select(c => (c.Name, Bounds(c))).ToList(),
                buttons.Min(b => b.Body.WorldRect.Top), signs.Min(s => s.WorldRect.Top));
        });

        Assert.True(features.Count >= 4, $"only {features.Count} feature buttons show");
        foreach (var (name, spot) in features)
        {
            Assert.True(spot.Bottom < roadTop, $"{name} reaches {spot.Bottom}, the level buttons start at {roadTop}");
            Assert.True(spot.Bottom < signTop, $"{name} reaches {spot.Bottom}, the area signs start at {signTop}");
            foreach (var (other, at) in features.Concat(others).Where(o => o.Name != name))
                Assert.False(Overlap(spot, at), $"{name} {spot} overlaps {other} {at}");
        }
    }

    // The gallery's map states: a new player, one mid-way, a chest to open, the edge of a locked area, and areas of
    // both worlds.
    static readonly Dictionary<string, Action> GalleryStates = new()
    {
        ["fresh"] = () => { },
        ["midgame"] = () => MapStates.ReachLevel(1, 9, starredSubLevels: 1),
        ["chest-ready"] = () => MapStates.ReachLevel(0, 2, openChests: false),
        ["locked-area"] = () => MapStates.ReachLevel(0, 14, starredSubLevels: 2),
        ["area1"] = () => AreaSeen(1),
        ["area3"] = () => AreaSeen(3),
        ["area5"] = () => AreaSeen(5),
        // The two world-end signposts: the first world's end, and the second world's way back at its start.
        ["world1-end"] = () => AreaSeen(3, Grillora.Game.State.GameData.Instance.gameData.areas[3].levelInfo.Count - 1),
        ["world2-start"] = () => AreaSeen(4, 0),
    };

    static void AreaSeen(int area, int level = 3)
    {
        MapStates.ReachLevel(area, level, starredSubLevels: 1);
        for (var seen = 0; seen <= area; seen++)
            Grillora.Game.State.GameData.Instance.gameData.areas[seen].IsNewAreaUnlockPopupShown = true;
    }

    public static TheoryData<string, int, int> StatesAndShapes()
    {
        var data = new TheoryData<string, int, int>();
        (int, int)[] shapes = [(960, 720), (1280, 720), (1680, 720), (900, 1200)];
        foreach (var state in GalleryStates.Keys)
            foreach (var (width, height) in shapes)
                data.Add(state, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(StatesAndShapes))]
    public void The_signs_chests_and_upgrade_buttons_at_rest_clear_the_side_columns_and_the_window_edges(string state, int width, int height)
    {
        using var game = AtTheMap(GalleryStates[state], width, height);
        game.Host.Step(10);

        AssertClear(game);
    }

    public static TheoryData<string, int, int> EndsAndShapes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var place in new[] { "bridge chest", "first world's end", "second world's end" })
            foreach (var (width, height) in new[] { (960, 720), (1280, 720), (1680, 720), (900, 1200) })
                data.Add(place, width, height);
        return data;
    }

    // Where the view can't move on to bring a mark out from under a column, it still shows whole and takes a tap: the
    // bridge chest where the map brings it into view, and each world's end scrolled as far as it goes, where the first
    // world's signpost stands.
    [Theory]
    [MemberData(nameof(EndsAndShapes))]
    public void A_worlds_end_shows_its_chest_and_signpost_clear_of_the_columns_and_each_takes_a_tap(string place, int width, int height)
    {
        var world = place == "second world's end" ? 1 : 0;
        using var game = AtTheMap(() =>
        {
            // A player who has seen this launch's offers: nothing covers the map.
            Grillora.Game.Gallery.GalleryShots.LaunchPopupsSeen();
            if (world == 0)
                MapStates.BridgeChestWaiting();
            else
                AreaSeen(6, 39);
        }, width, height);
        if (place != "bridge chest")
        {
            game.In(() =>
            {
                var lists = LevelManager.instance!;
                lists.ShowWorld(world);
                lists.ShownView.ScrollTo(lists.ShownView.MaxOffset);
                return 0;
            });
        }
        game.Host.Step(10);

        var tappable = AssertClear(game, taps: true);
        var lists = Lists(game);
        if (place == "bridge chest")
            Assert.True(tappable.Contains(game.In(() => lists.getWorldSubLevelData(0, 4, 0).Chest)), "the bridge chest can't be tapped");
        if (place == "first world's end")
            Assert.True(tappable.Contains(game.In(() => lists.NewWorldScripts.Single(s => !s.IsGoBack).Go)), "the signpost can't be tapped");
    }

    // Every chest of both worlds, where it would stand when it waits: its box and key counter, at the top of their
    // breath, clear of the discs and stars of the level buttons about it; and at rest below the feature buttons' row
    // with its captions, which a chest passes under on a window of the map's own height.
    [Fact]
    public void Every_chest_clears_the_buttons_about_it_and_passes_below_the_feature_row()
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(2, 5), 1280, 720);
        game.Host.Step(10);
        var faults = game.In(() =>
        {
            var map = MapScreen.instance!;
            Node[] row = [map.EventButton, map.DancePartyButton, map.FoodTruckButton, map.IapCustomerButton, map.DailyServeButton, map.BlessingSaleButton];
            var rowBottom = row.Where(b => b.ActiveInHierarchy).Max(b => Bounds(b).Bottom);
            var lists = LevelManager.instance!;
            var chests = Grillora.Game.Chests.ChestDeseigner.Instance;
            var found = new List<string>();
            var seen = 0;
            for (var world = 0; world < LevelManager.WorldCount; world++)
            {
                var buttons = lists.AllButtons.Where(b => b.World == world).ToList();
                foreach (var holder in buttons.Where(b => chests.IsChestAvailable(b.area, b.levelNumber) && b.area < LevelManager.Areas.Length))
                {
                    seen++;
                    var centre = holder.Chest.WorldRect.Center;
                    var parts = holder.Chest.Children.Take(2).Select(p => Grow(p.WorldRect, centre, SubLevelData.ChestPulse)).ToList();
                    var name = $"the chest of area {holder.area} level {holder.levelNumber}";
                    var top = holder.Chest.Children[0].WorldRect.Top;
                    if (top < rowBottom)
                        found.Add($"{name} reaches up to {top}, under the feature row's {rowBottom}");
                    foreach (var other in buttons.Where(b => b != holder && MathF.Abs(b.Body.WorldRect.Center.X - centre.X) < 400))
                    {
                        var drawn = other.Body.Children.Where(c => c.Name.StartsWith("Star", StringComparison.Ordinal)).Select(c => c.WorldRect).Append(other.Body.WorldRect);
                        foreach (var part in parts)
                            foreach (var at in drawn.Where(at => Overlap(part, at)))
                                found.Add($"{name} {part} overlaps area {other.area} level {other.levelNumber} at {at}");
                    }
                }
            }
            Assert.True(seen > 40, $"only {seen} chests were looked at");
            return found;
        });

        Assert.True(faults.Count == 0, $"{faults.Count} faults, the first: {string.Join("; ", faults.Take(6))}");
    }

    static Rect Grow(Rect r, System.Numerics.Vector2 about, float k) =>
        Rect.FromCenter(about + (r.Center - about) * k, r.Size * k);

    public static TheoryData<string, int, int> SweptStatesAndShapes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var state in new[] { "chest-ready", "midgame", "bridge chest", "second world" })
            foreach (var (width, height) in new[] { (960, 720), (900, 720), (1280, 720), (1680, 720), (900, 1200) })
                data.Add(state, width, height);
        return data;
    }

    // Dragged from one end of the world to the other: at every stop each sign, chest, signpost and upgrade button
    // is whole in the window or wholly out of it, clear of the ring of buttons, the gate, the level buttons and each
    // other, and a chest on screen stands on its own spot by the road, where it stands mid-screen.
    [Theory]
    [MemberData(nameof(SweptStatesAndShapes))]
    public void Dragged_end_to_end_the_marks_clear_everything_and_a_chest_keeps_its_spot(string state, int width, int height)
    {
        using var game = AtTheMap(() =>
        {
            Grillora.Game.Gallery.GalleryShots.LaunchPopupsSeen();
            switch (state)
            {
                case "chest-ready": GalleryStates["chest-ready"](); break;
                case "midgame": GalleryStates["midgame"](); break;
                case "bridge chest": MapStates.BridgeChestWaiting(); break;
                default: AreaSeen(6, 39); break;
            }
        }, width, height);
        game.Host.Step(10);
        var (max, page) = game.In(() => (LevelManager.instance!.ShownView.MaxOffset, LevelManager.instance!.ShownView.Size.X));
        var faults = new List<string>();
        var spots = new Dictionary<Node, List<(float Offset, float X, bool Middle)>>();
        var chests = 0;
        for (var offset = 0f; ; offset = MathF.Min(offset + 23, max))
        {
            game.In(() =>
            {
                LevelManager.instance!.ShownView.ScrollTo(offset);
                return 0;
            });
            game.Host.Step();
            game.In(() =>
            {
                var lists = LevelManager.instance!;
                var visible = game.Run.Viewport.Visible;
                var ring = MapScreen.instance!.SettingsButton.Parent!.Children.Where(c => c.ActiveInHierarchy).Select(c => (c.Name, Bounds(c)));
                var content = lists.ShownView.Content;
                var marks = Below(content).Where(n => n.ActiveInHierarchy && IsMark(lists, n)).Select(n => (Node: n, n.Name, Spot: Bounds(n))).ToList();
                var gates = content.Children.OfType<WorldGate>().Select(g => (g.Name, Spot: g.Stonework));
                var levels = lists.AllButtons.Where(b => b.Body.ActiveInHierarchy)
                    .SelectMany(b => b.Body.Children.Where(c => c.ActiveSelf && c.Name.StartsWith("Star", StringComparison.Ordinal)).Select(c => c.WorldRect).Append(b.Body.WorldRect)
                        .Select(r => (Name: "level " + b.NumberText, Spot: r)));
                var fixtures = gates.Concat(levels).Where(f => f.Spot.Right > visible.Left && f.Spot.Left < visible.Right).ToList();
                foreach (var (node, name, spot) in marks)
                {
                    // A thousandth of a unit over the edge is the sums' rounding, not a sliver on screen.
                    var inside = spot.Left >= visible.Left - 0.01f && spot.Right <= visible.Right + 0.01f;
                    if (!inside && spot.Right > visible.Left + 0.01f && spot.Left < visible.Right - 0.01f)
                        faults.Add($"at {offset} {name} {spot} is cut by the window's edge");
                    if (!inside)
                        continue;
                    var others = marks.Where(m => m.Node != node).SelectMany(m => Footprint(m.Node, m.Spot).Select(r => (m.Name, Spot: r)));
                    foreach (var (other, at) in ring.Concat(fixtures).Concat(others))
                        foreach (var part in Footprint(node, spot))
                            if (Overlap(part, at))
                                faults.Add($"at {offset} {name} {part} overlaps {other} {at}");
                    if (node.Name != "Chest")
                        continue;
                    var middle = MathF.Abs(spot.Center.X - visible.Center.X) < visible.Width / 4;
                    if (!spots.TryGetValue(node, out var seen))
                        spots[node] = seen = [];
                    seen.Add((offset, node.Position.X, middle));
                }
                return 0;
            });
            if (offset >= max)
                break;
        }
        foreach (var (chest, seen) in spots)
        {
            var home = seen.Where(s => s.Middle).Select(s => s.X).DefaultIfEmpty(float.NaN).First();
            Assert.False(float.IsNaN(home), $"a chest was never seen mid-screen over a {page}-wide view");
            chests++;
            foreach (var (offset, x, _) in seen.Where(s => MathF.Abs(s.X - home) > 0.5f))
                faults.Add($"at {offset} a chest stands at {x}, {x - home:0} off its spot {home}");
        }
        // At the second world's end every chest is open: only the marks are left to look at.
        Assert.True(chests > 0 || state == "second world", "no chest came into view");
        // The first two of each kind of fault: a mark cut by the edge, one on another, a chest off its spot.
        var sample = faults.Distinct().GroupBy(f => f.Contains("cut by", StringComparison.Ordinal) ? 0 : f.Contains("overlaps", StringComparison.Ordinal) ? 1 : 2).SelectMany(g => g.Take(2));
        Assert.True(faults.Count == 0, $"{faults.Count} faults, among them: {string.Join("; ", sample)}");
    }

    // What a mark draws: an area sign is a board on a slim post, and the air beside the post is free; a chest is its
    // box with the narrower pill of its key counter below, and the air beside the pill is free.
    static Rect[] Footprint(Node node, Rect bounds)
    {
        if (node is { Name: "Chest", Parent.Parent: SubLevelData })
            return [node.WorldRect, node.Children[0].WorldRect, node.Children[1].WorldRect];
        if (node is not AreaSign sign)
            return [bounds];
        var r = sign.WorldRect;
        var (w, h) = (r.Width / 240, r.Height / 180);
        return [new Rect(r.Left + 10 * w, r.Top + 12 * h, 220 * w, 76 * h), new Rect(r.Left + 110 * w, r.Top + 88 * h, 20 * w, 82 * h)];
    }

    static bool IsMark(LevelManager lists, Node n) =>
        n is AreaSign or NewWorldUnlock || lists.AreaUpgradeButtonList.Contains(n) || n is { Name: "Chest", Parent.Parent: SubLevelData };

    // Each sign, chest, signpost and upgrade button shown is whole inside the window or wholly outside it, and clear
    // of the side columns; with <paramref name="taps"/>, one inside takes a tap at its centre. Returns the tap targets
    // of those inside.
    static List<Node> AssertClear(ShellGame game, bool taps = false)
    {
        var (marks, columns, visible) = game.In(() =>
        {
            var map = MapScreen.instance!;
            var lists = LevelManager.instance!;
            Node[] side = [map.SettingsButton, map.SpinButton, map.TaskButton, map.QuitButton, map.ShopButton, map.AchievementButton, map.VideoButton, map.ChestButton];
            var shown = Below(lists.ShownView.Content)
                .Where(n => n is AreaSign or NewWorldUnlock || lists.AreaUpgradeButtonList.Contains(n) || n is { Name: "Chest", Parent.Parent: SubLevelData })
                .Where(n => n.ActiveInHierarchy);
            return (shown.Select(n => (n.Name, Bounds(n), Target: n is NewWorldUnlock sign ? sign.Go : n)).ToList(),
                side.Where(b => b.ActiveInHierarchy).Select(b => (b.Name, Bounds(b))).ToList(), game.Run.Viewport.Visible);
        });

        Assert.NotEmpty(columns);
        var tappable = new List<Node>();
        foreach (var (name, spot, target) in marks)
        {
            var inside = spot.Left >= visible.Left && spot.Right <= visible.Right;
            var outside = spot.Right <= visible.Left || spot.Left >= visible.Right;
            Assert.True(inside || outside, $"{name} {spot} is cut by the window's edge {visible}");
            foreach (var (column, at) in columns)
                Assert.False(Overlap(spot, at), $"{name} {spot} is under {column} {at}");
            if (!taps || !inside || target is not Grillora.Engine.Widgets.Button)
                continue;
            var hit = game.In(() => game.Run.Input.HitTest(target.WorldRect.Center));
            Assert.True(hit == target, $"a tap on {name} at {target.WorldRect.Center} reaches {hit?.Name ?? "nothing"}");
            tappable.Add(target);
        }
        return tappable;
    }

    static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(c => Below(c).Prepend(c));

    // A button with everything it shows: captions and pills hang below it. A caption counts by the text it holds.
    static Rect Bounds(Node node)
    {
        var all = Below(node).Where(d => d.ActiveInHierarchy).Select(Drawn).Append(node.WorldRect).OfType<Rect>().ToList();
        var left = all.Min(r => r.Left);
        var top = all.Min(r => r.Top);
        return new Rect(left, top, all.Max(r => r.Right) - left, all.Max(r => r.Bottom) - top);
    }

    static Rect? Drawn(Node node)
    {
        // A bare node draws nothing: a group, or the frame a help rings.
        if (node.GetType() == typeof(Node))
            return null;
        if (node is not Label label)
            return node.WorldRect;
        if (label.Text.Length == 0)
            return null;
        var r = label.WorldRect;
        var scale = r.Width / label.Size.X;
        var text = label.Measure(label.Size.X) * scale;
        return Rect.FromCenter(r.Center, new System.Numerics.Vector2(text.X, MathF.Min(text.Y, r.Height)));
    }

    static bool Overlap(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
