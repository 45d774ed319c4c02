/*
 * Builds the moving pictures of one world and steps them from a single clock. The constructor lays
 * the areas of the world side by side, turns each area's local coordinates into world ones, and
 * then scatters clouds and birds over the whole width. Update advances the clock and works out
 * each mover's place from it, or from its own X for clouds and birds. Near decides for each mover
 * whether the rest of its step and its drawing can be skipped, by asking LevelManager about the
 * view.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Map;

/// <summary>
/// The life of one world's landscape: clouds drift, birds flap across, chimneys and the chai pot smoke, water
/// glints, a boat rocks along the shore and a cart rolls down the verge. Every mover is stepped by hand, so a
/// frame where nothing new happens allocates nothing.
/// </summary>
public sealed class MapAmbient : Node
{
    const float SmokeSeconds = 2.6f;
    const int PuffsPerChimney = 3;
    /// <summary>
    /// How long one wing picture stays before the other replaces it, so a full flap takes 0.3 s.
    /// </summary>
    const float FlapSeconds = 0.15f;

    /// <summary>Per area: chimney tops, water areas, and the lanes of the boat and the cart (y, from x, to x).</summary>
    static readonly Dictionary<int, AreaLife> Life = new()
    {
        [0] = new([new(565, 200)], [new(880, 640, 360, 60)], null, new(690, 1300, 2500)),
        [1] = new([new(2079, 292), new(2229, 298), new(3379, 290), new(3529, 296)], [], null, new(700, 1200, 3000)),
        [2] = new([], [new(300, 302, 5800, 54), new(750, 690, 4750, 26)], new(700, 900, 5400), null),
        [3] = new([new(2180, 186)], [new(750, 690, 4850, 26)], new(704, 1000, 5400), null),
        [4] = new([new(443, 166)], [new(3040, 530, 160, 140)], null, new(700, 3400, 6200)),
        [5] = new([new(686, 200)], [new(3450, 680, 300, 26)], null, new(700, 1200, 3300)),
        [6] = new([], [new(2450, 646, 100, 14)], null, new(700, 2800, 6200)),
    };

    readonly List<Drifter> clouds = [];
    readonly List<Bird> birds = [];
    readonly List<Puff> puffs = [];
    readonly List<Glint> glints = [];
    readonly List<Roller> rollers = [];
    readonly float width;
    readonly int world;
    readonly Random random;
    float clock;

    public MapAmbient(int world, float width, float start)
        : base("Ambient " + world)
    {
        this.width = width;
        this.world = world;
        Pivot = Vector2.Zero;
        random = Run.Current.Random;
        // x is the left edge of the area being filled. It begins at start and grows by each area's
        // width, so the order of WorldAreas sets where the scenery lands. An area index without an
        // entry in Life throws here.
        var x = start;
        foreach (var index in LevelManager.WorldAreas[world])
        {
            var area = LevelManager.Areas[index];
            AddAreaLife(Life[index], x);
            x += area.Width;
        }
        // Clouds stand 700 to 1199 units apart, about two in three of them large, and drift at 6
        // to 17 units a second.
        for (var cx = 200f; cx < width; cx += 700 + random.Next(500))
        {
            var large = random.Next(3) > 0;
            var sprite = new Mover(large ? "map/cloud_large" : "map/cloud_small") { Alpha = 0.92f };
            Add(sprite);
            clouds.Add(new Drifter(sprite, new Vector2(cx, 30 + random.Next(90)), 6 + random.Next(12)));
        }
        // Birds are rarer and faster than clouds: 1800 to 3199 units apart, at 45 to 79 units a
        // second. The random phase keeps them from bobbing and flapping in step.
        for (var bx = 600f; bx < width; bx += 1800 + random.Next(1400))
        {
            var sprite = new Mover("map/bird_up") { Scale = new Vector2(0.8f) };
            Add(sprite);
            birds.Add(new Bird(sprite, new Vector2(bx, 120 + random.Next(110)), 45 + random.Next(35), random.NextSingle() * 6));
        }
    }

    void AddAreaLife(AreaLife life, float x)
    {
        foreach (var top in life.Chimneys)
            for (var i = 0; i < PuffsPerChimney; i++)
            {
                var sprite = new Mover("map/smoke_puff") { Alpha = 0 };
                Add(sprite);
                // The delays split one smoke cycle evenly, at 0, 0.87 and 1.73 s for three puffs,
                // so a chimney has smoke at every height at once.
                puffs.Add(new Puff(sprite, new Vector2(x, 0) + top, SmokeSeconds * i / PuffsPerChimney));
            }
        foreach (var water in life.Water)
        {
            // One glint per 500 units of width, held between 2 and 10: a pond 360 wide gets 2, a
            // river 4750 wide gets 9, and one 5800 wide gets 10.
            var count = Math.Clamp((int)(water.W / 500), 2, 10);
            for (var i = 0; i < count; i++)
            {
                var sprite = new Mover("map/water_sparkle") { Scale = Vector2.Zero };
                Add(sprite);
                var glint = new Glint(sprite, new Rect(x + water.X, water.Y, water.W, water.H), random.NextSingle() * 2);
                // Placed before the first Update, because Near tests a glint by its sprite's
                // position.
                glint.Place(random);
                glints.Add(glint);
            }
        }
        if (life.Boat is { } boat)
        {
            var sprite = new Mover("map/boat");
            Add(sprite);
            rollers.Add(new Roller(sprite, x + boat.From, x + boat.To, boat.Y - 46, 38, rocks: true));
        }
        if (life.Cart is { } cart)
        {
            var sprite = new Mover("map/cart") { Scale = new Vector2(0.8f) };
            Add(sprite);
            rollers.Add(new Roller(sprite, x + cart.From, x + cart.To, cart.Y - 42, 55, rocks: false));
        }
    }

    // Movers far outside the view are neither stepped nor drawn; they pick up where their clock says when back.
    // They stay active, so the scene's lists are not rebuilt as they come and go.
    bool Near(Sprite sprite, float x)
    {
        // Without a LevelManager everything counts as near. The cast below needs each sprite in
        // the lists to be a Mover.
        var near = LevelManager.instance?.IsNearView(world, x) ?? true;
        ((Mover)sprite).Culled = !near;
        return near;
    }

    protected override void Update(float dt)
    {
        clock += dt;
        foreach (var c in clouds)
        {
            // X moves even when the cloud is out of view, since Near needs the current place to
            // notice its return. Past the right end it starts again beyond the left one.
            c.X += c.Speed * dt;
            if (c.X > width + 200)
                c.X = -200;
            if (Near(c.Sprite, c.X))
                c.Sprite.Position = new Vector2(c.X, c.Y);
        }
        foreach (var b in birds)
        {
            b.X += b.Speed * dt;
            if (b.X > width + 100)
                b.X = -100;
            if (!Near(b.Sprite, b.X))
                continue;
            b.Sprite.Position = new Vector2(b.X, b.Y + 10 * MathF.Sin(clock * 1.7f + b.Phase));
            // The picture alternates on whole flap steps: at clock plus phase 0.20 s the step is
            // 1, which shows the wings down; at 0.31 s it is 2, which shows them up.
            b.Sprite.Art = (int)((clock + b.Phase) / FlapSeconds) % 2 == 0 ? "map/bird_up" : "map/bird_down";
        }
        foreach (var p in puffs)
        {
            if (!Near(p.Sprite, p.Top.X))
                continue;
            // t runs from 0 to 1 over one puff's life. The puff rises 80 units, drifts right with
            // a slight sway and grows from 0.6 to 2.0.
            var t = ((clock + p.Delay) % SmokeSeconds) / SmokeSeconds;
            p.Sprite.Position = p.Top + new Vector2(18 * t + 6 * MathF.Sin(t * 7), -80 * t);
            p.Sprite.Scale = new Vector2(0.6f + 1.4f * t);
            // Fades in to 0.8 over the first 15 % of the life and out to 0 over the rest. Both
            // branches give 0.8 at t = 0.15, so there is no jump.
            p.Sprite.Alpha = t < 0.15f ? t / 0.15f * 0.8f : 0.8f * (1 - t) / 0.85f;
        }
        foreach (var g in glints)
        {
            if (!Near(g.Sprite, g.Sprite.Position.X))
                continue;
            var t = (clock + g.Delay) % 2f;
            // A time smaller than the last one means the two-second cycle has wrapped. The glint
            // moves then, while its scale is close to zero, so the jump does not show.
            if (t < g.Last)
                g.Place(random);
            g.Last = t;
            // Shines for the first 0.6 s, largest at 0.3 s, and stays at scale zero for the
            // remaining 1.4 s.
            var k = t < 0.6f ? MathF.Sin(t / 0.6f * MathF.PI) : 0;
            g.Sprite.Scale = new Vector2(k * 0.9f);
            g.Sprite.Rotation = t * 90;
        }
        foreach (var r in rollers)
        {
            var span = r.To - r.From;
            // Phase 0 to 1 is the way out and 1 to 2 the way back: at 1.25 the mover is at 0.75 of
            // the lane, flipped. A cart on a lane of 1200 units at speed 55 needs about 22 s each
            // way.
            var phase = (clock * r.Speed / span) % 2f;
            var along = phase < 1 ? phase : 2 - phase;
            if (!Near(r.Sprite, r.From + span * along))
                continue;
            r.Sprite.FlipX = phase >= 1;
            // The boat swings 3 units either side of its line, while the cart's absolute sine
            // jolts it upwards only, by at most 2.
            var bob = r.Rocks ? 3 * MathF.Sin(clock * 2.2f) : 2 * MathF.Abs(MathF.Sin(clock * 9f));
            r.Sprite.Position = new Vector2(r.From + span * along, r.Y - bob);
            r.Sprite.Rotation = r.Rocks ? 4 * MathF.Sin(clock * 1.6f) : 0;
        }
    }

    /// <summary>A moving picture that skips its drawing while far outside the view.</summary>
    sealed class Mover(string art) : Sprite(art)
    {
        public bool Culled;

        protected override void Draw(DrawContext dc)
        {
            if (!Culled)
                base.Draw(dc);
        }
    }

    /// <summary>
    /// Coordinates here and in Water are local to the area; AddAreaLife adds the area's left edge.
    /// </summary>
    readonly record struct Lane(float Y, float From, float To);

    readonly record struct Water(float X, float Y, float W, float H);

    sealed record AreaLife(Vector2[] Chimneys, Water[] Water, Lane? Boat, Lane? Cart);

    sealed class Drifter(Sprite sprite, Vector2 at, float speed)
    {
        public Sprite Sprite { get; } = sprite;
        public float X = at.X;
        public float Y = at.Y;
        public float Speed { get; } = speed;
    }

    sealed class Bird(Sprite sprite, Vector2 at, float speed, float phase)
    {
        public Sprite Sprite { get; } = sprite;
        public float X = at.X;
        public float Y { get; } = at.Y;
        public float Speed { get; } = speed;
        public float Phase { get; } = phase;
    }

    sealed class Puff(Sprite sprite, Vector2 top, float delay)
    {
        public Sprite Sprite { get; } = sprite;
        public Vector2 Top { get; } = top;
        public float Delay { get; } = delay;
    }

    sealed class Glint(Sprite sprite, Rect area, float delay)
    {
        public Sprite Sprite { get; } = sprite;
        public float Delay { get; } = delay;
        /// <summary>
        /// The cycle time at the last step taken in view, kept to detect the wrap.
        /// </summary>
        public float Last;

        public void Place(Random random) =>
            Sprite.Position = new Vector2(area.X + random.NextSingle() * area.Width, area.Y + random.NextSingle() * area.Height);
    }

    sealed class Roller(Sprite sprite, float from, float to, float y, float speed, bool rocks)
    {
        public Sprite Sprite { get; } = sprite;
        public float From { get; } = from;
        public float To { get; } = to;
        public float Y { get; } = y;
        public float Speed { get; } = speed;
        public bool Rocks { get; } = rocks;
    }
}
