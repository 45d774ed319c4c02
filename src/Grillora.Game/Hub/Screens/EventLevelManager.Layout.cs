using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>One event's map: its near landscape with the road, and for the picnic a far layer that drifts behind it.</summary>
public readonly record struct EventMapArt(string Near, string? Far, float Width, float FarWidth);

// The look of the event map: each event's landscape scrolls sideways under a fixed header with the event's name,
// the time it has left and the close button. The thirty levels stand evenly along the landscape's road.
public sealed partial class EventLevelManager
{
    const float MapHeight = 720;
    const float RoadLeadIn = 430;
    const float DiscLift = 12;

    /// <summary>The maps by event index.</summary>
    public static readonly EventMapArt[] Maps =
    [
        new("events/event_map0_park", "events/event_map0_far", 5120, 2560),
        new("events/event_map1_winter", null, 5120, 0),
        new("events/event_map2_garden", null, 5120, 0),
    ];

    public Node[] eventObject { get; } = new Node[Maps.Length];

    /// <summary>The parent of each event's level nodes; child i is level i.</summary>
    public List<Node> EventList { get; } = [];

    public ScrollView[] ScrollRectObject { get; } = new ScrollView[Maps.Length];

    public Node[] ContainerRectransform { get; } = new Node[Maps.Length];

    public Node[] BgContainer { get; } = new Node[Maps.Length];

    public Node[] LevelContainer { get; } = new Node[Maps.Length];

    public Ribbon PicnicEventTittle { get; private set; } = null!;

    public Label TimeText { get; private set; } = null!;

    public IconButton CloseButtonOnMap { get; private set; } = null!;

    public Node debugButton { get; private set; } = null!;

    Node header = null!;
    int fittedVersion = -1;

    void Build()
    {
        Panel.SetActive(false);
        var content = Run.Current.ContentDirectory;
        var state = GameData.Instance;
        for (var e = 0; e < Maps.Length; e++)
        {
            var map = Maps[e];
            var root = new Node("Event " + e);
            eventObject[e] = root;
            var view = new ScrollView(new Vector2(Viewport.DesignWidth, MapHeight), vertical: false) { Name = "Map " + e };
            ScrollRectObject[e] = view;
            ContainerRectransform[e] = view.Content;
            view.ContentSize = new Vector2(map.Width, MapHeight);
            var layer = new Node("Levels layer") { Pivot = Vector2.Zero, Size = new Vector2(map.Width, MapHeight) };
            LevelContainer[e] = layer;
            if (map.Far is { } far)
            {
                // The far layer stands behind the view and is moved by the parallax, not by the scroll.
                var back = new Node("Background layer") { Pivot = Vector2.Zero, Size = new Vector2(map.FarWidth, MapHeight) };
                back.Add(new MapTile(far, back.Size));
                BgContainer[e] = back;
                root.Add(back);
                layer.Add(new MapTile(map.Near, layer.Size, opaque: false));
            }
            else
            {
                var back = new MapTile(map.Near, layer.Size);
                BgContainer[e] = back;
                layer.Add(back);
            }
            // The far layer's sky has its own clouds; the others drift over the landscape itself.
            if (map.Far is null)
                layer.Add(new EventMapAmbient(e, map.Width));
            var nodes = new Node("Levels") { Pivot = Vector2.Zero };
            var road = MapRoad.Of(content, map.Near);
            var levels = state.getEventMaxLevels(e);
            for (var i = 0; i < levels; i++)
            {
                var along = (RoadLeadIn + (road.Length - 2 * RoadLeadIn) * i / Math.Max(1, levels - 1)) / road.Length;
                nodes.Add(new EventMapLevelData(i) { Position = road.At(along) - new Vector2(0, DiscLift) });
            }
            EventList.Add(nodes);
            layer.Add(nodes);
            view.Content.Add(layer);
            root.Add(view);
            Add(root);
        }
        BuildHeader();
    }

    void BuildHeader()
    {
        header = new Node("Header");
        PicnicEventTittle = new Ribbon(" ", 520) { Name = "Title" };
        header.Add(PicnicEventTittle);
        var timePill = new Image("ui/hud_pill", new Vector2(230, 46)) { Name = "Time left", Position = new Vector2(0, 70) };
        timePill.Add(new Sprite("icons/clock", new Vector2(46)) { Position = new Vector2(-96, -2) });
        TimeText = new Label("", Theme.Amount with { Size = 24 }, new Vector2(160, 36)) { Position = new Vector2(14, 0) };
        timePill.Add(TimeText);
        header.Add(timePill);
        Add(header);
        CloseButtonOnMap = new IconButton("ui/close_button", new Vector2(84), OnClose) { Name = "Close" };
        Add(CloseButtonOnMap);
        debugButton = new Node("Debug");
        debugButton.Add(new KitButton("Win", Tone.Gold, DebugEventLevel, new Vector2(150, 64)) { Position = new Vector2(0, 0) });
        debugButton.Add(new KitButton("Reset", Tone.Red, ResetDebugEvent, new Vector2(150, 64)) { Position = new Vector2(0, 76) });
        debugButton.SetActive(GameData.isDebugOn);
        Add(debugButton);
    }

    // The landscape is 720 high: on a taller window it is scaled up to fill it, and the view is as wide as the window.
    void FitToScreen()
    {
        var viewport = Run.Viewport;
        if (fittedVersion == viewport.Version)
            return;
        fittedVersion = viewport.Version;
        var visible = viewport.Visible;
        var (k, size) = Map.LevelManager.LandscapeFit(visible);
        for (var e = 0; e < Maps.Length; e++)
        {
            var view = ScrollRectObject[e];
            var offset = view.Offset;
            eventObject[e].Scale = new Vector2(k);
            view.Size = size;
            view.ScrollTo(offset);
        }
        var half = visible.Size / 2;
        header.Position = new Vector2(0, -half.Y + 58);
        CloseButtonOnMap.Position = new Vector2(half.X - 62, -half.Y + 58);
        debugButton.Position = new Vector2(-half.X + 100, -half.Y + 160);
    }
}
