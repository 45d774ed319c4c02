using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Chests;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.Map;

/// <summary>One area's stretch of the map: its landscape tile, its width and its count of levels.</summary>
public readonly record struct MapArea(int Index, string Tile, float Width, int Levels);

// The look of the level lists: each world is one long landscape of tiles laid end to end, with the level buttons
// spaced along the road, a signpost at each area's start, and the world's end in a meadow with its gate.
public sealed partial class LevelManager
{
    public const float MapHeight = 720;
    // The end meadow runs on past the first world's signpost by a column's reach and a little, so scrolled all the way
    // the signpost stands clear of the right column, while at 4:3 the bridge chest still clears the left one.
    const float EndWidth = 1424;

    /// <summary>Each world's road comes in through a stretch of meadow, so its first level stands clear of the buttons.</summary>
    public const float LeadIn = 640;
    const float DiscLift = 12;
    // How high above the road a chest stands, at the least.
    const float ChestLift = 132;

    // How far into its area the sign and the upgrade button stand, and how high: the upgrade button stands above the
    // sign's board, and at a window's height it passes below the food truck's timer at the top left.
    const float SignInset = 150;
    const float SignFoot = 487;
    const float UpgradeY = 288;
    static readonly Vector2 EndClearing = new(860, 548);
    // The bridge chest stands just before the gate's left tower, and far enough from the meadow's end that at 5:4,
    // scrolled all the way, it still shows whole beside the left column.
    static readonly Vector2 BridgeChestSpot = new(-193, -30);

    /// <summary>The seven areas in map order, with the width of each landscape.</summary>
    public static readonly MapArea[] Areas =
    [
        new(0, "map/map_area0_breakfast_farm", 2560, 15),
        new(1, "map/map_area1_burger_drivein", 3840, 25),
        new(2, "map/map_area2_seafood_shack", 6400, 40),
        new(3, "map/map_area3_tropical_juice_bar", 6400, 40),
        new(4, "map/map_area4_cafe_patisserie", 6400, 40),
        new(5, "map/map_area5_dosa_chai_house", 6400, 40),
        new(6, "map/map_area6_taco_cantina", 6400, 40),
    ];

    /// <summary>The areas each world shows.</summary>
    public static readonly int[][] WorldAreas = [[0, 1, 2, 3], [4, 5, 6]];

    public ScrollView[] ScrollRectObject { get; } = new ScrollView[WorldCount];

    public Node[] ContainerRectransform { get; } = new Node[WorldCount];

    /// <summary>The area containers by area index 0 to 7; 7 holds the coming-soon slot.</summary>
    public List<Node> AreaLevelList { get; } = [];

    /// <summary>The first world's containers by area 0 to 4; entry 4 holds its copy of the bridge chest's level.</summary>
    public List<Node> world1LevelList { get; } = [];

    public List<KitButton> AreaUpgradeButtonList { get; } = [];

    public List<NewWorldUnlock> NewWorldScripts { get; } = [];

    public Sprite[] KeyTransform { get; } = new Sprite[WorldCount];

    public Node CustomerKeyTransform { get; private set; } = null!;

    public Label CustomerValueText { get; private set; } = null!;

    public Node CustomerKeyIcon { get; private set; } = null!;

    public WorldCurtain WorldCurtain { get; private set; } = null!;

    /// <summary>The width of each world's landscape, the end meadow included.</summary>
    public float[] WorldWidth { get; } = new float[WorldCount];

    int fittedVersion = -1;

    void Build()
    {
        Size = new Vector2(Viewport.DesignWidth, MapHeight);
        var content = Run.Current.ContentDirectory;
        for (var area = 0; area <= Areas.Length; area++)
            AreaLevelList.Add(new Node(area < Areas.Length ? "Area " + area : "Coming soon") { Pivot = Vector2.Zero });
        for (var world = 0; world < WorldCount; world++)
        {
            var view = new ScrollView(Size, vertical: false) { Name = "World " + world, WholePixels = true };
            ScrollRectObject[world] = view;
            ContainerRectransform[world] = view.Content;
            view.Content.Add(new MapTile("map/map_world_end_meadow", new Vector2(LeadIn, MapHeight), mirrored: true));
            var x = LeadIn;
            lastButton = null;
            if (world == 1)
                AddSignpost(view.Content, new Vector2(360, 470), goBack: true, worldId: 0);
            foreach (var area in WorldAreas[world])
            {
                x = AddArea(view.Content, Areas[area], x, content, world);
            }
            AddWorldEnd(view.Content, world, x, content);
            WorldWidth[world] = x + EndWidth;
            view.ContentSize = new Vector2(WorldWidth[world], MapHeight);
            view.Content.Add(new MapAmbient(world, WorldWidth[world], LeadIn));
            KeyTransform[world] = new Sprite("icons/key", new Vector2(64)) { Name = "Flying key", Layer = 10 };
            KeyTransform[world].SetActive(false);
            view.Content.Add(KeyTransform[world]);
            Add(view);
        }
        for (var area = 0; area < 4; area++)
            world1LevelList.Add(AreaLevelList[area]);
        world1LevelList.Add(bridgeCopy);
        BuildCustomerFlight();
        WorldCurtain = new WorldCurtain();
        Add(WorldCurtain);
        ShowWorld(0);
    }

    Node bridgeCopy = null!;

    // The last level button laid so far along the world being built, in its landscape's units.
    Vector2? lastButton;

    float AddArea(Node content, MapArea area, float x, string contentDirectory, int world)
    {
        content.Add(new MapTile(area.Tile, new Vector2(area.Width, MapHeight)) { Position = new Vector2(x, 0) });
        var container = AreaLevelList[area.Index];
        container.Position = new Vector2(x, 0);
        var road = MapRoad.Of(contentDirectory, area.Tile);
        var spots = new List<Vector2>();
        for (var i = 0; i < area.Levels; i++)
            spots.Add(road.ButtonAt(i, area.Levels) - new Vector2(0, DiscLift));
        // The last button of the area before stands just across the seam, beside this area's first chest.
        var across = lastButton is { } last ? [last - container.Position] : Array.Empty<Vector2>();
        lastButton = container.Position + spots[^1];
        for (var i = 0; i < area.Levels; i++)
        {
            var button = new SubLevelData(area.Index, i, world) { Position = spots[i] };
            button.PlaceChest(ChestSpot(road, i, area.Levels, [.. across, .. spots]) - button.Position);
            container.Add(button);
            AddChestMark(button, world, x + button.Position.X);
        }
        content.Add(container);
        AddSignpost(content, new Vector2(x + SignInset, SignFoot), goBack: false, worldId: -1, area: area.Index, world: world);
        var upgrade = new KitButton(StringConstant.Upgrade, Tone.Gold, null, new Vector2(220, 70), "icons/arrow")
        {
            Name = "Upgrade " + area.Index,
            Position = new Vector2(x + SignInset, UpgradeY),
        };
        var index = area.Index;
        upgrade.Pressed = () => UpgradePressed(index);
        upgrade.SetActive(false);
        AreaUpgradeButtonList.Add(upgrade);
        content.Add(upgrade);
        AddRoadMark(upgrade, world);
        return x + area.Width;
    }

    // The chest is the gate before its level: it stands above the road in the gap between the button before it and
    // its own, where in the gap's middle half it can stand lowest with its box and key counter clear of the stars of
    // the buttons about it. The middle wins unless another spot stands lower by more than a unit.
    static Vector2 ChestSpot(MapRoad road, int level, int levels, List<Vector2> buttons)
    {
        const int Tries = 9;
        var best = Vector2.Zero;
        for (var k = 0; k < Tries; k++)
        {
            var step = (k + 1) / 2 * (k % 2 == 0 ? -1 : 1);
            var spot = ClearOfStars(road.At((level + step * 0.25f / (Tries / 2)) / levels), buttons);
            if (k == 0 || spot.Y > best.Y + 1)
                best = spot;
        }
        return best;
    }

    static Vector2 ClearOfStars(Vector2 gate, List<Vector2> buttons)
    {
        const float Air = 4;
        var spot = gate + new Vector2(0, -ChestLift);
        foreach (var button in buttons)
        {
            foreach (var star in SubLevelData.StarRects)
            {
                foreach (var part in SubLevelData.ChestFoot)
                {
                    var apart = MathF.Abs(button.X + star.Center.X - spot.X - part.Center.X);
                    if (apart < (star.Width + part.Width) / 2 + Air)
                        spot.Y = MathF.Min(spot.Y, button.Y + star.Top - part.Bottom - Air);
                }
            }
        }
        return spot;
    }

    void AddSignpost(Node content, Vector2 foot, bool goBack, int worldId, int area = -1, int world = 0)
    {
        if (area >= 0)
        {
            var areaSign = new AreaSign(area) { Position = foot + new Vector2(0, -80) };
            content.Add(areaSign);
            AddRoadMark(areaSign, world);
            return;
        }
        // The post and its button move together when they keep clear of the side columns; the info button hangs
        // out past the post on the right, so the mark is as wide as twice its reach.
        var post = new Node("World-end signpost") { Position = foot with { Y = 0 }, Size = new Vector2(240, 0) };
        post.Add(new Sprite("map/signpost", new Vector2(240, 180)) { Name = "Signpost", Position = new Vector2(0, foot.Y - 80) });
        var sign = new NewWorldUnlock(goBack, worldId) { Position = new Vector2(0, foot.Y - 116) };
        NewWorldScripts.Add(sign);
        post.Add(sign);
        content.Add(post);
        AddRoadMark(post, goBack ? 1 : 0, width: sign.Info.ActiveSelf ? 2 * (sign.Info.Position.X + sign.Info.Size.X / 2) : 0);
    }

    void AddWorldEnd(Node content, int world, float x, string contentDirectory)
    {
        content.Add(new MapTile("map/map_world_end_meadow", new Vector2(EndWidth, MapHeight)) { Position = new Vector2(x, 0) });
        var clearing = new Vector2(x, 0) + EndClearing;
        if (world == 0)
        {
            // The first world ends at the gate; its copy of the bridge chest's level shows only the chest.
            content.Add(new WorldGate(clearing));
            bridgeCopy = new Node("Bridge copy") { Pivot = Vector2.Zero };
            var copy = new SubLevelData(ChestDeseigner.BridgeArea, 0, 0) { Position = clearing + BridgeChestSpot };
            copy.PlaceChest(new Vector2(0, -20));
            bridgeCopy.Add(copy);
            AddChestMark(copy, world, copy.Position.X);
            content.Add(bridgeCopy);
            AddSignpost(content, clearing + new Vector2(250, -20), goBack: false, worldId: 1);
        }
        else
        {
            content.Add(new Sprite("map/coming_soon_barrier", new Vector2(240, 160)) { Name = "Barrier", Position = clearing + new Vector2(0, -70) });
            var slot = AreaLevelList[Areas.Length];
            slot.Position = new Vector2(x, 0);
            var button = new SubLevelData(Areas.Length, 0, 1) { Position = EndClearing + new Vector2(-300, 0) };
            button.PlaceChest(new Vector2(0, -20));
            button.PlaceComingSoon(new Vector2(300, -260));
            slot.Add(button);
            AddChestMark(button, world, x + button.Position.X);
            content.Add(slot);
        }
    }

    void BuildCustomerFlight()
    {
        CustomerKeyIcon = new Node("Customer counter") { Position = new Vector2(Viewport.DesignWidth - 80, 140) };
        Add(CustomerKeyIcon);
        CustomerKeyTransform = new Sprite("icons/friends", new Vector2(80)) { Name = "Flying customers", Layer = 20 };
        CustomerValueText = new Label("", Theme.Amount, new Vector2(90, 40)) { Position = new Vector2(0, 46) };
        CustomerKeyTransform.Add(CustomerValueText);
        CustomerKeyTransform.SetActive(false);
        Add(CustomerKeyTransform);
    }

    /// <summary>
    /// How a 720-high landscape fills the visible screen, the world map's and the event maps' alike: scaled up to
    /// fill a taller screen, never down, and seen through a view as wide as the screen.
    /// </summary>
    internal static (float Scale, Vector2 ViewSize) LandscapeFit(Rect visible)
    {
        var k = MathF.Max(1, visible.Height / MapHeight);
        return (k, new Vector2(visible.Width / k, MapHeight));
    }

    // The landscape is 720 high: on a taller screen it is scaled up to fill it, and the view is as wide as the screen.
    void FitToScreen()
    {
        var viewport = Run.Viewport;
        if (fittedVersion == viewport.Version)
            return;
        fittedVersion = viewport.Version;
        var visible = viewport.Visible;
        var (k, size) = LandscapeFit(visible);
        foreach (var view in ScrollRectObject)
        {
            var offset = view.Offset;
            view.Size = size;
            view.Scale = new Vector2(k);
            view.WorldPosition = visible.Center;
            view.ScrollTo(offset);
        }
        WorldCurtain.Size = visible.Size;
        WorldCurtain.WorldPosition = visible.Center;
    }
}

/// <summary>The first world's gate in the end meadow: closed until the bridge chest is opened.</summary>
public sealed class WorldGate : Sprite
{
    public WorldGate(Vector2 foot)
        : base("map/world_gate_closed", new Vector2(280, 300))
    {
        Name = "World gate";
        Position = foot + new Vector2(0, -140);
    }

    /// <summary>What the gate draws on screen: its towers, roofs and arch, without the air and shadow at its sides.</summary>
    public Rect Stonework
    {
        get
        {
            var r = WorldRect;
            var inset = r.Width * 8 / 280;
            return new Rect(r.Left + inset, r.Top, r.Width - 2 * inset, r.Height);
        }
    }

    protected override void Update(float dt)
    {
        if (!State.GameData.loadedGameData)
            return;
        var open = State.GameData.Instance.IsChestRewarded(ChestDeseigner.BridgeArea, 0);
        Art = open ? "map/world_gate_open" : "map/world_gate_closed";
    }
}
