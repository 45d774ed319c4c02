using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using SkiaSharp;

namespace Grillora.Game.Shell;

/// <summary>
/// The Grillora logo on its stage: light rays, the badge with its fire, the pan and hat, steam, a glint and the
/// name in the game's face. Its animator's clips pose it; the intro raises the start-up's events.
/// </summary>
public sealed partial class LogoStage : Node
{
    /// <summary>The events of the intro, in order, and when they fire.</summary>
    public const float LogoSoundAt = 0.12f;
    public const float StoryAt = 2.6f;
    public const float IntroSeconds = 3f;
    const float IdleSeconds = 4f;

    /// <summary>
    /// The layers of the logo share one 400-unit frame; each turns and grows about its own point. The picture sits
    /// in a holder that does the moving, so it is rasterised once at its own size and the canvas scales it.
    /// </summary>
    static Node Piece(string art, float pivotX, float pivotY) => new(art)
    {
        Size = new Vector2(400),
        Pivot = new Vector2(pivotX / 400, pivotY / 400),
        Position = new Vector2(pivotX - 200, pivotY - 200),
        Children = { new Sprite(art, new Vector2(400)) { Position = new Vector2(200 - pivotX, 200 - pivotY) } },
    };

    readonly Node badge = Piece("logo/badge", 200, 212);
    readonly Node flame = Piece("logo/flame", 196, 320);
    readonly Node emblem = Piece("logo/emblem", 200, 300);
    readonly Node[] steam = [Piece("logo/steam_puff_1", 150, 212), Piece("logo/steam_puff_2", 192, 204), Piece("logo/steam_puff_3", 236, 214)];
    readonly Node sparkle = Piece("logo/sparkle", 118, 212);
    readonly Particles badgeBurst = Burst(new Vector2(300, 300), 420);
    readonly Particles nameBurst = Burst(new Vector2(540, 50), 260);

    /// <summary>Gold stars thrown out from behind a piece as it lands.</summary>
    static Particles Burst(Vector2 area, float speed) => new(new ParticleStyle
    {
        Art = "icons/star",
        Colors = [new SKColor(0xff, 0xe0, 0x66), SKColors.White, new SKColor(0xff, 0xb3, 0x40)],
        Rate = 0,
        Life = 1.0f,
        LifeJitter = 0.3f,
        Speed = speed,
        SpeedJitter = speed * 0.45f,
        Direction = -90,
        Spread = 180,
        Gravity = new Vector2(0, 520),
        StartSize = 34,
        EndSize = 10,
        StartAlpha = 1,
        Spin = 300,
        Area = area,
        Capacity = 40,
    }, seed: (int)speed)
    { Emitting = false };

    /// <param name="intro">Whether it plays the intro, with its events, before idling; a still logo only idles.</param>
    /// <param name="withName">Whether the name stands under the badge.</param>
    public LogoStage(bool intro = true, bool withName = true)
    {
        Name = "LogoStage";
        Mark = new Node("Mark")
        {
            Children = { badge, flame, emblem, steam[0], steam[1], steam[2], sparkle },
        };
        NameWide = BrandName(104);
        NameTablet = BrandName(124);
        NameTablet.Position = new Vector2(0, 30);
        // One look at a time: the wide one, unless the logo screen's camera picks the tablet's.
        NameTablet.SetActive(false);
        NameGroup = new Node("Name") { Position = new Vector2(0, 290), Children = { NameWide, NameTablet } };
        Add(Mark);
        Add(badgeBurst);
        NameGroup.SetActive(withName);
        Add(nameBurst);
        Add(NameGroup);
        Animator = new Animator(this)
            .AddClip(new AnimClip("Intro", IntroSeconds) { Pose = (_, u) => PoseIntro(u * IntroSeconds) }
                .WithEvent(LogoSoundAt, "PlayLogoSound")
                .WithEvent(0.5f, "BadgeBurst")
                .WithEvent(1.3f, "NameBurst")
                .WithEvent(StoryAt, "ShowStory"))
            .AddClip(new AnimClip("Idle", IdleSeconds, loop: true) { Pose = (_, u) => PoseIdle(u * IdleSeconds) })
            .AddTransition(new AnimTransition("Intro", "Idle", _ => true, AtEnd: true));
        Animator.Event += OnEvent;
        Add(Animator);
        if (intro)
        {
            PoseIntro(0);
        }
        else
        {
            Animator.Play("Idle");
            PoseIdle(0);
        }
    }

    /// <summary>The badge and everything on it.</summary>
    public Node Mark { get; }

    /// <summary>The name as wide windows show it, and the larger, lower look of tablets.</summary>
    public Node NameWide { get; }

    public Node NameTablet { get; }

    public Node NameGroup { get; }

    /// <summary>Plays the intro, then idles; its events drive the start-up.</summary>
    public Animator Animator { get; }

    /// <summary>The name "Grillora" as a sticker: gold letters in an ink outline inside a cream rim.</summary>
    static Node BrandName(float size)
    {
        var box = new Vector2(size * 6.4f, size * 1.5f);
        var rim = TextStyle.Outlined with
        {
            Size = size,
            Font = FontRole.English,
            Fill = new SKColor(0xff, 0xf4, 0xdc),
            Outline = new SKColor(0xff, 0xf4, 0xdc),
            OutlineWidth = size * 0.2f,
            Shadow = new TextShadow(new SKColor(0x7a, 0x2c, 0x10, 0x90), 0, size * 0.08f, size * 0.04f),
            Wrap = false,
        };
        var letters = rim with
        {
            Fill = new SKColor(0xff, 0xc8, 0x3d),
            Outline = TextStyle.Ink,
            OutlineWidth = size * 0.09f,
            Shadow = null,
        };
        return new Node("Brand " + size)
        {
            Size = box,
            Children =
            {
                new Label("Grillora", rim, box),
                new Label("Grillora", letters, box),
            },
        };
    }

    void OnEvent(string name)
    {
        switch (name)
        {
            case "BadgeBurst":
                badgeBurst.Burst(22);
                break;
            case "NameBurst":
                nameBurst.Position = NameGroup.Position;
                nameBurst.Burst(30);
                break;
        }
    }
}
