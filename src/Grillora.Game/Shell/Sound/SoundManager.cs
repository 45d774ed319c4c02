using Grillora.Engine;
using Grillora.Engine.Audio;
using Grillora.Engine.Widgets;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Shell;

/// <summary>
/// Plays every sound and piece of music by its id, gated on the player's two switches, and picks the background
/// music from the screen state. One voice per entry of the sound table, found by its id.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public const string SoundOnKey = "SoundOn";
    public const string MusicOnKey = "MusicOn";

    /// <summary>The sound table, in search order: one entry per sound file, by id.</summary>
    public readonly List<Sound> Sounds = [];
    // Each id's place in the list, or -1: stations ask whether their loop plays on every step, and a walk along the
    // list would touch every entry before it.
    int[] indexById = [];

    /// <summary>The sound-effect switch.</summary>
    public bool soundOn = true;

    /// <summary>The music switch.</summary>
    public bool musicOn = true;

    SoundRendering? rendering;
    bool renderingReported;
    bool renderingTaken;

    public bool SoundOn
    {
        get => soundOn;
        set => soundOn = value;
    }

    public bool MusicOn
    {
        get => musicOn;
        set => musicOn = value;
    }

    /// <summary>True until the run's sound table is built; it is built once per run.</summary>
    public static bool loadSound => !Run.Current.Locals.TryGet<Built>(out _);

    static Mixer Mixer => GameAudio.Of(Run.Current).Mixer;

    protected override void Start()
    {
        // The state manager's debug switch and the launcher's both keep the plain log lines.
        if (!GameData.IsDebugLogOn && !LogOutput.DebugLogOn)
            LogOutput.SwitchOff();
        if (!loadSound)
            return;
        Run.Locals.Set(new Built());
        rendering = SoundRendering.Of(Run);
        foreach (var id in SoundIds.All)
        {
            if (File.Exists(SoundIds.FileOf(Run.ContentDirectory, id)))
                Sounds.Add(new Sound { SoundId = id });
        }
        IndexSounds();
        TakeRendered();
        Log.Line("Sound Loaded");

        var prefs = GameData.Prefs;
        if (prefs.HasKey(SoundOnKey) && bool.TryParse(prefs.GetString(SoundOnKey), out var sound))
            soundOn = sound;
        if (prefs.HasKey(MusicOnKey) && bool.TryParse(prefs.GetString(MusicOnKey), out var music))
            musicOn = music;

        // The screen state and the kit reach the sounds through here.
        StateSeams.Current.SoundManager_UpdateSound = UpdateSound;
        UiSound.Connect(PlayKitSound);
        Button.AnyPressFeedback = _ => UiSound.Play(UiSoundKind.Tap);
    }

    protected override void Update(float dt)
    {
        TakeRendered();
        var audio = GameAudio.Of(Run);
        // With no device pulling, move the voices on with the game so one-shots still end.
        if (!audio.DevicePulls)
            audio.Mixer.Advance((int)MathF.Round(Mixer.SampleRate * Run.StepSeconds));
    }

    /// <summary>Gives entries the clips rendered since the last look, with their voices.</summary>
    void TakeRendered()
    {
        if (rendering is null || renderingTaken)
            return;
        var finished = rendering.Done.IsCompleted;
        while (rendering.TryTake(out var id, out var clip))
        {
            var entry = Sounds.Find(s => s.SoundId == id);
            if (entry is null || entry.SoundSource is not null)
                continue;
            entry.SoundClip = clip;
            entry.loop = clip.Loop;
            entry.SoundVolume = clip.Volume;
            entry.SoundPitch = clip.Pitch;
            if (Mixer.Find((int)id) is null)
            {
                entry.SoundSource = Mixer.Add((int)id, clip);
                entry.SoundSource.Loop = entry.loop;
                entry.SoundSource.Volume = entry.SoundVolume;
                entry.SoundSource.Pitch = entry.SoundPitch;
            }
        }
        if (rendering.Done.IsFaulted && !renderingReported)
        {
            renderingReported = true;
            LogOutput.Error("Sound rendering: ", rendering.Done.Exception!.GetBaseException());
        }
        // Every clip was queued before the rendering finished, so once it has and they are taken, looking again finds nothing.
        renderingTaken = finished;
    }

    /// <summary>The position of the first entry with the id, or -1.</summary>
    public int GetSoundIndex(SoundId id) => (uint)id < (uint)indexById.Length ? indexById[(int)id] : -1;

    // The first entry of each id wins, as a walk along the list would find it.
    void IndexSounds()
    {
        var size = 0;
        foreach (var sound in Sounds)
            size = Math.Max(size, (int)sound.SoundId + 1);
        indexById = new int[size];
        Array.Fill(indexById, -1);
        for (var i = Sounds.Count - 1; i >= 0; i--)
        {
            if (Sounds[i].SoundId >= 0)
                indexById[(int)Sounds[i].SoundId] = i;
        }
    }

    Sound? Find(SoundId id)
    {
        var index = GetSoundIndex(id);
        if (index >= 0)
            return Sounds[index];
        Log.Line("Sound Not Found ID = " + id);
        return null;
    }

    /// <summary>Plays the first entry with the id, if the switch of its kind is on.</summary>
    public void PlaySound(SoundId id)
    {
        if (Find(id) is not { } sound || !Allowed(id))
            return;
        if (sound.SoundSource is null)
        {
            Log.Line("Sound not rendered yet ID = " + id);
            return;
        }
        sound.SoundSource.Play();
    }

    /// <summary>Plays with a volume that the entry's voice keeps for later plays.</summary>
    public void PlaySound(SoundId id, float volume)
    {
        if (Find(id) is not { } sound || !Allowed(id))
            return;
        if (sound.SoundSource is null)
        {
            Log.Line("Sound not rendered yet ID = " + id);
            return;
        }
        sound.SoundSource.Volume = volume;
        sound.SoundSource.Play();
    }

    public void StopSound(SoundId id) => Find(id)?.SoundSource?.Stop();

    public bool IsPlaying(SoundId id) => Find(id)?.SoundSource?.IsPlaying ?? false;

    bool Allowed(SoundId id) => SoundIds.IsMusic(id) ? musicOn : soundOn;

    /// <summary>Toggles the effects, stores the switch; off stops everything but the music.</summary>
    public void SwitchSound()
    {
        soundOn = !soundOn;
        GameData.Prefs.SetString(SoundOnKey, soundOn ? "True" : "False");
        GameData.Prefs.Save();
        if (!soundOn)
            StopAllSoundsExceptBg();
    }

    /// <summary>Toggles the music, stores the switch; on starts the screen state's music, off stops the three.</summary>
    public void SwitchMusic()
    {
        musicOn = !musicOn;
        GameData.Prefs.SetString(MusicOnKey, musicOn ? "True" : "False");
        GameData.Prefs.Save();
        if (musicOn)
            UpdateSound(Constant.currentState);
        else
            StopAllMusic();
    }

    public void StopAllMusic()
    {
        StopSound(SoundId.SPLASH_MUSIC);
        StopSound(SoundId.INGAME_MUSIC);
        StopSound(SoundId.UPGRADE_MUSIC);
    }

    public void StopAllSoundsExceptBg()
    {
        foreach (var sound in Sounds)
        {
            if (!SoundIds.IsMusic(sound.SoundId))
                sound.SoundSource?.Stop();
        }
    }

    public void StopAllSound()
    {
        foreach (var sound in Sounds)
            sound.SoundSource?.Stop();
    }

    /// <summary>Stops the looping effects of the stations (not the music), and the coffee machine's finish.</summary>
    public void StopAllMachineSounds()
    {
        foreach (var sound in Sounds)
        {
            if (sound.loop && sound.SoundSource is { IsPlaying: true } && !SoundIds.IsMusic(sound.SoundId))
                sound.SoundSource.Stop();
        }
        StopSound(SoundId.COFFEE_PROCESSED_SOUND);
    }

    void PlayKitSound(UiSoundKind kind)
    {
        switch (kind)
        {
            case UiSoundKind.Tap:
                PlaySound(SoundId.BUTTON_PRESS_SOUND);
                break;
            case UiSoundKind.PopupOpen or UiSoundKind.PopupClose:
                PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
                break;
        }
    }

    /// <summary>Marks the run's sound table as built.</summary>
    sealed class Built;
}
