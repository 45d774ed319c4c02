namespace Grillora.Game.Shell;

/// <summary>The window-shape class the level's camera fit found: 16:9 and wider, about 3:2, or about 4:3.</summary>
public enum CameraType
{
    Default = 0,
    Type_3_2 = 1,
    Type_4_3 = 2,
}
