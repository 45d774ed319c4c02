/*
 * Draws the state kept by Toggle: Update picks the track's art from IsOn and the knob's place from
 * KnobPosition.
 */
using System.Numerics;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Ui;

/// <summary>A switch with a sliding knob, green when on.</summary>
public class ToggleSwitch : Toggle
{
    readonly Image track;
    readonly Image knob;

    public ToggleSwitch(bool on, Action<bool>? changed = null)
        : base(new Vector2(120, 60), on, changed)
    {
        track = new Image(on ? "ui/toggle_track_on" : "ui/toggle_track_off", Size);
        Add(track);
        knob = new Image("ui/toggle_knob", new Vector2(52));
        Add(knob);
    }

    protected override void Update(float dt)
    {
        track.Art = IsOn ? "ui/toggle_track_on" : "ui/toggle_track_off";
        // KnobPosition 0 gives x -30 and 1 gives 30, where the 52-wide knob ends 4 short of the
        // 120-wide track.
        knob.Position = new Vector2(-30 + 60 * KnobPosition, 0);
    }
}
