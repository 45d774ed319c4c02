using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;
using SkiaSharp;

namespace Grillora.Game.Level.Loop;

// The customer's look: a layered figure whose face follows the mood, the order bubble, the patience bar,
// the target icons and the tick mark. No rules here.
public partial class Customer
{
    /// <summary>Target icons 0 coin and 1 heart; 2 to 4 the dishes of the order.</summary>
    protected const int FirstDishIcon = 2;

    /// <summary>How long an unhappy customer reacts before it walks off.</summary>
    public const float AngryReactionLength = 1.0f;

    static readonly Vector2 FigureSize = new(150, 220);
    static readonly SKColor[] TintColor = [new(255, 255, 255), new(255, 214, 150)];
    const float BlinkSpeed = 0.1f;
    const float BlinkDuration = 0.3f;

    // The order bubble: its pictures by dish count, and where it stands. The tail's tip sits 12 units right of
    // the cheek; the bubble never dips behind the counter nor rises into the HUD.
    static readonly string[] BubbleArt = ["customers/order_bubble_1", "customers/order_bubble_2", "customers/order_bubble_3"];
    const float BubbleWidth = 158;
    const float BubbleFirstHeight = 98;
    const float BubbleSlotPitch = 70;
    const float BubbleTailX = 4;
    const float SlotX = 66;
    const float SlotFirstFootY = 74;
    const float DishScale = 0.58f;
    static readonly Vector2 DishPictureSize = new(150 * DishScale, 120 * DishScale);
    static readonly float DishFootBelowCentre = (104 - 60) * DishScale;
    static readonly Vector2 PatienceTrackAt = new(112, 14);
    const float PatienceTrackWidth = 20;
    const float PatienceTrackBottomMargin = 20;
    const float CheekX = 185;
    const float CheekY = 160;
    const float TailGap = 12;
    const float BubbleLowest = 340 - RestaurantScene.WalkLine;
    const float BubbleHighest = 92 - RestaurantScene.WalkLine;

    // Bubbles draw over every customer and the counter's props, so no one walking past hides an order.
    const int BubbleLayer = 27;

    /// <summary>The lowest layer a customer draws on; the room's props on the counter stay under it.</summary>
    public const int FirstLayer = 10;

    protected VerticalProgressBar progressBar = null!;
    protected OrderIcon orderIcon = null!;
    protected MovingCoin[] TargetIcons = null!;
    protected Sprite tickMark = null!;
    CustomerFigure figure = null!;
    Sprite bubbleBack = null!;
    int bubbleShown = -1;

    /// <summary>How often a refill's sparkle has played, for the look and for tests.</summary>
    public int HeartEffectPlays { get; private set; }

    public VerticalProgressBar ProgressBar => progressBar;

    public OrderIcon Bubble => orderIcon;

    public MovingCoin TargetIcon(int i) => TargetIcons[i];

    public bool TickShown => tickMark.ActiveSelf;

    void Build()
    {
        Size = FigureSize;
        Interactive = true;
        figure = new CustomerFigure(this);
        Add(figure);
        bubbleBack = new Sprite(BubbleArt[0], new Vector2(BubbleWidth, BubbleFirstHeight)) { Name = "BubbleBack", Pivot = Vector2.Zero, KeepAspect = false, Layer = BubbleLayer };
        bubbleBack.SetActive(false);
        Add(bubbleBack);
        orderIcon = new OrderIcon(DishPictureSize, BubbleSlotPitch - DishPictureSize.Y) { Layer = BubbleLayer, Changed = figure.OrderChanged };
        Add(orderIcon);
        progressBar = new VerticalProgressBar(new Vector2(20, 64)) { Layer = BubbleLayer };
        progressBar.SetActive(false);
        Add(progressBar);
        TargetIcons =
        [
            new MovingCoin("icons/coin", new Vector2(44)) { Name = "CoinIcon" },
            new MovingCoin("icons/heart", new Vector2(44)) { Name = "HeartIcon" },
            new MovingCoin(LevelArt.Plate, new Vector2(48)) { Name = "DishIcon0" },
            new MovingCoin(LevelArt.Plate, new Vector2(48)) { Name = "DishIcon1" },
            new MovingCoin(LevelArt.Plate, new Vector2(48)) { Name = "DishIcon2" },
        ];
        for (var i = 0; i < TargetIcons.Length; i++)
        {
            // They wait, out of sight, on the bubble's corner, where their flight to the HUD begins.
            TargetIcons[i].Alpha = 0;
            TargetIcons[i].SetActive(false);
            Add(TargetIcons[i]);
        }
        tickMark = new Sprite("ui/checkmark", new Vector2(44)) { Name = "Tick", Position = new Vector2(-62, -70) };
        tickMark.SetActive(false);
        Add(tickMark);
        PlaceBubble(1);
    }

    /// <summary>The left edge of the head's picture frame, from the customer's feet; hair and face lie inside it.</summary>
    internal static float HeadFrameLeft => CustomerFigure.HeadLeft;

    /// <summary>Where the order bubble is drawn, in the scene's units.</summary>
    internal Rect BubbleRect => bubbleBack.WorldRect;

    /// <summary>The face's pictures for the mood now, as the next frame shows them.</summary>
    internal IEnumerable<string> FaceLayers => figure.FaceLayers();

    // The bubble grows by a slot per dish; its tail stays on the face where it can.
    internal void PlaceBubble(int dishes)
    {
        bubbleShown = dishes;
        var avatar = LevelArt.Of(id);
        var height = BubbleFirstHeight + (dishes - 1) * BubbleSlotPitch;
        var tip = new Vector2(CustomerFigure.HeadLeft + CheekX + TailGap, CustomerFigure.HeadTop(avatar) + CheekY);
        var top = Math.Clamp(tip.Y - (height / 2 + 3), BubbleHighest, BubbleLowest - height);
        var topLeft = new Vector2(tip.X - BubbleTailX, top);
        bubbleBack.Art = BubbleArt[dishes - 1];
        bubbleBack.Size = new Vector2(BubbleWidth, height);
        bubbleBack.Position = topLeft;
        orderIcon.Position = topLeft + new Vector2(SlotX, SlotFirstFootY + BubbleSlotPitch - DishFootBelowCentre);
        progressBar.Position = topLeft + PatienceTrackAt;
        progressBar.Resize(new Vector2(PatienceTrackWidth, height - PatienceTrackAt.Y - PatienceTrackBottomMargin));
        for (var i = 0; i < TargetIcons.Length; i++)
            TargetIcons[i].Position = topLeft + new Vector2(BubbleWidth / 2 + (i < FirstDishIcon ? 0 : (i - 3) * 44), 0);
    }

    void UpdateBubble()
    {
        var dishes = Math.Min(orderIcon.RecipeCount, OrderIcon.Slots);
        var open = dishes > 0;
        bubbleBack.SetActive(open);
        progressBar.SetActive(open);
        if (open && dishes != bubbleShown)
            PlaceBubble(dishes);
    }

    void SetSortingLayer(CustomerLayer layer)
    {
        SortingLayer = layer;
        if ((uint)positionId <= 3)
            Layer = FirstLayer + (int)layer * 4 + positionId;
    }

    void PlayHeartEffect()
    {
        HeartEffectPlays++;
        tickMark.PunchScale(new Vector2(0.3f), 0.4f, 8);
    }

    protected void Blink()
    {
        foreach (var sprite in figure.Layers)
            StartRoutine(BlinkObject(sprite));
    }

    static IEnumerator BlinkObject(Sprite sprite)
    {
        sprite.SetActive(true);
        var own = sprite.Tint;
        var total = 0f;
        var inner = 0f;
        var visible = false;
        while (total < BlinkDuration)
        {
            var dt = Run.Current.Clock.DeltaTime;
            total += dt;
            inner += dt;
            if (inner > BlinkSpeed)
            {
                visible = !visible;
                inner = 0;
            }
            sprite.Tint = visible ? TintColor[0] : TintColor[1];
            yield return null;
        }
        sprite.Tint = own;
    }

    /// <summary>
    /// The layered figure: legs, body and a head frame on the neck point with hair, face and headwear. The face
    /// follows the mood and blinks; walking swaps the legs and bobs the figure, the head a frame behind.
    /// </summary>
    sealed class CustomerFigure : Node
    {
        public const float HeadLeft = -BodyWidth / 2;
        const float BodyWidth = 240;
        const float BodyTop = -10;
        const float HeadFrameNeckY = 200;
        const float StepSeconds = 0.18f;
        const float StepRise = 4;
        const float BreathSeconds = 3.4f;
        const float BreathRise = 1;
        const float BlinkShortest = 2.5f;
        const float BlinkLongest = 5f;
        const float BlinkClosed = 0.12f;
        const float JoySeconds = 1.4f;
        const float OohSeconds = 0.5f;

        static readonly Vector2 BodySize = new(BodyWidth, 320);
        static readonly Vector2 HeadSize = new(240, 240);

        // Mood faces: eyes, brows, mouth, then the extras in front of and behind them.
        static readonly string EyesOpen = LevelArt.Face + "eyes_open";
        static readonly string EyesClosed = LevelArt.Face + "eyes_closed";
        static readonly string EyesHappy = LevelArt.Face + "eyes_happy";
        static readonly Face Normal = new(EyesOpen, "brows_neutral", "mouth_neutral", "", "", "");
        static readonly Face Happy = new(EyesOpen, "brows_happy", "mouth_smile", "", "", "");
        static readonly Face Impatient = new(LevelArt.Face + "eyes_worried", "brows_worried", "mouth_wavy", "", "extra_sweat", "");
        static readonly Face Angry = new(LevelArt.Face + "eyes_angry", "brows_angry", "mouth_shout", "extra_flush", "extra_anger", "");
        static readonly Face Overjoyed = new(EyesHappy, "brows_happy", "mouth_grin", "", "", "extra_hearts");
        static readonly Face Ooh = new(EyesOpen, "brows_happy", "mouth_ooh", "", "", "");

        readonly Customer customer;
        readonly string[] legs;
        readonly Sprite legsSprite;
        readonly Node head;
        readonly Sprite eyes, brows, mouth, flush, extra, hearts;
        readonly float headTop;
        float walkTime;
        float breathTime;
        float blinkIn;
        float joyLeft;
        float oohLeft;
        int tickedShown;
        // Set when the bubble's open slots or its ticks change; until then the figure leaves the bubble's parts alone.
        bool orderMoved = true;
        int legsShown;
        string? eyesShown;
        float lastBob;
        uint blinkSeed;
        Face? faceShown;

        public CustomerFigure(Customer customer)
        {
            this.customer = customer;
            Name = "Figure";
            var avatar = LevelArt.Of(customer.id);
            legs = [avatar.Folder + "legs_stand", avatar.Folder + "legs_walk_a", avatar.Folder + "legs_walk_b"];
            headTop = HeadTop(avatar);
            blinkSeed = 2654435761u * (uint)(customer.id + 1);
            blinkIn = NextBlink();
            legsSprite = BodyLayer(legs[0]);
            Add(legsSprite);
            Add(BodyLayer(avatar.Folder + "body"));
            head = new Node("Head") { Position = new Vector2(HeadLeft, headTop) };
            Add(head);
            if (avatar.HairBack)
                head.Add(HeadLayer(avatar.Folder + "hair_back"));
            head.Add(HeadLayer(avatar.Folder + "head"));
            flush = AddFace();
            eyes = AddFace();
            brows = AddFace();
            mouth = AddFace();
            extra = AddFace();
            if (avatar.HairFront)
                head.Add(HeadLayer(avatar.Folder + "hair_front"));
            if (avatar.Headwear)
                head.Add(HeadLayer(avatar.Folder + "headwear"));
            hearts = AddFace();
            Layers = [.. Children.OfType<Sprite>(), .. head.Children.OfType<Sprite>()];
            ShowFace(Happy);
        }

        public IEnumerable<string> FaceLayers()
        {
            ShowFace(FaceNow());
            return new[] { flush, eyes, brows, mouth, extra, hearts }.Select(s => s.Art).Where(a => a.Length > 0);
        }

        /// <summary>Every picture of the figure, for the tap's flash.</summary>
        public Sprite[] Layers { get; }

        /// <summary>The head frame's top in the customer's space, from the avatar's neck point.</summary>
        public static float HeadTop(LevelArt.Avatar avatar) => BodyTop + avatar.NeckY - HeadFrameNeckY;

        static Sprite BodyLayer(string art) => new(art, BodySize) { Pivot = Vector2.Zero, Position = new Vector2(HeadLeft, BodyTop) };

        static Sprite HeadLayer(string art) => new(art, HeadSize) { Pivot = Vector2.Zero };

        Sprite AddFace()
        {
            var layer = HeadLayer("");
            head.Add(layer);
            return layer;
        }

        /// <summary>The figure's step, taken by its customer straight after its own.</summary>
        public void Step(float dt)
        {
            Move(dt);
            Blink(dt);
            if (customer.ExpressingHappyness)
            {
                customer.ExpressingHappyness = false;
                joyLeft = JoySeconds;
                PunchScale(new Vector2(0.08f, -0.06f), 0.35f, 6);
            }
            joyLeft = MathF.Max(0, joyLeft - dt);
            // A dish landing in the bubble gets a little "ooh".
            if (orderMoved)
            {
                var ticked = Ticked();
                if (ticked > tickedShown)
                    oohLeft = OohSeconds;
                tickedShown = ticked;
            }
            oohLeft = MathF.Max(0, oohLeft - dt);
            ShowFace(FaceNow());
            if (orderMoved)
            {
                orderMoved = false;
                customer.UpdateBubble();
            }
        }

        public void OrderChanged() => orderMoved = true;

        void ShowLegs(int index)
        {
            if (index == legsShown)
                return;
            legsShown = index;
            legsSprite.Art = legs[index];
        }

        void Move(float dt)
        {
            float bob;
            if (customer.CustomerState == CustomerSpawner.WALK)
            {
                walkTime += dt;
                var step = (int)(walkTime / StepSeconds);
                ShowLegs(1 + (step & 1));
                bob = -StepRise * MathF.Sin(MathF.PI * (walkTime % StepSeconds) / StepSeconds);
            }
            else
            {
                walkTime = 0;
                ShowLegs(0);
                breathTime = Cycle.Wrap(breathTime + dt, BreathSeconds);
                bob = -BreathRise * (0.5f - 0.5f * MathF.Cos(MathF.Tau * breathTime / BreathSeconds));
            }
            Position = new Vector2(0, bob);
            // The head follows the body's bob a frame late, so it nods on each step.
            head.Position = new Vector2(HeadLeft, headTop + lastBob - bob);
            lastBob = bob;
        }

        void Blink(float dt)
        {
            blinkIn -= dt;
            if (blinkIn < -BlinkClosed)
                blinkIn = NextBlink();
        }

        Face FaceNow()
        {
            if (customer.IsReactingAngrily || customer.CustomerMood == CustomerSpawner.ANGRY)
                return Angry;
            if (joyLeft > 0 || customer.CustomerMood == CustomerSpawner.EXPRESS_HAPPYNESS)
                return Overjoyed;
            if (oohLeft > 0)
                return Ooh;
            return customer.CustomerMood switch
            {
                CustomerSpawner.NORMAL => Normal,
                CustomerSpawner.SAD => Impatient,
                _ => Happy,
            };
        }

        int Ticked()
        {
            var n = 0;
            for (var i = 0; i < OrderIcon.Slots; i++)
            {
                if (customer.orderIcon.IsTicked(i))
                    n++;
            }
            return n;
        }

        void ShowFace(Face face)
        {
            var closed = blinkIn < 0 && !ReferenceEquals(face.Eyes, EyesHappy);
            var eyesNow = closed ? EyesClosed : face.Eyes;
            if (!ReferenceEquals(eyesNow, eyesShown))
            {
                eyesShown = eyesNow;
                eyes.Art = eyesNow;
            }
            if (ReferenceEquals(face, faceShown))
                return;
            faceShown = face;
            brows.Art = face.Brows;
            mouth.Art = face.Mouth;
            flush.Art = face.Flush;
            extra.Art = face.Extra;
            hearts.Art = face.Hearts;
        }

        // A small hash of the avatar and the blink count, so blinks look random without touching the level's dice.
        float NextBlink()
        {
            blinkSeed ^= blinkSeed << 13;
            blinkSeed ^= blinkSeed >> 17;
            blinkSeed ^= blinkSeed << 5;
            return BlinkShortest + (BlinkLongest - BlinkShortest) * (blinkSeed % 1000) / 1000f;
        }

        sealed class Face
        {
            public Face(string eyes, string brows, string mouth, string flush, string extra, string hearts)
            {
                Eyes = eyes;
                Brows = Of(brows);
                Mouth = Of(mouth);
                Flush = Of(flush);
                Extra = Of(extra);
                Hearts = Of(hearts);
            }

            public string Eyes { get; }
            public string Brows { get; }
            public string Mouth { get; }
            public string Flush { get; }
            public string Extra { get; }
            public string Hearts { get; }

            static string Of(string layer) => layer.Length == 0 ? "" : LevelArt.Face + layer;
        }
    }
}
