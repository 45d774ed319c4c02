namespace Grillora.Game.Level.Ids;

/// <summary>A basic dish or a mixed one; the type decides the tip.</summary>
public enum RECEIPE_TYPE
{
    NONE = -1,
    BASIC = 0,
    MIXED = 1,
}
