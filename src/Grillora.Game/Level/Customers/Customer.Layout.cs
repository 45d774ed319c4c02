using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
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

    protected VerticalProgressBar progressBar = null!;
    protected OrderIcon orderIcon = null!;
    protected MovingCoin[] TargetIcons = null!;
    protected Sprite tickMark = null!;
    CustomerFigure figure = null!;
    Sprite bubbleBack = null!;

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
        bubbleBack = new Sprite("ui/panel_inner", new Vector2(96, 236)) { Name = "BubbleBack", Position = new Vector2(128, -10), KeepAspect = false };
        bubbleBack.SetActive(false);
        Add(bubbleBack);
        orderIcon = new OrderIcon(new Vector2(66), 8) { Position = new Vector2(128, -10) };
        Add(orderIcon);
        progressBar = new VerticalProgressBar(new Vector2(16, 200)) { Position = new Vector2(188, -10) };
        Add(progressBar);
        TargetIcons =
        [
            new MovingCoin("icons/coin", new Vector2(44)) { Name = "CoinIcon" },
            new MovingCoin("icons/heart", new Vector2(44)) { Name = "HeartIcon" },
            new MovingCoin("icons/plate", new Vector2(40)) { Name = "DishIcon0" },
            new MovingCoin("icons/plate", new Vector2(40)) { Name = "DishIcon1" },
            new MovingCoin("icons/plate", new Vector2(40)) { Name = "DishIcon2" },
        ];
        for (var i = 0; i < TargetIcons.Length; i++)
        {
            TargetIcons[i].Position = i < FirstDishIcon ? new Vector2(0, -138) : new Vector2((i - 3) * 44, -138);
            TargetIcons[i].SetActive(false);
            Add(TargetIcons[i]);
        }
        tickMark = new Sprite("ui/checkmark", new Vector2(44)) { Name = "Tick", Position = new Vector2(-62, -70) };
        tickMark.SetActive(false);
        Add(tickMark);
    }

    void SetSortingLayer(CustomerLayer layer)
    {
        SortingLayer = layer;
        if ((uint)positionId <= 3)
            Layer = 10 + (int)layer * 4 + positionId;
    }

    void PlayHeartEffect()
    {
        HeartEffectPlays++;
        tickMark.PunchScale(new Vector2(0.3f), 0.4f, 8);
    }

    void Blink()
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

    /// <summary>The layered figure: body, head, hair, and a face per mood; it bobs while walking.</summary>
    sealed class CustomerFigure : Node
    {
        static readonly string[] Moods = ["normal", "happy", "angry", "sad"];

        readonly Customer customer;
        readonly Sprite face;
        readonly string[] faces = new string[Moods.Length];
        float walkTime;

        public CustomerFigure(Customer customer)
        {
            this.customer = customer;
            Name = "Figure";
            var folder = "customers/" + customer.id.ToString().ToLowerInvariant() + "/";
            for (var i = 0; i < Moods.Length; i++)
                faces[i] = folder + "face_" + Moods[i];
            face = new Sprite(faces[CustomerSpawner.HAPPY], new Vector2(90)) { Name = "Face", Position = new Vector2(0, -52) };
            Layers =
            [
                new Sprite(folder + "body", new Vector2(150, 130)) { Name = "Body", Position = new Vector2(0, 45) },
                new Sprite(folder + "head", new Vector2(100)) { Name = "Head", Position = new Vector2(0, -50) },
                face,
                new Sprite(folder + "hair", new Vector2(120, 90)) { Name = "Hair", Position = new Vector2(0, -78) },
            ];
            foreach (var layer in Layers)
                Add(layer);
        }

        public Sprite[] Layers { get; }

        protected override void Update(float dt)
        {
            var mood = customer.CustomerMood;
            var art = faces[customer.IsReactingAngrily ? CustomerSpawner.ANGRY : (uint)mood < faces.Length ? mood : CustomerSpawner.HAPPY];
            if (!ReferenceEquals(face.Art, art))
                face.Art = art;
            if (customer.CustomerState == CustomerSpawner.WALK)
            {
                walkTime += dt;
                Position = new Vector2(0, -MathF.Abs(MathF.Sin(walkTime * 9)) * 8);
            }
            else
                Position = Vector2.Zero;
            customer.bubbleBack.SetActive(customer.orderIcon.RecipeCount > 0);
            if (customer.ExpressingHappyness)
            {
                customer.ExpressingHappyness = false;
                PunchScale(new Vector2(0.08f, -0.06f), 0.35f, 6);
            }
        }
    }
}
