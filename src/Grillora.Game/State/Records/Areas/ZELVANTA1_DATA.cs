/*
 * Extends the shared area record with a dozen one-way-named help flags, each stored under a key
 * equal to its field name. Passing area 0 to the base constructor selects that area's upgrade
 * fields. The base getJsonObject and Read do the main work and call the two overrides here
 * part-way through, handing over the same JSON object that holds the level data and upgrade
 * levels.
 */
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The saved record of the first area, which also keeps the flags of the first tutorials.</summary>
public sealed class ZELVANTA1_DATA() : ZELVANTA_DATA(area: 0)
{
    /// <summary>
    /// The flags start false on a new record. A further flag needs three matching edits: the field,
    /// its line in WriteTutorialFlags and its line in ReadTutorialFlags.
    /// </summary>
    public bool GameStartHelpCompleted;
    public bool GameUpgrade1HelpCompleted;
    public bool GameUpgradePlateHelpCompleted;
    public bool GameUpgrade2HelpCompleted;
    public bool GameTimerHelpCompleted;
    public bool GameHeartHelpCompleted;
    public bool GameMapPestryHelpCompleted;
    public bool GameIngamePestryHelpCompleted;
    public bool GameLollipopHelpCompleted;
    public bool GameDustbinHelpCompleted;
    public bool GameReplayHelpCompleted;
    public bool GameMapPinicEventHelpCompleted;

    /// <summary>
    /// Adds to the object the base is building, so the flags become top-level keys beside
    /// "AreaLevelData" and must not share a name with an upgrade key.
    /// </summary>
    protected override void WriteTutorialFlags(JsonObject o)
    {
        o["GameStartHelpCompleted"] = GameStartHelpCompleted;
        o["GameUpgrade1HelpCompleted"] = GameUpgrade1HelpCompleted;
        o["GameUpgradePlateHelpCompleted"] = GameUpgradePlateHelpCompleted;
        o["GameUpgrade2HelpCompleted"] = GameUpgrade2HelpCompleted;
        o["GameTimerHelpCompleted"] = GameTimerHelpCompleted;
        o["GameHeartHelpCompleted"] = GameHeartHelpCompleted;
        o["GameMapPestryHelpCompleted"] = GameMapPestryHelpCompleted;
        o["GameIngamePestryHelpCompleted"] = GameIngamePestryHelpCompleted;
        o["GameLollipopHelpCompleted"] = GameLollipopHelpCompleted;
        o["GameDustbinHelpCompleted"] = GameDustbinHelpCompleted;
        o["GameReplayHelpCompleted"] = GameReplayHelpCompleted;
        o["GameMapPinicEventHelpCompleted"] = GameMapPinicEventHelpCompleted;
    }

    /// <summary>
    /// Overwrites each flag from the object given to Read, so values set before loading do not
    /// survive it.
    /// </summary>
    protected override void ReadTutorialFlags(JsonObject o)
    {
        GameStartHelpCompleted = o["GameStartHelpCompleted"].AsBool();
        GameUpgrade1HelpCompleted = o["GameUpgrade1HelpCompleted"].AsBool();
        GameUpgradePlateHelpCompleted = o["GameUpgradePlateHelpCompleted"].AsBool();
        GameUpgrade2HelpCompleted = o["GameUpgrade2HelpCompleted"].AsBool();
        GameTimerHelpCompleted = o["GameTimerHelpCompleted"].AsBool();
        GameHeartHelpCompleted = o["GameHeartHelpCompleted"].AsBool();
        GameMapPestryHelpCompleted = o["GameMapPestryHelpCompleted"].AsBool();
        GameIngamePestryHelpCompleted = o["GameIngamePestryHelpCompleted"].AsBool();
        GameLollipopHelpCompleted = o["GameLollipopHelpCompleted"].AsBool();
        GameDustbinHelpCompleted = o["GameDustbinHelpCompleted"].AsBool();
        GameReplayHelpCompleted = o["GameReplayHelpCompleted"].AsBool();
        GameMapPinicEventHelpCompleted = o["GameMapPinicEventHelpCompleted"].AsBool();
    }
}
