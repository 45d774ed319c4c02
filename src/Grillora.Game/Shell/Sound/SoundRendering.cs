using System.Collections.Concurrent;
using Grillora.Engine;
using Grillora.Engine.Audio;

namespace Grillora.Game.Shell;

/// <summary>
/// Renders the run's sounds on other cores: first the few the start-up plays, then every effect of the sound
/// folder. Both go through the library's one-render-per-file cache, so the start-up sounds are not rendered again
/// when the folder reaches them. The music is only read: a loop is rendered when it starts and let go when it stops.
/// </summary>
public sealed class SoundRendering
{
    /// <summary>The sounds of the logo, the language popup and the loading panel.</summary>
    public static readonly SoundId[] StartUpSounds = [SoundId.LOGO_SOUND, SoundId.POPUP_OPEN_CLOSE_SOUND, SoundId.BUTTON_PRESS_SOUND, SoundId.LOADING_SOUND];

    readonly ConcurrentQueue<(SoundId Id, SoundClip Clip)> ready = new();
    readonly ConcurrentDictionary<SoundId, DeferredSound> music = new();

    SoundRendering(string folder)
    {
        Folder = folder;
        var first = Task.Run(() => Parallel.ForEach(StartUpSounds, id =>
        {
            var file = Path.Combine(folder, id + SoundLibrary.Extension);
            if (File.Exists(file))
                ready.Enqueue((id, SoundLibrary.RenderCached(id.ToString(), File.ReadAllText(file))));
        }));
        var all = SoundLibrary.LoadAsync(folder, withMusic: false).ContinueWith(library =>
        {
            foreach (var (name, score) in library.Result.Deferred)
            {
                if (Enum.TryParse<SoundId>(name, out var id) && id != SoundId.NONE)
                    music[id] = score;
            }
            foreach (var name in library.Result.Names)
            {
                if (Enum.TryParse<SoundId>(name, out var id) && id != SoundId.NONE)
                    ready.Enqueue((id, library.Result.Find(name)!));
            }
        }, TaskScheduler.Default);
        Done = Task.WhenAll(first, all);
    }

    public string Folder { get; }

    /// <summary>Finishes when every sound is rendered; fails on the first file that does not read.</summary>
    public Task Done { get; }

    /// <summary>The run's rendering, started on first use.</summary>
    public static SoundRendering Of(Run run)
    {
        if (run.Locals.TryGet<SoundRendering>(out var started))
            return started!;
        var rendering = new SoundRendering(Path.Combine(run.ContentDirectory, "sound"));
        run.Locals.Set(rendering);
        return rendering;
    }

    /// <summary>The music loop of an id, read but not rendered; false for effects and until the folder is read.</summary>
    public bool TryMusic(SoundId id, out DeferredSound score) => music.TryGetValue(id, out score!);

    /// <summary>Takes the clips rendered since the last call.</summary>
    public bool TryTake(out SoundId id, out SoundClip clip)
    {
        var got = ready.TryDequeue(out var item);
        (id, clip) = item;
        return got;
    }
}
