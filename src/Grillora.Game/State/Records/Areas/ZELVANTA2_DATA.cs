namespace Grillora.Game.State;

/// <summary>The saved record of built-in area 1.</summary>
public sealed class ZELVANTA2_DATA() : ZELVANTA_DATA(area: 1);
