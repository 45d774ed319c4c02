/*
 * Lets the player travel between worlds from a signpost on the map. A press on Go reaches OnGo,
 * which picks OnGoBack or OnGoForward by the direction fixed at construction. Going back needs no
 * chest, while going forward asks ChestDeseigner about the target world's first chest and either
 * travels or explains in an alert what is missing. The info button gives a similar explanation
 * without trying to travel.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Map;

/// <summary>
/// A world signpost: at the first world's end it leads forward to the next world once its bridge chest is open,
/// at the second world's start it leads back. Its message button says what is still needed.
/// </summary>
public sealed class NewWorldUnlock : Node
{
    /// <summary>
    /// The world this signpost leads to, not the one it stands in; it goes to GoToWorld and to the
    /// chest lookup.
    /// </summary>
    readonly int worldId;

    public NewWorldUnlock(bool goBack, int worldId)
        : base(goBack ? "Signpost back" : "Signpost forward")
    {
        IsGoBack = goBack;
        this.worldId = worldId;
        Size = new Vector2(230, 72);
        Go = new KitButton(goBack ? StringConstant.Go_Back : StringConstant.New_World, goBack ? Tone.Blue : Tone.Green, OnGo,
            new Vector2(230, 72), goBack ? null : "icons/arrow")
        { Name = "Go" };
        // "New World" runs long in some languages.
        Go.AllowSecondLine();
        Add(Go);
        Info = new IconButton("ui/icon_button_blue", new Vector2(56), OnMsgClick, "icons/info") { Name = "Info", Position = new Vector2(140, -30) };
        // Only the forward signpost can be refused, so the one leading back hides its message
        // button.
        Info.SetActive(!goBack);
        Add(Info);
    }

    /// <summary>The signpost shown last, as the map tutorial looks for it.</summary>
    public static NewWorldUnlock? Instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Signpost : null;

    public bool IsGoBack { get; }

    public KitButton Go { get; }

    public IconButton Info { get; }

    static ChestDeseigner Chests => ChestDeseigner.Instance;

    protected override void OnShown()
    {
        // Both directions write to the same slot, so a signpost shown later replaces the earlier
        // one as Instance.
        Run.Locals.Get<Slot>().Signpost = this;
        setText();
    }

    public void setText() => Go.Text = IsGoBack ? StringConstant.Go_Back : StringConstant.New_World;

    /// <summary>
    /// Leaves the IsInvalidPress check to the method it calls, since each of them is public and
    /// checks for itself.
    /// </summary>
    void OnGo()
    {
        if (IsGoBack)
            OnGoBack(worldId);
        else
            OnGoForward(worldId);
    }

    public void OnMsgClick()
    {
        if (GameManager.IsInvalidPress())
            return;
        var message = Chests.IsAllChestRewarded() ? StringConstant.Coming_Soon : StringConstant.Please_earn_all_glowes_in_previous_location_to_unlock_this_location;
        GameManager.Instance?.OpenAlertPanel(StringConstant.New_World, message, StringConstant.getFont(), false);
    }

    public void OnGoBack(int world)
    {
        if (GameManager.IsInvalidPress())
            return;
        LevelManager.instance?.GoToWorld(world);
    }

    public void OnGoForward(int world)
    {
        if (GameManager.IsInvalidPress())
            return;
        // The gate is a single chest, found by the target world's number: its area and level index
        // come from two lookups that must be given the same world.
        var (area, level) = (Chests.GetWorldFirstChestAreaIndex(world), Chests.GetWorldFirstChestLevelIndex(world));
        if (Chests.IsChestAvailableAndRewarded(area, level))
        {
            LevelManager.instance?.GoToWorld(world);
            return;
        }
        // A chest that is available and won but not yet opened only needs opening, so the player
        // is told about the chest; in the other cases keys are still missing and the message asks
        // for those.
        var message = Chests.IsChestAvailable(area, level) && Chests.IsWon(area, level)
            ? StringConstant.ChestRewardMsg
            : StringConstant.Please_earn_all_glowes_in_previous_location_to_unlock_this_location;
        GameManager.Instance?.OpenAlertPanel(StringConstant.New_World, message, StringConstant.getFont(), false);
    }

    sealed class Slot
    {
        public NewWorldUnlock? Signpost;
    }
}
