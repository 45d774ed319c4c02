using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>
/// A player who knows nothing of the game: while a help shows, they tap where the hand points, or anywhere when
/// told to touch, and otherwise wait. Each tap lands where a finger would, at the centre of what is pointed at.
/// </summary>
sealed class TutorialPlayer(HeadlessHost host, Func<HelpOverlay?> overlay, Func<bool> helping, Func<string>? where = null)
{
    readonly List<string> trail = [];

    int sinceTap;
    int coveredFor;
    const int CoverFrames = 6;
    (Node? Target, bool Prompt, string Step) lastSeen;

    public int Taps { get; private set; }

    /// <summary>A player of whichever help the host's run has live: the kitchen's in a level, the hub's on the map.</summary>
    public static TutorialPlayer Of(HeadlessHost host)
    {
        T In<T>(Func<T> read)
        {
            using (host.Run.Enter())
                return read();
        }
        return new TutorialPlayer(host,
            () => In(() => HelpGenerator.Instance?.Overlay ?? MapHelpGenerator.Instance?.Overlay),
            () => In(() => HelpGenerator.Instance?.IsShowingHelp == true || MapHelpGenerator.Instance?.IsShowingHelp == true),
            () => In(Where));
    }

    /// <summary>
    /// The step every test of a new player's game takes: tap where the hand points, or anywhere when told to,
    /// until no help shows. Returns at once when none does.
    /// </summary>
    public static int FollowTheHand(HeadlessHost host, float seconds = 120, string what = "the help")
    {
        var player = Of(host);
        player.PlayUntil(() => true, seconds, what);
        return player.Taps;
    }

    static string Where()
    {
        if (HelpGenerator.Instance is { IsShowingHelp: true } level)
            return $"{level.HelpId}#{level.StepCount} {level.GetStepID()} {level.Overlay.Target?.Name ?? "-"}";
        if (MapHelpGenerator.Instance is { IsShowingHelp: true } map)
            return $"{map.HelpId}#{map.StepCount} {map.GetStepID()} {map.Overlay.Target?.Name ?? "-"} walking {map.IsWalking}";
        return "no help";
    }

    /// <summary>
    /// Plays until no help shows and <paramref name="done"/> holds (or, <paramref name="whileHelping"/>, as soon as it
    /// holds), or fails after the time given.
    /// </summary>
    public void PlayUntil(Func<bool> done, float seconds, string what, bool failIfNotDone = true, bool whileHelping = false)
    {
        var steps = Math.Max(1, (int)(seconds / Run.StepSeconds));
        for (var i = 0; i < steps; i++)
        {
            if ((whileHelping || !helping()) && done())
                return;
            host.Step();
            sinceTap++;
            // A new step, pointer or prompt is read before it is followed, also when the hand stays where it was.
            if (overlay() is { } shown && (shown.Target, shown.PromptShown, where?.Invoke() ?? "") is var now && now != lastSeen)
            {
                lastSeen = now;
                sinceTap = 0;
            }
            // A person takes a moment to read before tapping.
            if (overlay() is { GirlShown: true, Target: { ActiveInHierarchy: true } pointed } speaking)
            {
                var (a, b) = (speaking.SpeechRect, pointed.WorldRect);
                // A popup still growing may touch the panel for a frame before she steps aside; a lasting cover is a fault.
                coveredFor = a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom ? coveredFor + 1 : 0;
                if (coveredFor > CoverFrames)
                    throw new Xunit.Sdk.XunitException($"{what}: the speech panel {a} covers {pointed.Name} at {b}");
            }
            if (sinceTap < 30 || overlay() is not { } o)
                continue;
            var at = where?.Invoke() ?? "";
            if (trail.Count == 0 || trail[^1] != at)
                trail.Add(at);
            if (o.PromptShown)
            {
                host.TapDesign(host.Run.Viewport.Visible.Center);
                Taps++;
                sinceTap = 0;
            }
            else if (o.HandShown && o.Target is { ActiveInHierarchy: true } target)
            {
                host.Tap(target);
                Taps++;
                sinceTap = 0;
            }
        }
        if (failIfNotDone)
            throw new Xunit.Sdk.XunitException($"{what}: not done after {seconds} s and {Taps} taps; steps: {string.Join(" > ", trail)}");
    }
}
