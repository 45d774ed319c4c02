using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

/// <summary>The kit's button: a glossy pill with a dark lip, a label, and an optional icon or price.</summary>
public class KitButton : Button
{
    readonly Image face;
    Tone tone;

    public KitButton(string text, Tone tone, Action? onPressed = null, Vector2? size = null, string? icon = null)
        : base(size ?? new Vector2(260, 84), onPressed)
    {
        this.tone = tone;
        Name = "Button:" + text;
        face = new Image(Theme.ButtonArt(tone), Size);
        base.Add(face);
        Content = new Row(gap: 10) { Position = new Vector2(0, -4) };
        base.Add(Content);
        if (icon is not null)
        {
            Icon = new Sprite(icon, new Vector2(Size.Y * 0.55f));
            Content.Add(Icon);
        }
        Label = new Label(text, Theme.ButtonText) { Size = new Vector2(Size.X - 48 - (icon is null ? 0 : Size.Y * 0.6f), Size.Y * 0.6f) };
        Content.Add(Label);
    }

    /// <summary>The label and icon, laid out in a row on the face.</summary>
    public Row Content { get; }

    public Label Label { get; }
    public Sprite? Icon { get; }

    public string Text
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            if (secondLine)
                KeepWordsWhole();
        }
    }

    public Tone Tone
    {
        get => tone;
        set
        {
            tone = value;
            face.Art = Theme.ButtonArt(value, IsHeld);
        }
    }

    /// <summary>
    /// Lets a long label take a second line over the face's height, rather than shrink past reading. It breaks only
    /// between words: one word, or a script written without spaces, shrinks onto one line instead.
    /// </summary>
    public void AllowSecondLine()
    {
        secondLine = true;
        Label.Style = Label.Style with { LineSpacing = 0.95f };
        Label.Size = new Vector2(Label.Size.X, Size.Y * 0.74f);
        KeepWordsWhole();
    }

    bool secondLine;

    void KeepWordsWhole()
    {
        var wrap = Label.Text.AsSpan().Trim().Contains(' ');
        if (Label.Style.Wrap != wrap)
            Label.Style = Label.Style with { Wrap = wrap };
    }

    /// <summary>Adds a price after the label: an icon and an amount, as on "Start ⚡1".</summary>
    public void ShowPrice(string icon, string amount)
    {
        Label.Size = new Vector2(Label.Size.X - Size.Y, Label.Size.Y);
        Content.Add(new Sprite(icon, new Vector2(Size.Y * 0.5f)));
        Content.Add(new Label(amount, Theme.Amount) { Size = new Vector2(Size.Y * 0.7f, Size.Y * 0.5f) });
    }

    protected override void Update(float dt)
    {
        // A label set directly, as a change of language does, is seen here.
        if (secondLine)
            KeepWordsWhole();
        var art = Theme.ButtonArt(Enabled ? tone : Tone.Grey, IsHeld);
        if (face.Art != art)
            face.Art = art;
        // The face's lip is shorter when pressed, so the label sinks with it.
        Content.Position = new Vector2(0, IsHeld ? -1 : -4);
        var hover = IsHovered && !IsHeld && Enabled ? 1.04f : 1f;
        face.Scale = new Vector2(hover);
    }
}
