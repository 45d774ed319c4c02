using Grillora.Engine;
using Grillora.Engine.Text;

namespace Grillora.Game.Shell;

/// <summary>
/// The loading that runs behind the logo on other cores: the faces, the vector data of the pictures outside a
/// level, the sounds, the text tables and the game's code. It ends before the logo's animation does; the start-up
/// waits for it only if it has not.
/// </summary>
public sealed class StartupWork
{
    readonly Task all;
    readonly List<(string What, Task Task)> parts;

    readonly TaskCompletionSource picturesMayBegin = new(TaskCreationOptions.RunContinuationsAsynchronously);

    StartupWork(Run run)
    {
        var art = run.Art;
        var artRoot = Path.Combine(run.ContentDirectory, "art");
        parts =
        [
            ("fonts", Task.Run(() => FontSet.Default)),
            ("pictures", picturesMayBegin.Task.ContinueWith(_ => art.ReadAheadAsync(ArtIds(artRoot).Where(OutsideALevel)), TaskScheduler.Default).Unwrap()),
            ("sounds", SoundRendering.Of(run).Done),
            ("code", picturesMayBegin.Task.ContinueWith(_ => CodeWarmUp.Begin(), TaskScheduler.Default).Unwrap()),
        ];
        LocalizationManager.ReadAhead(LocalizationManager.Folder, Localise.StoredLanguage);
        foreach (var (what, task) in parts)
            task.ContinueWith(_ => Finished?.Invoke(what), TaskScheduler.Default);
        all = Task.WhenAll(parts.Select(p => p.Task));
    }

    /// <summary>The run's start-up work, begun on first use.</summary>
    public static StartupWork Of(Run run)
    {
        if (run.Locals.TryGet<StartupWork>(out var begun))
            return begun!;
        var work = new StartupWork(run);
        run.Locals.Set(work);
        return work;
    }

    /// <summary>Raised on a worker thread as each part finishes, well or not, with its name; for the start-up timeline.</summary>
    public event Action<string>? Finished;

    /// <summary>Whether every part has finished, well or not.</summary>
    public bool IsDone => all.IsCompleted;

    /// <summary>Finishes, well or not, once every part has.</summary>
    public Task Completion => all;

    /// <summary>The parts that failed, with their errors.</summary>
    public IEnumerable<(string What, Exception Error)> Failures =>
        parts.Where(p => p.Task.IsFaulted).Select(p => (p.What, p.Task.Exception!.GetBaseException()));

    /// <summary>
    /// Lets the pictures' reading begin. The logo asks once its first frame is up, so the cores are the first frame's
    /// until then; the logo's own few pictures are read as it draws them.
    /// </summary>
    public void BeginPictures() => picturesMayBegin.TrySetResult();

    /// <summary>Whether the pictures' reading has been let begin.</summary>
    public bool PicturesBegun => picturesMayBegin.Task.IsCompleted;

    /// <summary>Blocks until the work is done; for tools that skip the logo.</summary>
    public void WaitUntilDone()
    {
        BeginPictures();
        try
        {
            all.Wait();
        }
        catch (AggregateException)
        {
            // The failures are reported by whoever asks for them.
        }
    }

    // A level's own pictures are most of the game's, and the memory their reading takes grows with them: they are read
    // as the level is built, under its loading cover, and the level's start popup asks for its cover picture ahead.
    static readonly string[] LevelFolders = ["kitchens/", "food/", "customers/"];

    static bool OutsideALevel(string id) =>
        !LevelFolders.Any(folder => id.StartsWith(folder, StringComparison.Ordinal));

    static IEnumerable<string> ArtIds(string root) =>
        Directory.Exists(root)
            ? Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(root, f)[..^4].Replace(Path.DirectorySeparatorChar, '/'))
                .ToList()
            : [];
}
