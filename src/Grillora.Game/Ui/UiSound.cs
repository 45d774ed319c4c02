using Grillora.Engine;

namespace Grillora.Game.Ui;

/// <summary>The sounds the kit itself makes.</summary>
public enum UiSoundKind
{
    Tap,
    PopupOpen,
    PopupClose,
    Toast,
}

/// <summary>Where the kit's sounds go in a run; the sound manager connects it when it starts.</summary>
public sealed class UiSound
{
    Action<UiSoundKind>? sink;

    /// <summary>Connects the current run's kit to a player of sounds.</summary>
    public static void Connect(Action<UiSoundKind>? play) => Run.Current.Locals.Get<UiSound>().sink = play;

    public static void Play(UiSoundKind kind)
    {
        if (Run.CurrentOrNull?.Locals.TryGet<UiSound>(out var ui) == true)
            ui!.sink?.Invoke(kind);
    }
}
