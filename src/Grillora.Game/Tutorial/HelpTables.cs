using System.Globalization;
using System.Text.Json.Nodes;
using Grillora.Game.Level;

namespace Grillora.Game.Tutorial;

/// <summary>One step of an in-level help: what it points at (and waits for), the hand, the girl's pose, a timed pass.</summary>
/// <remarks>The anchor names the live thing the step points at; the girl's line is a text key, for steps the game gives none.</remarks>
public sealed record HELP_STEPS(HELP_POSTION_ID Step_Id, string Anchor, float waitTime, HAND_ID HandId, GIRL_ANIM_ID GirlAnimId, string Say, string Desc);

/// <summary>One in-level help and its steps in order.</summary>
public sealed record HELP_DATA(HELP_ID Help_Id, IReadOnlyList<HELP_STEPS> HelpSteps);

/// <summary>The helps of one area.</summary>
public sealed record ALL_HELP_DATA(IReadOnlyList<HELP_DATA> HelpData);

/// <summary>One step of a hub help; the hand stands at <paramref name="HandAlong"/> of the way along the edge it points at.</summary>
public sealed record MAP_HELP_STEPS(MAP_HELP_POSTION_ID Step_Id, string Anchor, float waitTime, HAND_ID HandId, string Say, string Desc, float HandAlong = 0.5f);

/// <summary>One hub help and its steps in order.</summary>
public sealed record MAP_HELP_DATA(MAP_HELP_ID MapHelpId, IReadOnlyList<MAP_HELP_STEPS> MapHelpSteps);

/// <summary>
/// The help tables, read from the content: one step per line, the steps of a help in order. The in-level table
/// holds one entry per built-in area; the hub's is one list. Read once per process and shared by the runs.
/// </summary>
public sealed class HelpTables
{
    public const string LevelFile = "help/level-helps.jsonl";
    public const string MapFile = "help/map-helps.jsonl";

    /// <summary>The in-level helps, by area index.</summary>
    public required IReadOnlyList<ALL_HELP_DATA> AllHelpData { get; init; }

    /// <summary>The hub's helps.</summary>
    public required IReadOnlyList<MAP_HELP_DATA> MapHelpData { get; init; }

    public static HelpTables Current => Tables.OfCurrentRun(Load);

    public static HelpTables Load(string content) =>
        Tables.Parsed(content, [LevelFile, MapFile], () => new HelpTables { AllHelpData = ReadLevel(content), MapHelpData = ReadMap(content) });

    /// <summary>The area's entry: the position of the first help with that id, or -1.</summary>
    public int GetHelpStepsIndex(int area, HELP_ID help)
    {
        var helps = AllHelpData[area].HelpData;
        for (var i = 0; i < helps.Count; i++)
        {
            if (helps[i].Help_Id == help)
                return i;
        }
        return -1;
    }

    public int GetMapHelpStepsIndex(MAP_HELP_ID help)
    {
        for (var i = 0; i < MapHelpData.Count; i++)
        {
            if (MapHelpData[i].MapHelpId == help)
                return i;
        }
        return -1;
    }

    static List<ALL_HELP_DATA> ReadLevel(string content)
    {
        var byArea = new List<List<(HELP_ID Id, List<HELP_STEPS> Steps)>>();
        for (var area = 0; area < AREA_DATA.BuiltInAreaCount; area++)
            byArea.Add([]);
        foreach (var line in ContentLines.Read(Path.Combine(content, LevelFile), LevelFile))
        {
            var area = line.TakeInt("area");
            if (area < 0 || area >= byArea.Count)
                throw line.Error($"area {area} is not a built-in area (0 to {byArea.Count - 1}).");
            var help = line.TakeEnum<HELP_ID>("help");
            var step = new HELP_STEPS(
                line.TakeEnum<HELP_POSTION_ID>("step"),
                TakeText(line, "anchor"),
                TakeSeconds(line, "wait"),
                line.Has("hand") ? line.TakeEnum<HAND_ID>("hand") : HAND_ID.NONE,
                line.Has("girl") ? line.TakeEnum<GIRL_ANIM_ID>("girl") : GIRL_ANIM_ID.IDLE,
                TakeText(line, "say"),
                TakeText(line, "desc"));
            NoneLeft(line);
            Append(byArea[area], help, step, line);
        }
        return [.. byArea.Select(helps => new ALL_HELP_DATA([.. helps.Select(h => new HELP_DATA(h.Id, h.Steps))]))];
    }

    static List<MAP_HELP_DATA> ReadMap(string content)
    {
        var helps = new List<(MAP_HELP_ID Id, List<MAP_HELP_STEPS> Steps)>();
        foreach (var line in ContentLines.Read(Path.Combine(content, MapFile), MapFile))
        {
            var help = line.TakeEnum<MAP_HELP_ID>("help");
            var step = new MAP_HELP_STEPS(
                line.TakeEnum<MAP_HELP_POSTION_ID>("step"),
                TakeText(line, "anchor"),
                TakeSeconds(line, "wait"),
                line.Has("hand") ? line.TakeEnum<HAND_ID>("hand") : HAND_ID.NONE,
                TakeText(line, "say"),
                TakeText(line, "desc"),
                TakeAlong(line));
            NoneLeft(line);
            Append(helps, help, step, line);
        }
        return [.. helps.Select(h => new MAP_HELP_DATA(h.Id, h.Steps))];
    }

    // A help's steps stand on consecutive lines; a help that comes back later is a table error.
    static void Append<TId, TStep>(List<(TId Id, List<TStep> Steps)> helps, TId id, TStep step, ContentLines.Line line)
        where TId : struct, Enum
    {
        if (helps.Count > 0 && EqualityComparer<TId>.Default.Equals(helps[^1].Id, id))
        {
            helps[^1].Steps.Add(step);
            return;
        }
        if (helps.Exists(h => EqualityComparer<TId>.Default.Equals(h.Id, id)))
            throw line.Error($"the steps of {id} are split; keep them on consecutive lines.");
        helps.Add((id, [step]));
    }

    static string TakeText(ContentLines.Line line, string key)
    {
        if (!line.Json.Remove(key, out var node) || node is null)
            return "";
        return node is JsonValue value && value.TryGetValue(out string? text) ? text : throw line.Error($"\"{key}\" must be text.");
    }

    static float TakeSeconds(ContentLines.Line line, string key)
    {
        if (!line.Json.Remove(key, out var node) || node is null)
            return 0;
        if (node is JsonValue value && value.TryGetValue(out double seconds) && seconds >= 0)
            return (float)seconds;
        throw line.Error($"\"{key}\" must be a number of seconds, 0 or more; it reads {node.ToJsonString()}.");
    }

    static float TakeAlong(ContentLines.Line line)
    {
        if (!line.Json.Remove("along", out var node) || node is null)
            return 0.5f;
        if (node is JsonValue value && value.TryGetValue(out double along) && along is >= 0 and <= 1)
            return (float)along;
        throw line.Error($"\"along\" must be a fraction from 0 to 1 of the edge the hand points at; it reads {node.ToJsonString()}.");
    }

    static void NoneLeft(ContentLines.Line line)
    {
        if (line.Json.Count > 0)
            throw line.Error($"unknown key \"{string.Join("\", \"", line.Json.Select(p => p.Key))}\".");
    }

    /// <summary>Seconds as the tables write them.</summary>
    public static string Seconds(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
