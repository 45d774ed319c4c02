/*
 * Builds the language panel's controls and animates their entrance. The constructor calls Build
 * after storing the confirm callback; Build fills rows, which updateUi later walks to mark the
 * choice, and sets UseButton, which OnShown needs. SplashLoader calls PlayContentIn once the
 * popup's opening time has passed.
 */
using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Shell;

// The look of the language panel: a globe, two columns of five rows, and the confirm button. No rules here.
public sealed partial class LanguageSelectionHandler
{
    const float RowGap = 10;
    readonly Dictionary<string, LanguageRow> rows = [];

    void Build()
    {
        Box.Add(new Sprite("icons/language_globe", new Vector2(112))
        {
            Name = "Globe",
            Position = new Vector2(-Box.Size.X / 2 + 40, -Box.Size.Y / 2 + 30),
            Rotation = 350,
        });
        var left = new Column(RowGap) { Name = "Left", Position = new Vector2(-226, -52) };
        var right = new Column(RowGap) { Name = "Right", Position = new Vector2(226, -52) };
        for (var i = 0; i < Languages.All.Count; i++)
        {
            // A fresh local per pass gives each row's callback its own language; a captured i
            // would hold its final value, past the list's end.
            var name = Languages.All[i];
            var row = new LanguageRow(name, () => selectLanguage(name));
            rows.Add(name, row);
            (i < 5 ? left : right).Add(row);
        }
        Add(left);
        Add(right);
        UseButton = new KitButton(StringConstant.Ok, Tone.Green, OnConfirmPressed, new Vector2(280, 88))
        {
            Name = "Use",
            Position = new Vector2(0, 222),
        };
        Add(UseButton);
    }

    /// <summary>Brings the rows in one after another, then the button, once the panel has opened.</summary>
    public void PlayContentIn()
    {
        var i = 0;
        foreach (var row in rows.Values)
        {
            // Ends a running entrance first, so an old tween cannot overwrite the start values set
            // next.
            row.KillTweens(complete: true);
            row.Scale = new Vector2(0.7f);
            row.Alpha = 0;
            var delay = 0.03f * i++;
            row.ScaleTo(1, 0.22f).SetEase(Engine.Ease.OutBack).SetDelay(delay).Unscaled();
            row.FadeTo(1, 0.12f).SetDelay(delay).Unscaled();
        }
        UseButton.KillTweens(complete: true);
        UseButton.Scale = new Vector2(0.6f);
        // Here i equals the row count: with ten rows, the last starts at 0.27 s and the button at
        // 0.3 s.
        UseButton.ScaleTo(1, 0.3f).SetEase(Engine.Ease.OutBack).SetDelay(0.03f * i).Unscaled();
    }
}
