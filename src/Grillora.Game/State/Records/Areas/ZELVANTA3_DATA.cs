namespace Grillora.Game.State;

/// <summary>The saved record of built-in area 2.</summary>
public sealed class ZELVANTA3_DATA() : ZELVANTA_DATA(area: 2);
