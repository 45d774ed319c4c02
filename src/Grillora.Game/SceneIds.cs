namespace Grillora.Game;

/// <summary>The scenes of the game, by the index they are loaded with.</summary>
public static class SceneIds
{
    public const int Logo = 0;
    public const int Hub = 1;

    /// <summary>The restaurant of area 0; area N is at FirstRestaurant + N, up to area 6.</summary>
    public const int FirstRestaurant = 2;
    public const int Bonus = 9;
    public const int EventE = 10;
    public const int EventI = 11;

    /// <summary>Scenes of our own that no player reaches: the kit's showcase and the bench.</summary>
    public const int KitShowcase = 100;
    public const int Bench = 101;
    public const int LevelScreens = 102;
}
