namespace Grillora.Game.Hub;

/// <summary>The sorting layers of the hub scene, bottom to top.</summary>
public static class HubLayers
{
    public const int Map = 0;
    public const int Hud = 300;
    public const int Popup = 500;
    public const int Curtain = 800;
    public const int Toast = 900;
}
