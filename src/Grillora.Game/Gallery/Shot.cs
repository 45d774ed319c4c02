using Grillora.Engine.Hosting;

namespace Grillora.Game.Gallery;

/// <summary>
/// One picture of the gallery: a screen, popup or kitchen put into a telling state. Each screen's shot is
/// also its preview and a smoke test: the gallery fails on clipped text, a missing picture or glyph, or a
/// button off screen.
/// </summary>
public sealed record Shot(string Name, string Group, Action<HeadlessHost> Prepare)
{
    /// <summary>Game seconds to let pass after preparing, so entrances settle.</summary>
    public float Settle { get; init; } = 1f;
}

/// <summary>Every shot of the gallery, in the order the contact sheet shows them.</summary>
public static partial class GalleryShots
{
    static readonly List<Shot> shots = [];

    public static IReadOnlyList<Shot> All
    {
        get
        {
            if (shots.Count == 0)
                Register();
            return shots;
        }
    }

    static void Add(Shot shot) => shots.Add(shot);

    /// <summary>Opens a scene by index on the host's run.</summary>
    public static void Open(HeadlessHost host, int scene)
    {
        using (host.Run.Enter())
            host.Run.Scenes.LoadNow(scene);
        host.Step();
    }

    static void Register()
    {
        RegisterShell();
        Add(new Shot("kit", "interface", h => Open(h, SceneIds.KitShowcase)));
        Add(new Shot("bench", "engine", h => Open(h, SceneIds.Bench)));
        RegisterLevelScreens();
        RegisterRestaurants();
        RegisterEndScreens();
        RegisterShops();
        RegisterChests();
        RegisterLevelStart();
        RegisterUpgrades();
        RegisterHub();
        RegisterOnline();
        RegisterMap();
        RegisterTimers();
        RegisterLive();
        RegisterTutorial();
        RegisterLivePass();
        RegisterEvents();
        RegisterEventMaps();
        RegisterBonus();
        RegisterOnlineScreens();
    }
}
