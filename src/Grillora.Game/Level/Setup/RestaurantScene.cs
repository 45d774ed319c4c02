using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Ui;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// The restaurant of a built-in area as a level: the room, the customers' walk along the counter, the chef,
/// the spawner and the loader. The stations are added by their builder when the level sets itself up;
/// <see cref="Playable"/> makes the whole level, with the builder and the screens.
/// </summary>
public partial class RestaurantScene : Scene
{
    /// <summary>The height of the customers' walking line, behind the counter.</summary>
    public const float WalkLine = 250;

    public RestaurantScene(int area)
        : this(SceneIds.FirstRestaurant + area, "Restaurant " + area, area, "kitchens/area" + area + "/", new CustomerManager())
    {
    }

    /// <summary>A restaurant scene with its own index, its builder's key, its room's picture folder and its spawner.</summary>
    protected RestaurantScene(int sceneId, string name, int area, string kitchen, CustomerManager customers)
        : base(sceneId, name)
    {
        Area = area;
        Kitchen = kitchen;
        BuildRoom(area);
        Customers = customers;
        Customers.SpawnPosition = new Vector2(-160, WalkLine);
        Customers.ExitPosition = new Vector2(1440, WalkLine);
        Customers.StandPositions = [.. CounterSpots.Select(spots => spots.Select(Spot).ToArray())];
        Customers.CustomerLayer = new Node("Customers") { Layer = 10 };
        Customers.ComboLayer = new Node("Combos") { Layer = 45 };
        Add(Customers.CustomerLayer);
        BuildCounter(area);
        Stations = new Node("Stations") { Layer = 30 };
        Add(Stations);
        Add(Customers);
        Add(Customers.ComboLayer);
        Add(new Chef());
        Add(new FlyingIcons());
        LoadingPanel = new LoadingCover("Loading") { Layer = LevelUi.LevelCanvas.StartingCoverLayer };
        MapPanel = new LoadingCover("LoadingToMap") { Layer = LevelUi.LevelCanvas.LeavingCoverLayer };
        MapPanel.SetActive(false);
        Add(LoadingPanel);
        Add(MapPanel);
        Add(new GameLoader(LoadingPanel, MapPanel));
    }

    /// <summary>
    /// Where customers stand for one to four open spots. Spaced so each order bubble, right of its face, stands
    /// clear of the next customer's hair and the screen's edges even in a 4:3 window, which shows no more than
    /// the 1280 units of the design's width.
    /// </summary>
    public static readonly float[][] CounterSpots =
    [
        [640],
        [360, 900],
        [200, 600, 1000],
        [98, 404, 710, 1016],
    ];

    /// <summary>The built-in area, or for an event restaurant its builder's key.</summary>
    public int Area { get; }

    /// <summary>The folder of the room's pictures, such as "kitchens/area3/".</summary>
    public string Kitchen { get; }

    public CustomerManager Customers { get; }

    /// <summary>Where the station builder puts the level's stations.</summary>
    public Node Stations { get; }

    public Node LoadingPanel { get; }

    public Node MapPanel { get; }

    static Vector2 Spot(float x) => new(x, WalkLine);

    /// <summary>The panel that covers the room while the level is prepared or left.</summary>
    sealed class LoadingCover : Node
    {
        public LoadingCover(string name)
            : base(name)
        {
            // Its backdrop is opaque and bleeds past every edge: the room behind it is made ready, not drawn.
            CoversScreen = true;
            var backdrop = new Backdrop(Backdrop.Loading) { Layer = null };
            // Placed at once: the level's first frames, while its other parts are built, draw it before it wakes.
            backdrop.Cover();
            Add(backdrop);
        }
    }
}
