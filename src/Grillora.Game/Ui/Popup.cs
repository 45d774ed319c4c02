using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

/// <summary>
/// The one popup of the kit: a dim veil, a cream panel in a wooden frame with a red ribbon title and a round
/// close button. It scales in over 0.2 s with a little overshoot and out over 0.1 s, on real time, so it
/// moves while the game is paused. Everything added to it goes on the panel.
/// </summary>
public class Popup : Node
{
    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.1f;

    /// <summary>The popup a node is drawn in, or null when it stands on no popup.</summary>
    public static Popup? Around(Node node)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (p is Popup popup)
                return popup;
        }
        return null;
    }

    readonly DimLayer dim;

    public Popup(PopupSize size, string? title = null, bool closeButton = true)
    {
        Name = GetType().Name;
        Position = new Vector2(Viewport.DesignWidth / 2, Viewport.DesignHeight / 2);
        dim = new DimLayer(0.55f);
        base.Add(dim);
        Box = new Node("Box") { Size = Theme.PopupBox(size) };
        base.Add(Box);
        Panel = new Image("ui/panel", Box.Size);
        Box.Add(Panel);
        Body = new Node("Body") { Position = new Vector2(0, title is null ? 0 : 24) };
        Box.Add(Body);
        if (title is not null)
        {
            Ribbon = new Ribbon(title, MathF.Min(Box.Size.X * 0.72f, 560)) { Position = new Vector2(0, -Box.Size.Y / 2 + 6) };
            Box.Add(Ribbon);
        }
        if (closeButton)
        {
            CloseButton = new IconButton("ui/close_button", new Vector2(76), () => OnClosePressed())
            {
                Name = "Close",
                Position = new Vector2(Box.Size.X / 2 - 18, -Box.Size.Y / 2 + 18),
            };
            Box.Add(CloseButton);
        }
        SetActive(false);
    }

    /// <summary>The veil that dims what is behind the popup; child 0.</summary>
    public DimLayer Backdrop => dim;

    /// <summary>The framed panel that scales in and out; child 1.</summary>
    public Node Box { get; }

    public Image Panel { get; }

    /// <summary>Where the popup's content goes; its origin is the middle of the panel below the ribbon.</summary>
    public Node Body { get; }

    public Ribbon? Ribbon { get; }
    public IconButton? CloseButton { get; }

    /// <summary>Open from the moment it starts to show until it starts to close.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Whether it is scaling in or out right now.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>Raised once the popup has finished closing.</summary>
    public event Action? Closed;

    /// <summary>Puts content on the panel (so collection initialisers read like the picture).</summary>
    public new void Add(Node child) => Body.Add(child);

    public string Title
    {
        set
        {
            if (Ribbon is not null)
                Ribbon.Text = value;
        }
    }

    /// <summary>Shows the popup and scales its panel in.</summary>
    public void Open()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        SetActive(true);
        StartRoutine(ScaleIn());
    }

    /// <summary>Scales the panel out and hides the popup.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        // The close goes on even if the popup is hidden meanwhile, so a tween (not a routine) runs it.
        IsAnimating = true;
        Box.KillTweens();
        UiSound.Play(UiSoundKind.PopupClose);
        Box.ScaleTo(0.01f, CloseSeconds).SetEase(Ease.InBack).Unscaled().OnComplete(() =>
        {
            IsAnimating = false;
            SetActive(false);
            Closed?.Invoke();
        });
    }

    /// <summary>Hides at once, with no animation, as a scene change or "close all" does.</summary>
    public void HideNow()
    {
        IsOpen = false;
        IsAnimating = false;
        Box.KillTweens();
        SetActive(false);
    }

    IEnumerator ScaleIn()
    {
        IsAnimating = true;
        Box.KillTweens();
        GrowIn(Box);
        UiSound.Play(UiSoundKind.PopupOpen);
        yield return Wait.Realtime(OpenSeconds);
        IsAnimating = false;
        OnOpened();
    }

    /// <summary>Grows a panel from a point to its full size on the real clock, as every popup opens.</summary>
    public static void GrowIn(Node panel)
    {
        panel.Scale = new Vector2(0.01f);
        panel.ScaleTo(1f, OpenSeconds).SetEase(Ease.OutBack).Unscaled();
    }

    /// <summary>Called when the panel has fully scaled in.</summary>
    protected virtual void OnOpened() { }

    /// <summary>The close button's action; popups with rules of their own override it.</summary>
    protected virtual void OnClosePressed() => Close();

}

/// <summary>The red ribbon that carries a popup's title.</summary>
public class Ribbon : Node
{
    readonly Label label;

    public Ribbon(string text, float width)
    {
        Size = new Vector2(width, 96);
        Add(new Image("ui/ribbon", Size));
        label = new Label(text, Theme.Title) { Size = new Vector2(width - 150, 56), Position = new Vector2(0, -8) };
        Add(label);
    }

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }
}
