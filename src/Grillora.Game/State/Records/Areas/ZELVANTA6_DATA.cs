namespace Grillora.Game.State;

/// <summary>The saved record of built-in area 5.</summary>
public sealed class ZELVANTA6_DATA() : ZELVANTA_DATA(area: 5);
