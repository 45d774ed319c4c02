using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tutorial;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>How a hub popup grows in: at once, after a frame, or with its backdrop shown last.</summary>
public enum OpenForm
{
    GrowAtOnce,
    GrowAfterFrame,
    BackdropLast,
}

/// <summary>How a hub popup goes: shrink only when the shrink switch is set, always start a shrink, or shrink and wait.</summary>
public enum CloseForm
{
    ShrinkWhenSwitched,
    AlwaysShrink,
    ShrinkAndWait,
}

// The one pattern every hub popup opens and closes by. A panel is a kit popup: child 0 its dimming backdrop,
// child 1 the body that scales. Each popup's own operations, in the topic files, are a few lines over these.
public sealed partial class GameManager
{
    public const float GrowSeconds = 0.2f;
    public const float ShrinkSeconds = 0.1f;

    // A body at "zero" is this small, so that it never has an empty size.
    const float Shrunk = 0.01f;

    int panelsShown;

    /// <summary>The first-screen panel (login and play) shown at start.</summary>
    public Node? FaceBookPanel { get; set; }

    /// <summary>Makes a panel on first use and keeps it in its field, hidden; it sits on the popup layer unless its maker chose one.</summary>
    public T Panel<T>(ref T? field, Func<T> make)
        where T : Node
    {
        if (field is { IsDestroyed: false })
            return field;
        field = make();
        field.Layer ??= HubLayers.Popup;
        field.SetActive(false);
        if (field is Popup popup)
        {
            popup.Box.Scale = ShrunkScale;
            // The body refuses presses too, so nothing under a popup is reached while its veil is not yet shown.
            popup.Panel.BlocksAllInput = true;
        }
        Add(field);
        return field;
    }

    /// <summary>The press gate of the map tutorial: true means the press is refused, silently.</summary>
    public static bool IsInvalidPress(MAP_HELP_POSTION_ID position = MAP_HELP_POSTION_ID.HELP_POS_NONE, int item = -1) =>
        HubSeams.Current.MapHelpGenerator_IsInValidPress(position, item);

    public static void PlaySound(SoundId id) => SoundManager.Instance.PlaySound(id);

    public static void ClickSound() => PlaySound(SoundId.BUTTON_PRESS_SOUND);

    /// <summary>
    /// The standard open operation: the press gate (unless <paramref name="gate"/> is false), the click, the routine,
    /// the flag. Answers whether the popup opens.
    /// </summary>
    public bool OpenOperation(IEnumerator routine, Action setFlag, bool gate = true, bool click = true)
    {
        if (gate && IsInvalidPress())
            return false;
        if (click)
            ClickSound();
        StartRoutine(routine);
        setFlag();
        return true;
    }

    /// <summary>The standard close operation: the press gate, the click, the routine, and, for popups over the map, the wheel.</summary>
    public bool CloseOperation(IEnumerator routine, bool gate = true, bool click = true, bool wheel = false)
    {
        if (gate && IsInvalidPress())
            return false;
        if (click)
            ClickSound();
        StartRoutine(routine);
        if (wheel)
            Map.MapScreen.instance?.RotateWheel();
        return true;
    }

    /// <summary>
    /// Shows a popup and grows its body to <paramref name="scale"/> over 0.2 s. <paramref name="setUp"/> fills the
    /// screen once the panel shows (after the frame wait for <see cref="OpenForm.GrowAfterFrame"/>);
    /// <paramref name="afterWait"/> runs once the growth is done.
    /// </summary>
    public IEnumerator OpenRoutine(Popup panel, OpenForm form, Action? setUp = null, float scale = 1, Action? afterWait = null, SoundId? extraSound = null)
    {
        Show(panel);
        if (form != OpenForm.BackdropLast)
            panel.Backdrop.SetActive(true);
        else
            panel.Backdrop.SetActive(false);
        if (form == OpenForm.GrowAfterFrame)
            yield return Wait.EndOfFrame;
        setUp?.Invoke();
        panel.Box.KillTweens();
        panel.Box.ScaleTo(scale, GrowSeconds).SetEase(Ease.OutBack);
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        if (extraSound is { } sound)
            PlaySound(sound);
        yield return Wait.ForSeconds(GrowSeconds);
        if (form == OpenForm.BackdropLast)
            panel.Backdrop.SetActive(true);
        afterWait?.Invoke();
    }

    /// <summary>
    /// Hides a popup by one of the three closing forms; <paramref name="beforeHide"/> runs just before the panel
    /// hides and <paramref name="clearFlag"/> as the last step.
    /// </summary>
    public IEnumerator CloseRoutine(Popup panel, CloseForm form, Action clearFlag, Action? beforeHide = null)
    {
        panel.Backdrop.SetActive(false);
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        var switched = GameData.RemoveScaleDown;
        if (form != CloseForm.ShrinkWhenSwitched || switched)
        {
            panel.Box.KillTweens();
            panel.Box.ScaleTo(Shrunk, ShrinkSeconds).SetEase(Ease.InBack);
        }
        if (form == CloseForm.ShrinkAndWait || switched)
            yield return Wait.ForSeconds(ShrinkSeconds);
        beforeHide?.Invoke();
        panel.SetActive(false);
        clearFlag();
    }

    /// <summary>Shows a panel above every panel shown before it.</summary>
    public void Show(Node panel)
    {
        panel.Order = ++panelsShown;
        panel.SetActive(true);
    }

    /// <summary>Whether the screen is narrow enough (width to height at most 1.5) for some popups to grow less.</summary>
    public static bool IsNarrowScreen => LogoCameraScript.isSplashChnage;

    /// <summary>The body's growth target: <paramref name="narrow"/> on a narrow screen, else full size.</summary>
    public static float BodyScale(float narrow) => IsNarrowScreen ? narrow : 1f;

    internal static Vector2 ShrunkScale => new(Shrunk);
}
