/*
 * Checks how customers and dishes look: that the pictures they name exist as SVG files, that order
 * bubbles fit the screen, and that faces and legs follow what the customer does. Tests of a still
 * figure open a TableRun and build a Customer by hand, while those that need movement or a
 * delivery play a level through LevelPlay. The layout test measures real ink: InkColumns draws a
 * picture through Run.Current and VisibleHeadLeft builds on it, so a run must be open before
 * either is called. The last test measures the memory taken by drawing.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Xunit;

namespace Grillora.Game.Tests.Level.Loop;

public sealed class LevelLookTests
{
    static readonly string ArtRoot = Path.Combine(TableRun.ContentRoot, "art");

    static bool ArtExists(string id) => File.Exists(Path.Combine(ArtRoot, id + ".svg"));

    public static TheoryData<CUSTOMER_IDS> Avatars => [.. Enum.GetValues<CUSTOMER_IDS>()];

    [Theory]
    [MemberData(nameof(Avatars))]
    public void Each_customer_draws_only_layers_its_folder_has(CUSTOMER_IDS avatar)
    {
        var look = LevelArt.Of(avatar);
        // The flags are compared in both directions: a layer file without its flag fails just as a
        // flag without its file does.
        Assert.Equal(ArtExists(look.Folder + "hair_back"), look.HairBack);
        Assert.Equal(ArtExists(look.Folder + "hair_front"), look.HairFront);
        Assert.Equal(ArtExists(look.Folder + "headwear"), look.Headwear);

        using var run = new TableRun();
        var customer = new Customer(avatar);
        // Missing names are gathered in a list, so a failure shows them together and not just the
        // first.
        var missing = Pictures(customer).Where(art => !ArtExists(art)).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_breakfast_dish_has_a_picture_at_every_level()
    {
        var named = new List<string>();
        // The loop counts through the enum's numeric values, so a breakfast dish numbered outside
        // these two ends would not be checked.
        for (var dish = RECEIPE_ID.A_COFFEE; dish <= RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO; dish++)
        {
            for (var level = 0; level <= LevelArt.TopDishLevel; level++)
            {
                named.Add(LevelArt.Dish(dish, level));
                foreach (var layer in Enum.GetValues<LevelArt.DishLayer>())
                    named.Add(LevelArt.Layer(layer, level));
            }
        }
        named.Add(LevelArt.Plate);
        var missing = named.Where(art => !ArtExists(art)).ToList();

        Assert.Empty(missing);
    }

    // The counter's spots, every avatar (the boy's neck sits lowest) and every bubble size.
    public static TheoryData<int, int> SpotsAndDishes()
    {
        var rows = new TheoryData<int, int>();
        // Rows hold the number of open spots, counted from 1, so the test subtracts one to index
        // CounterSpots.
        for (var open = 1; open <= RestaurantScene.CounterSpots.Length; open++)
        {
            for (var dishes = 1; dishes <= OrderIcon.Slots; dishes++)
                rows.Add(open, dishes);
        }
        return rows;
    }

    // A bubble stands this far clear of the hair or face of the everyday customer at the next spot.
    const float FaceClearance = 10;

    // Where the leftmost drawn pixel of a customer's head lies (hair, headwear and any mood sign), from its feet.
    static float VisibleHeadLeft(CUSTOMER_IDS avatar)
    {
        var look = LevelArt.Of(avatar);
        var layers = new List<string> { look.Folder + "head", LevelArt.Face + "extra_sweat", LevelArt.Face + "extra_anger", LevelArt.Face + "extra_hearts" };
        if (look.HairBack)
            layers.Add(look.Folder + "hair_back");
        if (look.HairFront)
            layers.Add(look.Folder + "hair_front");
        if (look.Headwear)
            layers.Add(look.Folder + "headwear");
        // InkColumns measures from the left edge of the 240-wide head frame, and HeadFrameLeft
        // shifts that to the customer's feet. The smallest value wins, so a blank layer, which
        // gives 240, cannot win over one with ink.
        return Customer.HeadFrameLeft + layers.Min(art => InkColumns(art, 240, 240).Left);
    }

    // The first and last columns of a picture, drawn at a size, that hold any ink.
    static (int Left, int Right) InkColumns(string art, int width, int height)
    {
        using var pixels = Run.Current.Art.Image(art, width, height).PeekPixels();
        var bytes = pixels.GetPixelSpan();
        // The bounds start crossed over, so a picture without ink returns (width, 0).
        int left = width, right = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Each pixel takes four bytes and the fourth is its alpha; the faintest trace
                // counts as ink. RowBytes is used for the row offset because rows may be padded
                // beyond width * 4.
                if (bytes[y * pixels.RowBytes + x * 4 + 3] == 0)
                    continue;
                left = Math.Min(left, x);
                // Right is exclusive: ink in columns 3 to 7 gives (3, 8).
                right = Math.Max(right, x + 1);
            }
        }
        return (left, right);
    }

    [Theory]
    [MemberData(nameof(SpotsAndDishes))]
    public void Order_bubbles_stay_on_screen_above_the_counter_and_clear_the_next_face(int openSpots, int dishes)
    {
        using var run = new TableRun();
        var spots = RestaurantScene.CounterSpots[openSpots - 1];
        // The neighbour is taken to be whichever of the first WinPortrait.Count avatars reaches
        // furthest left, so the clearance holds beside each of them. Avatars after those are
        // tested as owners of a bubble but not as neighbours.
        var nextHead = Enum.GetValues<CUSTOMER_IDS>().Take(Grillora.Game.LevelUi.WinPortrait.Count).Min(VisibleHeadLeft);
        foreach (var avatar in Enum.GetValues<CUSTOMER_IDS>())
        {
            for (var i = 0; i < spots.Length; i++)
            {
                var customer = new Customer(avatar) { Position = new Vector2(spots[i], RestaurantScene.WalkLine) };
                customer.PlaceBubble(dishes);
                var bubble = customer.BubbleRect;
                // The bubble's picture keeps an empty margin right of its shadow.
                var inkRight = bubble.Left + InkColumns("customers/order_bubble_" + dishes, (int)bubble.Width, (int)bubble.Height).Right;

                Assert.True(bubble.Left >= 0 && spots[i] + VisibleHeadLeft(avatar) >= 0 && inkRight <= Viewport.DesignWidth - 16, $"{avatar} at {spots[i]}: {bubble}");
                Assert.True(bubble.Top >= 90 && bubble.Bottom <= 344, $"{avatar} at {spots[i]}: {bubble}");
                // The last spot has no neighbour. Elsewhere, ink ending at 500 needs the next head
                // to start at 510 or later.
                if (i + 1 < spots.Length)
                    Assert.True(inkRight + FaceClearance <= spots[i + 1] + nextHead, $"{avatar} at {spots[i]} reaches the next head at {spots[i + 1] + nextHead}: {bubble}");
            }
        }
    }

    [Theory]
    [InlineData(CustomerSpawner.HAPPY, "mouth_smile", "brows_happy")]
    [InlineData(CustomerSpawner.NORMAL, "mouth_neutral", "brows_neutral")]
    [InlineData(CustomerSpawner.SAD, "mouth_wavy", "extra_sweat")]
    [InlineData(CustomerSpawner.ANGRY, "mouth_shout", "extra_anger")]
    [InlineData(CustomerSpawner.EXPRESS_HAPPYNESS, "mouth_grin", "extra_hearts")]
    public void The_face_follows_the_mood(int mood, string mouth, string sign)
    {
        using var run = new TableRun();
        var customer = new Customer(CUSTOMER_IDS.MAN) { CustomerMood = mood };

        // FaceLayers is read straight after the mood is set, with no step between, and the folder
        // is cut off so that only picture names are compared.
        var face = customer.FaceLayers.Select(art => art[(art.LastIndexOf('/') + 1)..]).ToList();

        Assert.Contains(mouth, face);
        Assert.Contains(sign, face);
    }

    [Fact]
    public void A_dish_landing_in_a_bubble_of_two_draws_an_ooh_that_passes_in_half_a_second()
    {
        using var game = LevelPlay.Level(1, 0, LevelPlay.Orders([RECEIPE_ID.A_COFFEE, RECEIPE_ID.A_OMLET]));
        var customer = game.WaitForWaiting(1)[0];
        Assert.DoesNotContain("mouth_ooh", Face(customer));

        game.ServeWithoutLanding(RECEIPE_ID.A_COFFEE);

        // The face answers on the step after the slot's tick shows, before the bubble is drawn again without the dish.
        game.Until(() => customer.Bubble.IsTicked(0), "the coffee's tick");
        game.Step();
        Assert.Contains("mouth_ooh", Face(customer));
        // The bubble still counts both dishes while the tick shows; the served one has dropped out
        // by the check after the wait.
        Assert.Equal(2, customer.Bubble.RecipeCount);
        game.Wait(0.6f);
        Assert.DoesNotContain("mouth_ooh", Face(customer));
        Assert.Equal(1, customer.Bubble.RecipeCount);
    }

    /// <summary>
    /// Keeps what follows the last slash. Without a slash LastIndexOf gives -1, so the cut starts
    /// at 0 and the whole name stays.
    /// </summary>
    static List<string> Face(Customer customer) => [.. customer.FaceLayers.Select(art => art[(art.LastIndexOf('/') + 1)..])];

    [Fact]
    public void A_walking_customer_steps_on_both_legs_and_stands_still_at_the_counter()
    {
        using var game = LevelPlay.Level(9, 1);
        game.Until(() => game.Customers.Any(c => c.CustomerState == CustomerSpawner.WALK && c.Position.X > 0), "a customer walking in");
        var walker = game.Customers.First(c => c.CustomerState == CustomerSpawner.WALK);
        // The sprite is found by its Name, which keeps the standing picture's name while Art
        // changes with each stride, so one lookup serves the whole test.
        var legs = Descendants(walker).OfType<Grillora.Engine.Drawing.Sprite>().First(s => s.Name.EndsWith("legs_stand", StringComparison.Ordinal));
        var seen = new HashSet<string>();
        var heights = new HashSet<float>();
        // The loop stops early if the customer arrives, so that standing frames are not gathered
        // for long among the walking ones.
        for (var i = 0; i < 30 && walker.CustomerState == CustomerSpawner.WALK; i++)
        {
            game.Step();
            seen.Add(legs.Art[(legs.Art.LastIndexOf('/') + 1)..]);
            heights.Add(legs.WorldPosition.Y);
        }

        // A HashSet promises no order, so the names are sorted before they are compared.
        Assert.Equal(["legs_walk_a", "legs_walk_b"], seen.Order());
        Assert.True(heights.Max() - heights.Min() >= 3, "the figure bobs as it walks");

        game.Until(() => walker.IsWaitingForOrder && walker.CustomerState == CustomerSpawner.IDOL, "the customer at the counter");
        game.Step();
        Assert.EndsWith("legs_stand", legs.Art, StringComparison.Ordinal);
    }

    [Fact]
    public void A_drawn_frame_of_waiting_customers_allocates_nothing()
    {
        using var game = LevelPlay.Level(9, 1);
        using var bitmap = new SkiaSharp.SKBitmap(1280, 720);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        game.WaitForWaiting(2);
        // Long enough for every customer to have blinked, so each picture has been drawn once.
        for (var i = 0; i < 330; i++)
        {
            // Stepping and drawing together fills the picture caches before the meter starts; a
            // first drawing inside the measured frames would count as an allocation.
            game.Step();
            game.Host.Draw(canvas);
        }

        var meter = AllocationMeter.Start();
        for (var i = 0; i < 60; i++)
        {
            game.Step();
            game.Host.Draw(canvas);
        }
        // Read before the assertion, which may allocate memory itself.
        var allocated = meter.Bytes;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Walks the tree depth first, each parent before its children, and leaves out the starting
    /// node.
    /// </summary>
    static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }

    /// <summary>
    /// Unlike Descendants, this includes the starting node. Sprites with an empty Art are passed
    /// over, as they name no file to look for, but their children are still visited.
    /// </summary>
    static IEnumerable<string> Pictures(Node node)
    {
        if (node is Grillora.Engine.Drawing.Sprite { Art.Length: > 0 } sprite)
            yield return sprite.Art;
        foreach (var child in node.Children)
        {
            foreach (var art in Pictures(child))
                yield return art;
        }
    }
}
