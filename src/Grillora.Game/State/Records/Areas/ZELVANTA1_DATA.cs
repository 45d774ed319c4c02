using System.Text.Json.Nodes;

namespace Grillora.Game.State;

/// <summary>The saved record of the first area, which also keeps the flags of the first tutorials.</summary>
public sealed class ZELVANTA1_DATA() : ZELVANTA_DATA(area: 0)
{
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

    protected override void ReadTutorialFlags(JsonObject o)
    {
        GameStartHelpCompleted = SaveJson.ReadFlag(o, "GameStartHelpCompleted");
        GameUpgrade1HelpCompleted = SaveJson.ReadFlag(o, "GameUpgrade1HelpCompleted");
        GameUpgradePlateHelpCompleted = SaveJson.ReadFlag(o, "GameUpgradePlateHelpCompleted");
        GameUpgrade2HelpCompleted = SaveJson.ReadFlag(o, "GameUpgrade2HelpCompleted");
        GameTimerHelpCompleted = SaveJson.ReadFlag(o, "GameTimerHelpCompleted");
        GameHeartHelpCompleted = SaveJson.ReadFlag(o, "GameHeartHelpCompleted");
        GameMapPestryHelpCompleted = SaveJson.ReadFlag(o, "GameMapPestryHelpCompleted");
        GameIngamePestryHelpCompleted = SaveJson.ReadFlag(o, "GameIngamePestryHelpCompleted");
        GameLollipopHelpCompleted = SaveJson.ReadFlag(o, "GameLollipopHelpCompleted");
        GameDustbinHelpCompleted = SaveJson.ReadFlag(o, "GameDustbinHelpCompleted");
        GameReplayHelpCompleted = SaveJson.ReadFlag(o, "GameReplayHelpCompleted");
        GameMapPinicEventHelpCompleted = SaveJson.ReadFlag(o, "GameMapPinicEventHelpCompleted");
    }
}
