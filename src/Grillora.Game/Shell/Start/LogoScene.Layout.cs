/*
 * Assembles the logo screen and wires its start-up controller to the language popup and the
 * loading panel. The scene's constructor calls Build before subscribing Loader to the events of
 * Stage's animator, so both must be set here. Rays and logo share LogoCentre, which keeps the
 * light turning about the logo.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Shell;

// The look of the logo screen: the warm glow, the turning rays, rising embers and the logo. No rules here.
public sealed partial class LogoScene
{
    static readonly Vector2 LogoCentre = new(640, 290);

    void Build()
    {
        var rays = new Rays { Position = LogoCentre, Alpha = 0.9f };
        Stage = new LogoStage { Position = LogoCentre };
        var loading = new LoadingPanel();
        // Loader is still null here; the lambda reads it only when confirm is pressed, after the
        // next line has set it.
        var language = new LanguageSelectionHandler(closeButton: false, onConfirm: () => Loader.OnLangSelection()) { Name = "LanguagePopup" };
        // Relies on the name "Splash" that LoadingPanel gives its backdrop.
        Loader = new SplashLoader(loading.FindNamed("Splash")!, language, loading);

        Add(new Backdrop("shell/logo_backdrop"));
        Add(rays);
        // Embers start at y 760, below the 720-high design area, and drift up; 7 a second living
        // about 4.5 s keeps some 32 alive, within Capacity.
        Add(new Particles(new ParticleStyle
        {
            Colors = [new SKColor(0xff, 0xf0, 0xb0, 0xc0), new SKColor(0xff, 0xd0, 0x70, 0xa0), new SKColor(0xff, 0xff, 0xff, 0x90)],
            Rate = 7,
            Life = 4.5f,
            LifeJitter = 1.5f,
            Speed = 38,
            SpeedJitter = 16,
            Direction = -90,
            Spread = 25,
            StartSize = 9,
            EndSize = 3,
            StartAlpha = 0.8f,
            Area = new Vector2(1500, 40),
            Capacity = 48,
        }, seed: 3)
        { Name = "Embers", Position = new Vector2(640, 760) });
        Add(Stage);
        Add(new LogoCameraScript([Stage.Mark, rays, Stage.NameGroup], [[Stage.NameWide, Stage.NameTablet]]));
        Add(Loader);
        Add(language);
        Add(loading);
    }

    /// <summary>The slow-turning light behind the logo: about one turn in 40 s.</summary>
    sealed class Rays : Sprite
    {
        public Rays()
            : base("shell/logo_rays", new Vector2(1480)) { }

        protected override void Update(float dt) => Rotation += 9 * dt;
    }
}
