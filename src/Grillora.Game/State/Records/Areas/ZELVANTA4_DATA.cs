namespace Grillora.Game.State;

/// <summary>The saved record of built-in area 3.</summary>
public sealed class ZELVANTA4_DATA() : ZELVANTA_DATA(area: 3);
