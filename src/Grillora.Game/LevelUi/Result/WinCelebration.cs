using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The won level's moment on the level-complete panel: a gold trophy on a turning burst, flanked by two stars
/// that stamp in, glints twinkling around it, a big gold "You Win!" that pops, and paper thrown up from both
/// sides of the panel. No rules here.
/// </summary>
public sealed class WinCelebration : Node
{
    const float TrophyY = -58;
    const float HeadlineY = 110;
    const float StarX = 178;

    static readonly TextStyle HeadlineStyle = Theme.Title with { Size = 62, Fill = Theme.Gold, OutlineWidth = 5 };

    // Where the glints twinkle around the trophy, their size and their phase.
    static readonly (Vector2 At, float Size, float Phase)[] Glints =
    [
        (new(-112, -150), 76, 0f), (new(124, -132), 62, 0.35f), (new(-150, -40), 52, 0.6f),
        (new(150, 4), 70, 0.15f), (new(-96, 40), 46, 0.8f), (new(104, 56), 50, 0.5f),
    ];

    readonly Sprite[] stars;
    readonly Particles leftPaper;
    readonly Particles rightPaper;
    float age;

    public WinCelebration()
    {
        Name = nameof(WinCelebration);
        Glow = new Burst(420) { Name = "Glow", Position = new Vector2(0, TrophyY) };
        Add(Glow);
        stars =
        [
            new Sprite("icons/star", new Vector2(86)) { Name = "LeftStar", Position = new Vector2(-StarX, TrophyY + 34), Rotation = 344 },
            new Sprite("icons/star", new Vector2(86)) { Name = "RightStar", Position = new Vector2(StarX, TrophyY + 34), Rotation = 16 },
        ];
        foreach (var star in stars)
            Add(star);
        Trophy = new Sprite("icons/trophy", new Vector2(210)) { Name = "Trophy", Position = new Vector2(0, TrophyY) };
        Add(Trophy);
        foreach (var (at, size, phase) in Glints)
            Add(new Twinkle(size, phase) { Position = at + new Vector2(0, TrophyY + 40) });
        Headline = new Label("", HeadlineStyle) { Name = "Headline", Size = new Vector2(540, 84), Position = new Vector2(0, HeadlineY) };
        Add(Headline);
        leftPaper = Paper(new Vector2(-300, 200), -62, 11);
        rightPaper = Paper(new Vector2(300, 200), -118, 12);
        SetActive(false);
    }

    public Sprite Glow { get; }
    public Sprite Trophy { get; }
    public Label Headline { get; }

    /// <summary>Shows the moment and plays it from the start: trophy, stars, headline and paper.</summary>
    public void Play(string headline)
    {
        Headline.Text = headline;
        SetActive(true);
        age = 0;
        Pop(Trophy, 0.05f, 0.4f, from: 0.2f);
        Pop(Headline, 0.2f, 0.35f, from: 0.4f);
        // The stars stamp: they fall from large onto the panel, one after the other.
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Alpha = 0;
            stars[i].KillTweens();
            stars[i].FadeTo(1, 0.12f).SetDelay(0.3f + i * 0.15f).Unscaled();
            stars[i].Scale = new Vector2(2.4f);
            stars[i].ScaleTo(1, 0.28f).SetDelay(0.3f + i * 0.15f).SetEase(Ease.OutBack).Unscaled();
        }
        leftPaper.Burst(40);
        rightPaper.Burst(40);
    }

    static void Pop(Node node, float delay, float seconds, float from)
    {
        node.KillTweens();
        node.Scale = new Vector2(from);
        node.ScaleTo(1, seconds).SetDelay(delay).SetEase(Ease.OutBack).Unscaled();
    }

    // Once it has popped, the trophy bobs and the headline breathes, so the panel never stands still.
    protected override void Update(float dt)
    {
        age += dt;
        if (age < 0.6f)
            return;
        var t = age - 0.6f;
        Trophy.Position = new Vector2(0, TrophyY + MathF.Sin(t * 3.2f) * 6);
        Trophy.Rotation = (MathF.Sin(t * 1.6f) * 4 + 360) % 360;
        Headline.Scale = new Vector2(1 + MathF.Sin(t * 4.4f) * 0.035f);
    }

    Particles Paper(Vector2 at, float direction, int seed)
    {
        var paper = PaperEffect.Cannon(at, direction, seed, capacity: 48);
        paper.Name = "Paper";
        Add(paper);
        return paper;
    }
}
