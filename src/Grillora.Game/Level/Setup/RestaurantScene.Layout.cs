using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Stations;
using SkiaSharp;

namespace Grillora.Game.Level.Loop;

// The room's look: the backdrop with its turning windmill and glowing sun, the wall and counter props, the
// floor that hides the customers' legs and the counter in front of them. Wider or taller windows see the
// room repeat sideways and its awning and floor run on. No rules here.
public partial class RestaurantScene
{
    const int BackdropLayer = -100;
    const int FloorLayer = 23;
    const int CounterLayer = 25;
    /// <summary>
    /// The layer of the props on the counter: over the wall, under every customer, so a prop by the counter's end
    /// never stands over the face of a customer at the end spot.
    /// </summary>
    public const int CounterPropLayer = 8;
    const float CounterTop = 344;
    const float FloorTop = 410;

    // The awning's stripes run on above the top of the backdrop, in the colours the area's builder gives.
    const float AwningStripe = 80;

    void BuildRoom(int area)
    {
        var kitchen = Kitchen;
        Add(new Bleed(area) { Layer = BackdropLayer - 1 });
        // The copy on the left is mirrored, so the sun in the right-hand window shows only once.
        var backdrop = new Vector2(1280, 430);
        Add(Piece(kitchen + "backdrop", backdrop, Vector2.Zero, BackdropLayer));
        Add(new Sprite(kitchen + "backdrop", backdrop) { Name = "backdrop left", Position = new Vector2(-backdrop.X / 2, backdrop.Y / 2), Scale = new Vector2(-1, 1), Layer = BackdropLayer, KeepAspect = false });
        Add(Piece(kitchen + "backdrop", backdrop, new Vector2(backdrop.X, 0), BackdropLayer));
        AddMirrored(kitchen + "floor", new Vector2(1280, 310), FloorTop, FloorLayer);
        // The other restaurants bring their own wall pieces through their station builder.
        if (area != 0)
            return;
        var blades = new LevelUi.Rotate { Name = "windmill", Position = new Vector2(610, 160), Layer = BackdropLayer + 1 };
        blades.Add(new Sprite(kitchen + "windmill_blades", new Vector2(92, 92)));
        Add(blades);
        Add(new RoomMotion.Pulsing(kitchen + "sun_glow", new Vector2(160, 160), period: 3.2f) { Pivot = Vector2.Zero, Position = new Vector2(1010, 70), Layer = BackdropLayer + 1 });
        Add(Piece(kitchen + "prop_menu_board", new Vector2(90, 126), new Vector2(370, 106), BackdropLayer + 2));
        Add(Piece(kitchen + "prop_shelf", new Vector2(120, 96), new Vector2(805, 118), BackdropLayer + 2));
    }

    void BuildCounter(int area)
    {
        var kitchen = Kitchen;
        AddRepeated(kitchen + "counter", new Vector2(1280, 74), CounterTop, CounterLayer, coversBehind: true);
        if (area != 0)
            return;
        // The plant leans a little in the draught; its foot stays on the counter.
        Add(new RoomMotion.Swaying(kitchen + "prop_plant", new Vector2(80, 100), degrees: 1.6f, period: 4.5f)
        {
            Pivot = new Vector2(40 / 80f, 96 / 100f),
            Position = new Vector2(44, CounterTop + 8),
            Layer = CounterPropLayer,
        });
        Add(Piece(kitchen + "prop_condiments", new Vector2(110, 76), new Vector2(1222 - 56, CounterTop + 8 - 70), CounterPropLayer));
    }

    // The picture at design x 0, with a copy each side for windows wider than the design.
    void AddRepeated(string art, Vector2 size, float top, int layer, bool coversBehind = false)
    {
        for (var copy = -1; copy <= 1; copy++)
        {
            var piece = Piece(art, size, new Vector2(copy * size.X, top), layer);
            piece.CoversBehind = coversBehind;
            Add(piece);
        }
    }

    // The floor's tiles run in perspective, so its copies are mirrored: to each side, and below for tall windows.
    // A floor that is one thing laid on the ground, such as the picnic's blanket, brings the ground around it
    // ("floor_around") for the copies, so a wide or tall window sees more lawn rather than a second blanket.
    void AddMirrored(string art, Vector2 size, float top, int layer)
    {
        // The floor is solid: the customers' legs and the wall behind it need not be drawn.
        var centre = new Vector2(size.X / 2, top + size.Y / 2);
        var floor = Piece(art, size, new Vector2(0, top), layer);
        floor.CoversBehind = true;
        Add(floor);
        var around = Run.Art.Exists(art + "_around") ? art + "_around" : art;
        Add(new Sprite(around, size) { Name = "floor left", Position = centre - new Vector2(size.X, 0), Scale = new Vector2(-1, 1), Layer = layer, KeepAspect = false, CoversBehind = true });
        Add(new Sprite(around, size) { Name = "floor right", Position = centre + new Vector2(size.X, 0), Scale = new Vector2(-1, 1), Layer = layer, KeepAspect = false, CoversBehind = true });
        Add(new Sprite(around, size) { Name = "floor below", Position = centre + new Vector2(0, size.Y), Scale = new Vector2(1, -1), Layer = layer, KeepAspect = false, CoversBehind = true });
    }

    static Sprite Piece(string art, Vector2 size, Vector2 topLeft, int layer) =>
        new(art, size) { Name = art[(art.LastIndexOf('/') + 1)..], Pivot = Vector2.Zero, Position = topLeft, Layer = layer, KeepAspect = false };

    /// <summary>What a tall window sees above the backdrop: the awning's stripes, running on upwards.</summary>
    sealed class Bleed(int area) : Node
    {
        (SKColor Light, SKColor Dark)? stripes;

        protected override void Draw(DrawContext dc)
        {
            var v = Run.Viewport.Visible;
            if (v.Top >= 0)
                return;
            var (light, dark) = stripes ??= AreaBuilder.Of(area)?.AwningStripes ?? AreaBuilder.DinerAwning;
            var first = MathF.Floor(v.Left / AwningStripe);
            for (var x = first * AwningStripe; x < v.Right; x += AwningStripe)
            {
                var cherry = ((int)MathF.Round(x / AwningStripe) & 1) != 0;
                dc.Canvas.DrawRect(new SKRect(x, v.Top, x + AwningStripe, 1), dc.FreshPaint(cherry ? dark : light));
            }
        }
    }
}
