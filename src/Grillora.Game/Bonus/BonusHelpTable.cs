/*
 * Turns the lines of the bonus help content into an ordered list of helps and finds a help's steps
 * by its id. Load hands Read to Tables.Parsed; Read takes the known keys off each line, refuses
 * leftovers and groups the steps by help. BonusHelpGenerator copies the steps it gets into its own
 * list, so passing a step there does not shorten the table.
 */
using Grillora.Game.Level;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Bonus;

/// <summary>One step of a bonus help: what it points at and waits for, a designer's note, a timed pass (0 none), the hand.</summary>
public sealed record BONUS_HELP_STEPS(BONUS_HELP_POSTION_ID Step_Id, string Desc, float waitTime, HAND_ID HandId);

/// <summary>One bonus help and its steps in order.</summary>
public sealed record BONUS_HELP_DATA(BONUS_HELP_ID BonusHelpId, IReadOnlyList<BONUS_HELP_STEPS> BonusHelpSteps);

/// <summary>The bonus level's helps, read from the content: one step per line, a help's steps on consecutive lines.</summary>
public sealed class BonusHelpTable
{
    public const string File = "help/bonus-helps.jsonl";

    public required IReadOnlyList<BONUS_HELP_DATA> BonusHelpData { get; init; }

    public static BonusHelpTable Current => Tables.OfCurrentRun(Load);

    public static BonusHelpTable Load(string content) => Tables.Parsed(content, [File], () => new BonusHelpTable { BonusHelpData = Read(content) });

    public int GetHelpStepsIndex(BONUS_HELP_ID help)
    {
        for (var i = 0; i < BonusHelpData.Count; i++)
        {
            if (BonusHelpData[i].BonusHelpId == help)
                return i;
        }
        // A position, not an id: -1 means the table has no such help, and GetHelpSteps turns it
        // into null.
        return -1;
    }

    public IReadOnlyList<BONUS_HELP_STEPS>? GetHelpSteps(BONUS_HELP_ID help) =>
        GetHelpStepsIndex(help) is var i and >= 0 ? BonusHelpData[i].BonusHelpSteps : null;

    static List<BONUS_HELP_DATA> Read(string content)
    {
        var helps = new List<(BONUS_HELP_ID Id, List<BONUS_HELP_STEPS> Steps)>();
        foreach (var line in ContentLines.Read(Path.Combine(content, File), File))
        {
            var id = line.TakeEnum<BONUS_HELP_ID>("help");
            var step = new BONUS_HELP_STEPS(line.TakeEnum<BONUS_HELP_POSTION_ID>("step"), TakeText(line, "desc"), TakeSeconds(line, "wait"), line.Has("hand") ? line.TakeEnum<HAND_ID>("hand") : HAND_ID.NONE);
            // The reads above take their keys off the line, so a key still here is misspelt or
            // unsupported.
            if (line.Json.Count > 0)
                throw line.Error($"unknown key \"{string.Join("\", \"", line.Json.Select(p => p.Key))}\".");
            // Only the last help can grow: lines INTRO, INTRO, TRASH give two helps, and a further
            // INTRO line throws because that id is already closed.
            if (helps.Count > 0 && helps[^1].Id == id)
                helps[^1].Steps.Add(step);
            else if (helps.Exists(h => h.Id == id))
                throw line.Error($"the steps of {id} are split; keep them on consecutive lines.");
            else
                helps.Add((id, [step]));
        }
        return [.. helps.Select(h => new BONUS_HELP_DATA(h.Id, h.Steps))];
    }

    /// <summary>
    /// The key is removed even when its value is not a string, so a bad note becomes "" and not an
    /// unknown key.
    /// </summary>
    static string TakeText(ContentLines.Line line, string key) =>
        line.Json.Remove(key, out var node) && node is System.Text.Json.Nodes.JsonValue value && value.TryGetValue(out string? text) ? text : "";

    /// <summary>
    /// A missing or null wait gives 0, which sets no timer in GenerateStep; text or a negative
    /// number throws.
    /// </summary>
    static float TakeSeconds(ContentLines.Line line, string key)
    {
        if (!line.Json.Remove(key, out var node) || node is null)
            return 0;
        if (node is System.Text.Json.Nodes.JsonValue value && value.TryGetValue(out double seconds) && seconds >= 0)
            return (float)seconds;
        throw line.Error($"\"{key}\" must be a number of seconds, 0 or more.");
    }
}
