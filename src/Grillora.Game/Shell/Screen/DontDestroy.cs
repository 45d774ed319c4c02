using Grillora.Engine;

namespace Grillora.Game.Shell;

/// <summary>
/// Keeps what is put in it across scene changes. The first of its kind in a run moves to the objects that outlive
/// scenes; any later one, arriving with a newly loaded scene, removes itself at once.
/// </summary>
public class DontDestroy : Node
{
    /// <summary>The run's one live keep-alive, if any.</summary>
    public static DontDestroy? instance
    {
        get => Run.Current.Locals.Get<Slot>().Kept is { IsDestroyed: false } kept ? kept : null;
        private set => Run.Current.Locals.Get<Slot>().Kept = value;
    }

    protected override void Start()
    {
        if (instance is null)
        {
            instance = this;
            Run.Scenes.KeepAcrossScenes(this);
        }
        else if (instance != this)
        {
            Destroy();
        }
    }

    sealed class Slot
    {
        public DontDestroy? Kept;
    }
}
