using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.HubHud;
using Grillora.Game.LevelStart;
using Grillora.Game.Map;
using Xunit.Abstractions;

namespace Grillora.Game.Tests.Journey;

/// <summary>
/// The steps of the journey that should come by themselves and did not: the journey writes down each break it
/// had to walk around; the test then holds the list to the breaks known today, so a mended link or a new break
/// shows at once.
/// </summary>
sealed class Gaps(ITestOutputHelper output)
{
    public List<string> Breaks { get; } = [];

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
