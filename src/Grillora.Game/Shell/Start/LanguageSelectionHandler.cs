using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.Shell;

/// <summary>
/// The language panel: ten rows, one per language in its own name, and a confirm button. It serves the first-run
/// popup of the logo screen, whose confirm goes on with the start-up, and the hub's settings, whose confirm applies
/// the choice at once.
/// </summary>
public sealed partial class LanguageSelectionHandler : Popup
{
    readonly Action? onConfirm;

    /// <summary>The language chosen in the panel, not yet applied.</summary>
    public string language = Languages.English;

    /// <param name="onConfirm">What the confirm button does; the hub's panel leaves it out and gets <see cref="Use"/>.</param>
    /// <param name="closeButton">Whether the panel can be closed without choosing: the hub's can, the first-run popup cannot.</param>
    public LanguageSelectionHandler(Action? onConfirm = null, bool closeButton = true)
        : base(PopupSize.Large, StringConstant.Language, closeButton)
    {
        this.onConfirm = onConfirm;
        Build();
    }

    /// <summary>The rows by language, in the panel's order.</summary>
    public IReadOnlyDictionary<string, LanguageRow> Rows => rows;

    /// <summary>The confirm control.</summary>
    public KitButton UseButton { get; private set; } = null!;

    /// <summary>The confirm control's label.</summary>
    public Label UseText => UseButton.Label;

    /// <summary>Raised by the hub's panel once a language was applied, so open screens refresh their texts.</summary>
    public event Action? LanguageApplied;

    /// <summary>Raised by <see cref="close"/>; the hub closes its panel through it. With nobody listening the panel closes itself.</summary>
    public event Action? CloseRequested;

    protected override void OnShown()
    {
        Title = StringConstant.Language;
        UseText.Text = StringConstant.Ok;
        UseText.Style = UseText.Style with { Font = StringConstant.getFont() };
        language = LocalizationManager.Language;
        updateUi();
    }

    /// <summary>A row's control: marks its language as chosen.</summary>
    public void selectLanguage(string name)
    {
        SoundManager.Instance.PlaySound(SoundId.BUTTON_PRESS_SOUND);
        language = name;
        updateUi();
    }

    /// <summary>Marks exactly one row: the chosen language's, or English for a name that is none of the ten.</summary>
    public void updateUi()
    {
        var marked = Languages.KnownOrEnglish(language);
        foreach (var (name, row) in rows)
            row.Marked = name == marked;
    }

    /// <summary>The hub panel's confirm: applies the language and closes.</summary>
    public void Use()
    {
        try
        {
            Localise.selectLanguage(language);
            close();
            LanguageApplied?.Invoke();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogOutput.Error("Localization--------- " + e.StackTrace);
        }
    }

    /// <summary>The hub panel's close control, and the end of <see cref="Use"/>.</summary>
    public void close()
    {
        SoundManager.Instance.PlaySound(SoundId.BUTTON_PRESS_SOUND);
        if (CloseRequested is null)
            Close();
        else
            CloseRequested();
    }

    public string GetLanguage() => language;

    protected override void OnClosePressed() => close();

    void OnConfirmPressed()
    {
        if (onConfirm is null)
            Use();
        else
            onConfirm();
    }
}
