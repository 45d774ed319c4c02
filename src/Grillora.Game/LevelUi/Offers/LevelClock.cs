using Grillora.Game.Level.Loop;

namespace Grillora.Game.LevelUi;

/// <summary>What the offers read of the level's spawner: the screens' view of it when there is one, else the level loop's own.</summary>
internal static class LevelClock
{
    public static bool IsTimed =>
        LevelUiSeams.Current.CustomerManager_instance() is { } view ? view.isTimeBaseLevel : CustomerManager.Instance?.IsTimeBaseLevel ?? true;

    public static float TimeLeft =>
        LevelUiSeams.Current.CustomerManager_instance() is { } view ? view.getCurrentTime : CustomerManager.Instance?.getCurrentTime() ?? 0;

    public static int CustomersLeft
    {
        get
        {
            if (LevelUiSeams.Current.CustomerManager_instance() is { } view)
                return Math.Max(0, view.MaxCustomer - view.SpawnCount);
            return CustomerManager.Instance is { } spawner ? Math.Max(0, spawner.MaxCustomer - spawner.SpawnCount) : 0;
        }
    }
}
