namespace Grillora.Game.State;

/// <summary>The saved record of built-in area 4.</summary>
public sealed class ZELVANTA5_DATA() : ZELVANTA_DATA(area: 4);
