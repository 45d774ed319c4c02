using Grillora.Engine.Hosting;
using Grillora.Game;
using Grillora.Game.Gallery;
using Grillora.Game.Online.Backend;
using Grillora.Game.Shell;

namespace Grillora.DevKit.Shots;

/// <summary>Renders the gallery to PNGs, one per shot, language and window size; fails on an unfinished frame.</summary>
public static class ShotRunner
{
    static readonly (int W, int H)[] DefaultSizes = [(1280, 720), (960, 720), (1680, 720)];

    public static int Run(ShotsRequest request, TextWriter output)
    {
        var (dir, names) = (request.Dir, request.Names);
        var folders = ArtSheets.Folders(Path.Combine(ContentLocator.Find(), "art"));
        var sheets = folders.Where(s => names.Length == 0 || names.Any(n => ArtSheets.Asked(s.Name, n))).ToList();
        var chosen = GalleryShots.All.Where(s => names.Length == 0 || names.Contains(s.Name)).ToList();
        var unknown = names.Where(n => !GalleryShots.All.Any(s => s.Name == n) && !folders.Any(s => ArtSheets.Asked(s.Name, n))).ToList();
        if (unknown.Count > 0)
        {
            output.WriteLine($"shots: no shot or art folder named {string.Join(", ", unknown)}");
            return 2;
        }
        var windowSizes = request.Sizes.Length == 0 ? DefaultSizes : request.Sizes;
        string[] languages = request.Languages.Length == 0 ? [Languages.English] : [.. request.Languages.Select(l => LanguageNamed(l)!)];
        foreach (var (name, folder) in sheets)
            ArtSheets.Write(folder, Path.Combine(dir, "sheets", name + ".png"));
        var problems = 0;
        var made = 0;
        var data = Path.Combine(Path.GetTempPath(), "grillora-shots-" + Environment.ProcessId);
        foreach (var shot in chosen)
        {
            foreach (var lang in languages)
            {
                foreach (var (w, h) in windowSizes)
                {
                    var run = GrilloraGame.Start(new GameStart
                    {
                        DataDirectory = Path.Combine(data, $"{shot.Name}-{lang}-{w}x{h}"),
                        Seed = 7,
                        Wall = new FixedWallClock(),
                        FirstScene = SceneIds.KitShowcase,
                        Language = lang,
                    });
                    // As in the tests: the backend's exchanges hand over their replies before each step, so what a
                    // shot shows never depends on how busy the machine is.
                    run.EndOfStep += BackendServices.AwaitReplies;
                    // The game's own log would run to hundreds of megabytes over the gallery; a shot is judged by
                    // its problems instead.
                    run.LogSink = _ => { };
                    using var host = new HeadlessHost(run, w, h);
                    shot.Prepare(host);
                    host.Wait(shot.Settle);
                    var file = Path.Combine(dir, lang, $"{w}x{h}", $"{shot.Group}-{shot.Name}.png");
                    host.RenderPng(file);
                    made++;
                    using (run.Enter())
                    {
                        foreach (var p in ShotProblems.Find(run))
                        {
                            output.WriteLine($"{shot.Name} [{lang} {w}x{h}]: {p}");
                            problems++;
                        }
                    }
                }
            }
        }
        output.WriteLine($"shots: {made} pictures and {sheets.Count} sheets in {dir}, {problems} problem(s)");
        return problems == 0 ? 0 : 1;
    }

    // A language by its column's name, its name in code (German for the column "Germany") or its own name.
    internal static string? LanguageNamed(string name)
    {
        var byName = Languages.All.FirstOrDefault(l => string.Equals(l, name, StringComparison.OrdinalIgnoreCase))
            ?? Languages.All.FirstOrDefault(l => string.Equals(Languages.OwnName(l), name, StringComparison.OrdinalIgnoreCase));
        if (byName is not null)
            return byName;
        var field = typeof(Languages).GetField(name, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.IgnoreCase);
        return field?.IsLiteral == true ? (string?)field.GetRawConstantValue() : null;
    }
}

/// <summary>A wall clock that stands at one moment, so the gallery is the same every time.</summary>
public sealed class FixedWallClock : TimeProvider
{
    static readonly DateTimeOffset Moment = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Moment;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
