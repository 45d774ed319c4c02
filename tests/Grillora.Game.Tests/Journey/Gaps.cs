using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.HubHud;
using Grillora.Game.LevelStart;
using Grillora.Game.Map;
using Xunit.Abstractions;

namespace Grillora.Game.Tests.Journey;

/// <summary>
/// The links between the hub's screens that the journey needs and that are not made yet. The journey makes
/// the ones whose real member exists itself, and writes down each break it had to walk around; the test
/// then holds the list to the breaks known today, so a mended link or a new break shows at once.
/// </summary>
sealed class Gaps(ITestOutputHelper output)
{
    public List<string> Breaks { get; } = [];

    /// <summary>Points the hub's own stand-ins on the journey's road at their real members.</summary>
    public void LinkHub()
    {
        var start = StartSeams.Current;
        Link("StartSeams.LevelManager_OpenlevelPanel → LevelManager.OpenlevelPanel",
            () => start.LevelManager_OpenlevelPanel = area => LevelManager.instance?.OpenlevelPanel(area));
        Link("StartSeams.CloseAllPanel → GameManager.CloseAllPanel", () => start.CloseAllPanel = () => GameManager.Instance?.CloseAllPanel());
        Link("StartSeams.GameManager_OpenFoodUpgradePanel → GameManager.OpenFoodUpgradePanel",
            () => start.GameManager_OpenFoodUpgradePanel = () => GameManager.Instance?.OpenFoodUpgradePanel());
    }

    public List<string> Linked { get; } = [];

    void Link(string what, Action link)
    {
        Linked.Add(what);
        link();
    }

    /// <summary>Notes a step of the journey that did not come by itself; the journey then carries on the player's own way.</summary>
    public bool Expect(bool reached, string what)
    {
        if (!reached)
        {
            Breaks.Add(what);
            output.WriteLine("break: " + what);
        }
        return reached;
    }

    /// <summary>Runs <paramref name="link"/> when the game has not got there by itself.</summary>
    public void Bridge(bool reached, string what, Action link)
    {
        if (Expect(reached, what))
            return;
        link();
    }
}
