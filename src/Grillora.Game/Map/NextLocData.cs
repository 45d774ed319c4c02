using System.Numerics;
using Grillora.Engine;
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
        if (!Seams.GameManager_ISAllowClick())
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
                Seams.GameManager_SetAreaBackGroung(target);
            else
                Seams.GameManager_OnMapPlayPressed(target);
            return;
        }
        var chests = Seams.Chests;
        var (previousArea, chestArea) = (chests.getChestPrevousAreaIndex(), chests.getChestAreaIndex());
        var (previousLevel, chestLevel) = (chests.getChestPrevousLevelIndex(), chests.getChestCurrentLevelIndex());
        var keyLevel = levels.GetNextKeyLevel(previousArea, chestArea, previousLevel, chestLevel);
        if (keyLevel == -1)
            return;
        // The next key may lie in another area: take its area before its level.
        levels.AreaIndex = levels.GetNextKeyArea(previousArea, chestArea, previousLevel, chestLevel);
        levels.LevelIndex = keyLevel;
        Seams.GameManager_OpenGlovesHelpPopUpPanel(2, false, null);
    }

    sealed class Slot
    {
        public NextLocData? Button;
    }
}
