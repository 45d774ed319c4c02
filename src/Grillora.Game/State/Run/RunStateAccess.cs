using Grillora.Engine;

namespace Grillora.Game.State;

/// <summary>Reaches the current run's shared state, so game code reads <c>Constant.X</c> and <c>TavikConstant.X</c> as plain names.</summary>
public static class RunStateAccess
{
    /// <summary>The run state of the current run.</summary>
    public static RunState Constant => Run.Current.Locals.Get<RunState>();

    /// <summary>The remote configuration and time windows of the current run.</summary>
    public static TavikState TavikConstant => Run.Current.Locals.Get<TavikState>();
}
