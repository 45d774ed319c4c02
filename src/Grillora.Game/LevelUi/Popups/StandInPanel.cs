using System.Numerics;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// Holds a panel slot for a screen that is built elsewhere (the result, the offers, the shop, the upgrades):
/// a plain popup with its title whose one button does what that screen's way out does, so a level can be
/// played to its end until the real screen takes the slot.
/// </summary>
public sealed class StandInPanel : Popup
{
    readonly Action onClose;

    public StandInPanel(string title, Action onClose, string button = "Ok")
        : base(PopupSize.Small, title)
    {
        this.onClose = onClose;
        Name = "StandIn:" + title;
        Layer = LevelCanvas.PopupLayer;
        Add(new KitButton(button, Tone.Green, onClose, new Vector2(240, 88)) { Name = "StandInButton", Position = new Vector2(0, 110) });
    }

    protected override void OnClosePressed() => onClose();
}
