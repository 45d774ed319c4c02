namespace Grillora.Game.Stations;

/// <summary>What a station (or one cup of it) is doing.</summary>
public enum MACHINE_STATE
{
    NONE = -1,

    /// <summary>Nothing on it.</summary>
    IDLE = 0,

    /// <summary>Cooking: the cooking timer runs.</summary>
    START_COOKING = 1,

    /// <summary>Cooked; on a stove the burning timer runs.</summary>
    READY = 2,

    /// <summary>Burnt (quality 0): the dish can only be thrown away.</summary>
    BURNED = 3,
    READY_TO_PICK = 4,
}
