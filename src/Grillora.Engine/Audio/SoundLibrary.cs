using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Grillora.Engine.Audio;

/// <summary>Every sound of a folder, rendered once, in parallel and off the game thread.</summary>
/// <remarks>
/// A file `NAME.sound` gives the clip `NAME`. Rendered clips are kept for the process, keyed by file
/// text, so a relaunch in the same process (tests, the devkit) renders nothing twice.
/// </remarks>
public sealed class SoundLibrary
{
    public const string Extension = ".sound";

    static readonly ConcurrentDictionary<(string Name, string Text), Lazy<SoundClip>> Rendered = new();

    readonly Dictionary<string, SoundClip> clips;

    SoundLibrary(Dictionary<string, SoundClip> clips, TimeSpan renderTime)
    {
        this.clips = clips;
        RenderTime = renderTime;
    }

    public IReadOnlyCollection<string> Names => clips.Keys;

    /// <summary>Wall time the load took, for the devkit's bench.</summary>
    public TimeSpan RenderTime { get; }

    public SoundClip? Find(string name) => clips.GetValueOrDefault(name);

    /// <summary>Names of the sound files in a folder, without rendering them.</summary>
    public static IEnumerable<string> FileNames(string directory) =>
        Directory.Exists(directory)
            ? Directory.EnumerateFiles(directory, "*" + Extension).Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)
            : [];

    /// <summary>Reads every file of a folder without rendering it, for the content lint: the bad lines found.</summary>
    public static IReadOnlyList<SoundFormatException> Check(string directory)
    {
        var errors = new List<SoundFormatException>();
        foreach (var name in FileNames(directory))
        {
            try
            {
                SoundParser.Parse(name, File.ReadAllText(Path.Combine(directory, name + Extension)));
            }
            catch (SoundFormatException error)
            {
                errors.Add(error);
            }
        }
        return errors;
    }

    /// <summary>Starts rendering a folder on the thread pool; the task fails on the first bad file.</summary>
    public static Task<SoundLibrary> LoadAsync(string directory) => Task.Run(() => Load(directory));

    public static SoundLibrary Load(string directory)
    {
        var watch = Stopwatch.StartNew();
        var files = FileNames(directory).Select(name => (Name: name, Text: File.ReadAllText(Path.Combine(directory, name + Extension)))).ToArray();
        var results = new SoundClip[files.Length];
        // A music loop needs tens of megabytes while it renders, and spreads over every core by itself: the loops
        // take turns, longest first, while the short sounds render beside them.
        var isMusic = files.Select(f => SoundParser.Parse(f.Name, f.Text).Bus == SoundBus.Music).ToArray();
        var bySize = Enumerable.Range(0, files.Length).OrderByDescending(i => files[i].Text.Length).ToArray();
        var music = Task.Run(() =>
        {
            foreach (var i in bySize.Where(i => isMusic[i]))
                results[i] = RenderCached(files[i].Name, files[i].Text, directory);
        });
        Exception? failure = null;
        try
        {
            Parallel.ForEach(bySize.Where(i => !isMusic[i]), i => results[i] = RenderCached(files[i].Name, files[i].Text, directory));
        }
        catch (AggregateException error) when (error.InnerExceptions.Count > 0)
        {
            failure = error.InnerExceptions[0];
        }
        try
        {
            music.Wait();
        }
        catch (AggregateException error) when (error.InnerExceptions.Count > 0)
        {
            failure ??= error.InnerExceptions[0];
        }
        // Report the first bad file as itself, naming the file and line.
        if (failure is not null)
            ExceptionDispatchInfo.Capture(failure).Throw();
        var clips = new Dictionary<string, SoundClip>(StringComparer.Ordinal);
        for (var i = 0; i < files.Length; i++)
            clips.Add(files[i].Name, results[i]);
        return new SoundLibrary(clips, watch.Elapsed);
    }

    /// <summary>
    /// Renders one sound once per run: a later load of the same file, or one already under way, shares the clip. With
    /// the sound's folder given, a clip rendered ahead for this very text is read from it instead.
    /// </summary>
    public static SoundClip RenderCached(string name, string text, string? directory = null) =>
        Rendered.GetOrAdd((name, text), key => new Lazy<SoundClip>(() =>
            (directory is null ? null : RenderedSounds.TryRead(RenderedSounds.PathOf(directory, key.Name), key.Name, key.Text))
            ?? Synthesiser.Render(key.Name, key.Text))).Value;
}
