/*
 * Reads the backend's answer file twice from one text, as the typed BackendConfig and as a raw
 * JSON tree, then tests single entries of the tree through Expect. A file that is missing or does
 * not parse gives one failure and ends the check, since the later tests need both forms.
 */
using Grillora.Platform.Json;
using Grillora.Services;

namespace Grillora.DevKit.Lint;

/// <summary>The backend's answers read, and hold what the game relies on: its event open, positive supplies, the country's video quotas.</summary>
public sealed class BackendConfigCheck : LintCheck
{
    const string File = "content/" + BackendConfig.ContentFile;

    // The event the game's event code works with.
    const int ActiveEventIndex = 2;

    public override string Name => "backend answers";

    public override void Run(string content, LintReport report)
    {
        BackendConfig config;
        JsonNode root;
        try
        {
            var text = System.IO.File.ReadAllText(Path.Combine(content, BackendConfig.ContentFile));
            config = BackendConfig.FromJson(text);
            root = JsonNode.Parse(text);
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException or JsonParseException)
        {
            report.Fail(File, "the file", e.Message);
            return;
        }
        var data = root["Config"];
        // The pattern demands an integer before AsInt is called, so a text or a fraction such as
        // 2.5 fails here with the mend.
        Expect(report, data["EVENT_INDEX"] is JsonNumber { IsInteger: true } index && index.AsInt() == ActiveEventIndex,
            "EVENT_INDEX", $"set it to {ActiveEventIndex}, the game's active event, or the event restaurant never opens");
        foreach (var key in new[] { "SUPPLY_TIME", "SUPPLY_VALUE", "SUPPLY_MAX_LIMIT" })
            Expect(report, data[key] is JsonNumber number && number.AsDouble() > 0, key, "give a number above 0");
        // One entry whose CN equals the typed config's Country is enough.
        Expect(report, data["CONTRY_IDS"].AsArray().Any(c => c["CN"].AsString() == config.Country),
            "CONTRY_IDS", $"add an entry for the country \"{config.Country}\" with its video quotas");
    }

    /// <summary>
    /// Records one result per call and lets the run go on, so several wrong entries show up in the
    /// same report.
    /// </summary>
    static void Expect(LintReport report, bool holds, string entry, string mend)
    {
        if (holds)
            report.Ok();
        else
            report.Fail(File, entry, mend);
    }
}
