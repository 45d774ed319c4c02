using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

/// <summary>A short message that slides up near the bottom of the screen, stays a moment and fades.</summary>
public class Toast : Node
{
    readonly Label label;
    readonly Image back;

    public Toast()
    {
        Name = "Toast";
        Size = new Vector2(720, 76);
        ScreenAnchor = Anchor.Bottom;
        AnchorOffset = new Vector2(0, -110);
        Layer = 1000;
        back = new Image("ui/toast", Size);
        Add(back);
        label = new Label("", TextStyle.Outlined with { Size = 26 }) { Size = new Vector2(Size.X - 60, Size.Y - 20) };
        Add(label);
        Alpha = 0;
    }

    public string Text => label.Text;

    /// <summary>The face the message is set in.</summary>
    public FontRole Font => label.Style.Font;

    /// <summary>Whether a message is on screen.</summary>
    public bool IsShowing => Alpha > 0.01f;

    /// <summary>Shows a message for some seconds, in the player's language's face unless another is asked for.</summary>
    public void Show(string text, float seconds = 2f, FontRole font = FontRole.Main)
    {
        label.Style = label.Style with { Font = font };
        label.Text = text;
        KillTweens();
        AnchorOffset = new Vector2(0, -90);
        Alpha = 0;
        UiSound.Play(UiSoundKind.Toast);
        FadeTo(1, 0.15f).Unscaled();
        TweenValue(() => AnchorOffset.Y, y => AnchorOffset = new Vector2(0, y), -110, 0.2f).SetEase(Ease.OutBack).Unscaled();
        FadeTo(0, 0.3f).SetDelay(seconds).Unscaled();
    }

    protected override void Update(float dt) => WorldPosition = Run.Viewport.PointAt(Anchor.Bottom, AnchorOffset);
}

/// <summary>A box to type a short text into, such as a sign-in name or feedback.</summary>
public class TextField : Button
{
    readonly Label label;
    readonly Node caret;
    string text = "";
    float blink;
    string? measuredFor;
    float measuredWidth;

    public TextField(Vector2 size, string placeholder = "", int maxLength = 40)
        : base(size)
    {
        Placeholder = placeholder;
        MaxLength = maxLength;
        Squash = Vector2.Zero;
        Add(new Image("ui/text_field", size));
        label = new Label(placeholder, Theme.Body with { Align = TextAlign.Left, ShrinkToFit = true, Wrap = false })
        {
            Size = new Vector2(size.X - 40, size.Y - 16),
        };
        Add(label);
        caret = new Caret { Size = new Vector2(3, size.Y * 0.5f) };
        Add(caret);
        Pressed = () => Run.Input.Focused = this;
    }

    public string Placeholder { get; }
    public int MaxLength { get; }

    public string Text
    {
        get => text;
        set
        {
            text = value.Length > MaxLength ? value[..MaxLength] : value;
            Changed?.Invoke(text);
        }
    }

    public bool HasFocus => Run.Input.Focused == this;

    public event Action<string>? Changed;

    /// <summary>Raised by Enter with the text.</summary>
    public event Action<string>? Submitted;

    protected override void OnText(string typed)
    {
        foreach (var ch in typed)
        {
            if (char.IsControl(ch) || ch == '"')
                return;
        }
        Text = text + typed;
    }

    protected override void OnKey(Engine.Input.Key key)
    {
        switch (key)
        {
            case Engine.Input.Key.Backspace when text.Length > 0:
                var elements = System.Globalization.StringInfo.ParseCombiningCharacters(text);
                Text = text[..elements[^1]];
                break;
            case Engine.Input.Key.Enter:
                Submitted?.Invoke(text);
                Run.Input.Focused = null;
                break;
        }
    }

    protected override void Update(float dt)
    {
        base.Update(dt);
        blink += dt;
        var empty = text.Length == 0;
        label.Text = empty && !HasFocus ? Placeholder : text;
        label.Alpha = empty && !HasFocus ? 0.55f : 1f;
        caret.SetActive(HasFocus && blink % 1f < 0.6f);
        if (measuredFor != label.Text)
        {
            measuredFor = label.Text;
            measuredWidth = empty ? 0 : label.Measure().X;
        }
        caret.Position = new Vector2(MathF.Min(label.Size.X / 2, -label.Size.X / 2 + measuredWidth) + 4, 0);
    }

    sealed class Caret : Node
    {
        protected override void Draw(Engine.Drawing.DrawContext dc)
        {
            var r = LocalRect;
            dc.Canvas.DrawRect(new SkiaSharp.SKRect(r.Left, r.Top, r.Right, r.Bottom), dc.FreshPaint(Theme.Ink));
        }
    }
}
