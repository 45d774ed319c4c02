using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.LevelUi;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Bonus;

// The golden serve: while a premium play runs the hall hangs its gold bunting, gold glitter drifts down over the
// counter, and a gold badge beside the coin bar says how much more every dish pays. No rules here.
public sealed partial class BonusScene
{
    const int GlitterLayer = 35;

    /// <summary>The premium play's dressing of the hall and the HUD.</summary>
    public GoldenServeLook GoldenServe { get; private set; } = null!;

    void BuildGoldenServe()
    {
        var regularGarland = hallGarland;
        var garland = new Swaying("bonus/garland_gold", new Vector2(1280, 90)) { Name = "GoldenGarland", Position = regularGarland.Position, Layer = regularGarland.Layer + 1 };
        var glitter = new Particles(new ParticleStyle
        {
            Art = "icons/star",
            Colors = [new SKColor(0xff, 0xe5, 0x5f), new SKColor(0xff, 0xf6, 0xb0), SKColors.White],
            Rate = 9,
            Life = 3.2f,
            LifeJitter = 0.8f,
            Speed = 60,
            SpeedJitter = 25,
            Direction = 90,
            Spread = 25,
            StartSize = 16,
            EndSize = 6,
            StartAlpha = 0.9f,
            Spin = 90,
            Area = new Vector2(1280, 10),
        })
        { Name = "GoldenGlitter", Position = new Vector2(640, 70), Layer = GlitterLayer };
        var badge = new Sprite("bonus/golden_plaque", new Vector2(210, 54)) { Name = "GoldenBadge", ScreenAnchor = Anchor.Top, AnchorOffset = new Vector2(330, 46), Layer = LevelCanvas.HudLayer + 5 };
        badge.Add(new Label("×" + BonusLevelDeseigner.PremiumFactor.ToString(CultureInfo.InvariantCulture), Theme.Amount with { Size = 30 }, new Vector2(120, 40)) { Position = new Vector2(18, -4) });
        GoldenServe = new GoldenServeLook(Levels, regularGarland, garland, glitter, badge);
        Add(garland);
        Add(glitter);
        Add(badge);
        Add(GoldenServe);
    }

    /// <summary>Shows the golden serve's dressing exactly while the play is the premium one.</summary>
    public sealed class GoldenServeLook(BonusLevelDeseigner levels, Node regularGarland, Node garland, Particles glitter, Node badge) : Node("GoldenServe")
    {
        public Node RegularGarland => regularGarland;
        public Node Garland => garland;
        public Particles Glitter => glitter;
        public Node Badge => badge;

        /// <summary>Whether the hall is dressed for the golden serve now.</summary>
        public bool Shown { get; private set; }

        protected override void OnShown() => Apply(levels.Ispremium);

        protected override void Update(float dt)
        {
            if (levels.Ispremium != Shown)
                Apply(levels.Ispremium);
        }

        void Apply(bool premium)
        {
            Shown = premium;
            regularGarland.SetActive(!premium);
            garland.SetActive(premium);
            badge.SetActive(premium);
            glitter.Emitting = premium;
            if (premium)
                badge.PunchScale(new Vector2(0.2f), 0.4f, 4);
        }
    }
}
