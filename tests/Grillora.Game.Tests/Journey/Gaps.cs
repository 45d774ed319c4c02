using Xunit.Abstractions;

namespace Grillora.Game.Tests.Journey;

/// <summary>
/// Where the journey meets a link between screens that is not made yet, it makes that one link itself, once,
/// and writes down which; a link the game makes by itself is never made twice.
/// </summary>
sealed class Gaps(ITestOutputHelper output)
{
    public List<string> Bridged { get; } = [];

    /// <summary>Runs <paramref name="link"/> when the game has not got there by itself.</summary>
    public void Bridge(bool reached, string what, Action link)
    {
        if (reached)
            return;
        Bridged.Add(what);
        output.WriteLine("bridged: " + what);
        link();
    }
}
