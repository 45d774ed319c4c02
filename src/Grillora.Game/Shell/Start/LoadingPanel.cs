using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.Shell;

/// <summary>
/// The loading screen: a warm kitchen, the logo in its window, a tip on a card and a bar on the counter. It stays
/// over the hub while the hub gets ready, then fades away. Its animation changes the tip now and then.
/// </summary>
public sealed partial class LoadingPanel : Node
{
    /// <summary>The shortest time the panel shows, so its tip can be read and the bar fills.</summary>
    public const float MinimumSeconds = 1.6f;
    const float FadeSeconds = 0.35f;
    const float TipCycle = 4.5f;

    float shownFor;
    bool leaving;
    bool hubWasReady;

    public LoadingPanel()
    {
        Name = "LoadingPanel";
        Layer = 900;
        Build();
        Animator = new Animator(this)
            .AddClip(new AnimClip("Tips", TipCycle, loop: true)
                .WithEvent(0.001f, "PlaySound")
                .WithEvent(0.05f, "SetTipIndex")
                .WithEvent(0.45f, "ShowTip"));
        Animator.Event += OnEvent;
        Add(Animator);
        SetActive(false);
    }

    /// <summary>The panel's label: "Loading" in the current language.</summary>
    public Label LoadingText { get; private set; } = null!;

    public Loading Tips { get; private set; } = null!;

    public HorizontalProgressBar Bar { get; private set; } = null!;

    public Animator Animator { get; }

    /// <summary>Whether the panel has gone.</summary>
    public bool IsGone => IsDestroyed;

    void OnEvent(string name)
    {
        switch (name)
        {
            case "PlaySound":
                Tips.PlaySound();
                break;
            case "SetTipIndex":
                Tips.SetTipIndex();
                break;
            case "ShowTip":
                Tips.ShowTip();
                break;
            case "HideTip":
                Tips.HideTip();
                break;
        }
    }

    protected override void OnShown()
    {
        shownFor = 0;
        FitToBackdrop();
        Animator.Play("Tips");
        Bar.setCurrentWidth(0, 1);
    }

    protected override void Update(float dt)
    {
        FitToBackdrop();
        shownFor += dt;
        // Once the hub has been ready the panel goes, even if the hub is left before the panel has had its time.
        var ready = hubWasReady |= Run.Scenes.Current is HubScene { IsReady: true };
        // The bar fills as the panel shows; its last stretch waits for the hub.
        var progress = MathF.Min(shownFor / MinimumSeconds, ready ? 1 : 0.9f);
        Bar.setCurrentWidth(Easing.Apply(Engine.Ease.OutQuad, progress), 1);
        if (ready && progress >= 1 && !leaving)
        {
            leaving = true;
            FadeTo(0, FadeSeconds).OnComplete(Destroy);
        }
    }
}
