using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>A tappable part of a station (a plate, a cup, an ingredient tray): it forwards the tap to its station with the part's id.</summary>
public sealed class ClicKDetector : Node
{
    public ClicKDetector(Machine parentObject, CLICKED_IDS clickId, System.Numerics.Vector2 size)
    {
        ParentObject = parentObject;
        this.clickId = clickId;
        Name = "Tap:" + clickId;
        Size = size;
        Interactive = true;
    }

    /// <summary>The station the part belongs to.</summary>
    public Machine ParentObject;
    public CLICKED_IDS clickId = CLICKED_IDS.NONE;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (Routes(clickId))
            ParentObject.OnClicked(clickId);
    }

    /// <summary>The drink dispenser's body and the green-vegetable bowls take no taps through here; nor does a part without an id.</summary>
    public static bool Routes(CLICKED_IDS id) => id is not (CLICKED_IDS.NONE or CLICKED_IDS.B_COKE_MACHINE or CLICKED_IDS.C_GREEN_VEG) && id >= 0;
}
