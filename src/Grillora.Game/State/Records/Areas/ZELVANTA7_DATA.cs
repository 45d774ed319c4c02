namespace Grillora.Game.State;

/// <summary>The saved record of built-in area 6.</summary>
public sealed class ZELVANTA7_DATA() : ZELVANTA_DATA(area: 6);
