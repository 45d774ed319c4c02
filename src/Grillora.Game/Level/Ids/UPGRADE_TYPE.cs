namespace Grillora.Game.Level.Ids;

/// <summary>Whether an upgrade is for a station or for an ingredient.</summary>
public enum UPGRADE_TYPE
{
    None = -1,
    MACHINE = 0,
    FOOD = 1,
}
