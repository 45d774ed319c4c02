using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Shell;

/// <summary>One row of the language panel: the language's own name on a cream key that turns gold, with a tick, when chosen.</summary>
public sealed class LanguageRow : Button
{
    public const string Plain = "shell/language_row";
    public const string Chosen = "shell/language_row_selected";
    static readonly Vector2 RowSize = new(420, 76);

    bool marked;

    public LanguageRow(string language, Action onPressed)
        : base(RowSize, onPressed)
    {
        Language = language;
        Name = "Row:" + language;
        Background = new Image(Plain, RowSize);
        Add(Background);
        // The art leaves the name 24..340 across and the tick's seat at 372, in its 420 x 76 frame.
        NameLabel = new Label(Languages.OwnName(language), Theme.Body with { Size = 32, Align = TextAlign.Left, Wrap = false })
        {
            Size = new Vector2(300, 50),
            Position = new Vector2(-210 + 24 + 150, -3),
        };
        Add(NameLabel);
        // The tick's punch scales its holder, so the picture keeps one raster.
        Tick = new Node("Tick") { Position = new Vector2(-210 + 372, -3), Children = { new Sprite("ui/checkmark", new Vector2(48)) } };
        Add(Tick);
        Marked = false;
    }

    public string Language { get; }

    public Image Background { get; }

    public Label NameLabel { get; }

    public Node Tick { get; }

    /// <summary>Whether this row's language is the chosen one.</summary>
    public bool Marked
    {
        get => marked;
        set
        {
            var changed = value && !marked;
            marked = value;
            Background.Art = value ? Chosen : Plain;
            Tick.SetActive(value);
            if (changed)
                Tick.PunchScale(new Vector2(0.35f), 0.3f);
        }
    }

    protected override void Update(float dt)
    {
        var hover = IsHovered && !IsHeld ? 1.03f : 1f;
        Background.Scale = new Vector2(hover);
    }
}
