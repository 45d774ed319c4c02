using System.Collections.Concurrent;
using Grillora.Engine;
using Grillora.Engine.Audio;

namespace Grillora.Game.Shell;

/// <summary>
/// Renders the run's sounds on other cores: first the few the start-up plays, so the logo is not kept waiting
/// by the music, then every file of the sound folder. Both go through the library's one-render-per-file cache, so
/// the start-up sounds are not rendered again when the folder reaches them.
/// </summary>
public sealed class SoundRendering
{
    /// <summary>The sounds of the logo, the language popup and the loading panel.</summary>
    public static readonly SoundId[] StartUpSounds = [SoundId.LOGO_SOUND, SoundId.POPUP_OPEN_CLOSE_SOUND, SoundId.BUTTON_PRESS_SOUND, SoundId.LOADING_SOUND];

    readonly ConcurrentQueue<(SoundId Id, SoundClip Clip)> ready = new();

    SoundRendering(string folder)
    {
        Folder = folder;
        var first = Task.Run(() => Parallel.ForEach(StartUpSounds, id =>
        {
            var file = Path.Combine(folder, id + SoundLibrary.Extension);
            if (File.Exists(file))
                ready.Enqueue((id, SoundLibrary.RenderCached(id.ToString(), File.ReadAllText(file), folder)));
        }));
        var all = SoundLibrary.LoadAsync(folder).ContinueWith(library =>
        {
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

    /// <summary>Takes the clips rendered since the last call.</summary>
    public bool TryTake(out SoundId id, out SoundClip clip)
    {
        var got = ready.TryDequeue(out var item);
        (id, clip) = item;
        return got;
    }
}
