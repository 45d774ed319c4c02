using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Map;

/// <summary>
/// The next-location button of the map: on to the next restaurant when this one's keys are all won, otherwise to
/// the level that holds the next missing key.
/// </summary>
public sealed class NextLocData : KitButton
{
    public NextLocData()
        : base(StringConstant.Location, Tone.Blue, null, new Vector2(200, 76), "icons/arrow")
    {
        Name = nameof(NextLocData);
        Pressed = OnclickButtton;
    }

    /// <summary>The button of this run, once it wakes.</summary>
    public static NextLocData? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Button : null;

    static MapSeams Seams => MapSeams.Current;

    protected override void Awake() => Run.Locals.Get<Slot>().Button = this;

    protected override void OnShown()
    {
        base.OnShown();
        setText();
    }

    public void setText() => Text = StringConstant.Location;

    public void OnclickButtton()
    {
        if (!(GameManager.Instance?.ISAllowClick() ?? true))
            return;
        GameManager.ClickSound();
        var levels = LevelDesigner.Instance;
        var c = levels.AreaIndex;
        if (levels.GetAreaWinKeyCount(c) >= levels.GetAreaMaxKeyCount(c))
        {
            if (c == TavikConstant.MaxAreaOpen)
            {
                GameManager.Instance?.OpenAlertPanel(StringConstant.Location, StringConstant.Coming_Soon, StringConstant.getFont(), false);
                return;
            }
            var target = c + 1 == TavikConstant.MaxAreaOpen ? c + 1 : GameData.Instance.GetUnlockedAreaCardCount() - 1;
            if (target < TavikConstant.ServerStartAreaIndex)
                GameManager.Instance?.SetAreaBackGroung(target);
            else
                GameManager.Instance?.OnMapPlayPressed(target);
            return;
        }
        // The next key may lie in another area: the designer takes its area before its level.
        if (!ChestDeseigner.Instance.SelectNextKeyLevel())
            return;
        GameManager.Instance?.OpenGlovesHelpPopUpPanel(2, false, null);
    }

    sealed class Slot
    {
        public NextLocData? Button;
    }
}
