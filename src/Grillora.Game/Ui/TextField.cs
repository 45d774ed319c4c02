/*
 * Typing reaches the text through the input focus: a press puts the field in Run.Input.Focused,
 * and OnText and OnKey edit by assigning Text, which cuts the string to length and raises Changed.
 * Neither touches the picture; Update copies the text or the placeholder to the label and places
 * the caret from the label's measured width.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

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
        // Typing, Backspace and outside code all pass through here, so the length limit holds;
        // Changed gets the cut text, even when it equals the old one.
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
        // One control character or double quote drops the whole typed chunk, not just that
        // character.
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
                // Cutting at the start of the last text element removes a letter together with its
                // combining marks; the length guard keeps elements[^1] off an empty array.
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
        // Measured from the label's left edge: 260 wide with 50 of text gives -130 + 50 + 4 = -76.
        // Longer text stops at the right edge plus 4.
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
