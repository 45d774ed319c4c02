using Grillora.Game.Shell;

namespace Grillora.Game.State;

// The camera fit's result in the run state, beside the type it is of.
public sealed partial class RunState
{
    /// <summary>The window-shape class of the last level camera fit; the in-level help places its pointer by it.</summary>
    public CameraType CameraRatio = CameraType.Default;
}
