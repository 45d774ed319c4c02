/*
 * Runs the service popups over the map by the hub's shared pattern: a call builds an open or close
 * routine, and OpenOperation or CloseOperation gates it, clicks and starts it. Data for a popup,
 * such as a hint id or an area index, is captured in a setUp action and reaches the panel once it
 * shows. The alert and the update notice need steps before the growth, so they have iterators of
 * their own. A bought area closes its popup by hand, then records the purchase and moves on to the
 * level list.
 */
using System.Collections;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Downloads;
using Grillora.Game.Online;
using Grillora.Game.Online.Backend;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Stations;

namespace Grillora.Game.Hub;

// The service popups over the map: the alert with "Sure!", the hint, the language and discard choices, a
// location's download, the update notice, the cross-promotion, a friend's accepted invite and sharing.
public sealed partial class GameManager
{
    /// <summary>
    /// Each field is filled by Panel through its property below; reading a field directly could
    /// give null or a destroyed node.
    /// </summary>
    AvatarAlertMenu? avatarAlertPanel;
    HintMenu? hintPanel;
    LanguageSelectionHandler? languagePanel;
    DiscardMenu? discardPanel;
    DownloadMenu? downloadPanel;
    ForceUpdateMenu? forceUpdatePanel;
    HearthlyPopUp? hearthlyAdsPanel;
    InviteAcceptedPopUpHandler? invitePanel;
    SharePopup? sharePanel;

    public AvatarAlertMenu AvatarAlertPanel => Panel(ref avatarAlertPanel, () => new AvatarAlertMenu());
    public HintMenu HintPanel => Panel(ref hintPanel, () => new HintMenu());
    public DiscardMenu DiscardPanel => Panel(ref discardPanel, () => new DiscardMenu());
    public DownloadMenu DownloadPanel => Panel(ref downloadPanel, () => new DownloadMenu());
    public ForceUpdateMenu ForceUpdatePanel => Panel(ref forceUpdatePanel, () => new ForceUpdateMenu());
    public HearthlyPopUp HearthlyAdsPanel => Panel(ref hearthlyAdsPanel, () => new HearthlyPopUp());
    public InviteAcceptedPopUpHandler InvitePanel => Panel(ref invitePanel, () => new InviteAcceptedPopUpHandler());
    public SharePopup SharePanel => Panel(ref sharePanel, () => new SharePopup());

    /// <summary>
    /// The handler is attached inside the maker, so each panel gets it once, however often the
    /// property is read, and a panel made after a destroyed one gets its own.
    /// </summary>
    public LanguageSelectionHandler LanguagePanel => Panel(ref languagePanel, () =>
    {
        var panel = new LanguageSelectionHandler();
        // The panel plays its own click; the hub only closes it.
        panel.CloseRequested += () => CloseOperation(CloseLanguageMenu(), click: false);
        return panel;
    });

    public void OpenAvatarAlertPanel(string title, string message1, string message2, FontRole font, bool showAd) =>
        OpenOperation(OpenAvatarAlertMenu(title, message1, message2, font, showAd), () => AvatarAlertPopUpOpen = true);

    IEnumerator OpenAvatarAlertMenu(string title, string message1, string message2, FontRole font, bool showAd)
    {
        // The panel shows a frame early without its backdrop. OpenRoutine then calls Show again,
        // which gives it a new, higher order, and sets the message before the growth.
        Show(AvatarAlertPanel);
        AvatarAlertPanel.Backdrop.SetActive(false);
        yield return Wait.EndOfFrame;
        yield return OpenRoutine(AvatarAlertPanel, OpenForm.BackdropLast, () => AvatarAlertPanel.setMessage(title, message1, message2, font, showAd));
    }

    public void CloseAvatarAlertPanel() =>
        CloseOperation(CloseRoutine(AvatarAlertPanel, CloseForm.ShrinkWhenSwitched, () => AvatarAlertPopUpOpen = false));

    /// <summary>
    /// The id is assigned after the panel shows and before it grows. BackdropLast keeps the
    /// backdrop hidden until the 0.2 s growth is over.
    /// </summary>
    public void OpenHintPanel(int PopUpId) =>
        OpenOperation(OpenRoutine(HintPanel, OpenForm.BackdropLast, () => HintPanel.PopUpId = PopUpId), () => HintPopOpen = true);

    /// <summary>
    /// Only the click is left out; the tutorial gate can still refuse this close.
    /// </summary>
    public void CloseHintPanel() => CloseOperation(CloseRoutine(HintPanel, CloseForm.ShrinkWhenSwitched, () => HintPopOpen = false), click: false);

    public void OpenLanguagePanel() => OpenOperation(OpenRoutine(LanguagePanel, OpenForm.BackdropLast), () => LanguagePopOpen = true);

    public void CloseLanguagePanel() => CloseOperation(CloseLanguageMenu());

    /// <summary>
    /// Both ways of closing, the panel's own request and the hub's call, come through here. Each
    /// call must build a new routine, since an iterator runs only once.
    /// </summary>
    IEnumerator CloseLanguageMenu() => CloseRoutine(LanguagePanel, CloseForm.ShrinkWhenSwitched, () => LanguagePopOpen = false);

    /// <summary>
    /// Opening skips the gate and the click, while closing has both, so a tutorial can hold this
    /// popup open but cannot stop it from appearing.
    /// </summary>
    public void OpenDiscardPopup() =>
        OpenOperation(OpenRoutine(DiscardPanel, OpenForm.GrowAfterFrame), () => DiscardPopupOpen = true, gate: false, click: false);

    public void CloseDiscardPopup() => CloseOperation(CloseRoutine(DiscardPanel, CloseForm.AlwaysShrink, () => DiscardPopupOpen = false));

    public void OpenDownloadPanel(int AreaIndex) =>
        OpenOperation(OpenRoutine(DownloadPanel, OpenForm.BackdropLast, () => DownloadPanel.AreaIndex = AreaIndex), () => DownloadPopOpen = true);

    public void CloseDownloadPanel() => CloseOperation(CloseRoutine(DownloadPanel, CloseForm.ShrinkWhenSwitched, () => DownloadPopOpen = false));

    /// <summary>The update notice; it waits to grow while the first screen shows.</summary>
    public void OpenForceUpdatePanel(bool IsForceUpdate) =>
        OpenOperation(OpenForceUpdateMenu(IsForceUpdate), () => ForceUpdatePopOpen = true);

    /// <summary>
    /// This follows the BackdropLast form by hand, because the wait for the first screen has to
    /// fall between showing the panel and growing its body. OpenOperation sets ForceUpdatePopOpen
    /// at the start, so the popup counts as open during that wait.
    /// </summary>
    IEnumerator OpenForceUpdateMenu(bool IsForceUpdate)
    {
        var panel = ForceUpdatePanel;
        Show(panel);
        panel.Backdrop.SetActive(false);
        panel.setUpdate(IsForceUpdate);
        yield return Wait.EndOfFrame;
        // Out of the way while the first screen shows, so that screen can still be closed.
        panel.Box.SetActive(!FaceBookPanelShowing);
        // Checked again each frame; if the first screen is not showing, the growth starts without
        // a further wait.
        while (FaceBookPanelShowing)
            yield return null;
        panel.Box.SetActive(true);
        // A close with the shrink switch off leaves the body at full size, so it is set back to
        // 0.01 here, the same value as Shrunk, to give the growth a start.
        panel.Box.Scale = new System.Numerics.Vector2(0.01f);
        panel.Box.KillTweens();
        panel.Box.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        panel.playEffect();
        yield return Wait.ForSeconds(GrowSeconds);
        // The backdrop has been off since the panel was shown and returns only now, with the body
        // at full size.
        panel.Backdrop.SetActive(true);
    }

    public void CloseForceUpdatePanel() =>
        CloseOperation(CloseRoutine(ForceUpdatePanel, CloseForm.ShrinkWhenSwitched, () => ForceUpdatePopOpen = false));

    /// <summary>Nothing in the hub opens the cross-promotion by this call.</summary>
    public void OpenHearthlyAdsPopUpPanel() { }

    public void CloseHearthlyAdsPopUpPanel() =>
        CloseOperation(CloseRoutine(HearthlyAdsPanel, CloseForm.ShrinkWhenSwitched, () => HearthlyPopOpen = false));

    /// <summary>An area bought from the cross-promotion: the popup goes, the area is marked bought and its level list opens.</summary>
    public IEnumerator AreaPurchaseSucess(int areaIndex)
    {
        // The steps match a ShrinkWhenSwitched close, without the easing. No gate is asked, so a
        // tutorial cannot hold up a purchase.
        var panel = HearthlyAdsPanel;
        panel.Backdrop.SetActive(false);
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        // With the switch off there is no shrink and no wait, and the routine goes straight on to
        // hiding the panel.
        if (GameData.RemoveScaleDown)
        {
            panel.Box.ScaleTo(Shrunk, ShrinkSeconds);
            yield return Wait.ForSeconds(ShrinkSeconds);
        }
        panel.SetActive(false);
        HearthlyPopOpen = false;
        // The area is marked bought before it is loaded and its list opened, so both later steps
        // find it owned.
        State.PurchaseArea(areaIndex);
        Level.LevelDesigner.Instance.loadArea(areaIndex);
        // Started as a routine of its own, so this one ends without waiting for the level list.
        StartRoutine(OpenLevel(areaIndex));
    }

    /// <summary>Whether the platform reports any way to the internet.</summary>
    public bool IsNetWorkAvailable => Seams.Application_IsInternetReachable();

    public void OpenInvitePopupPanel(GiftsRecievedData data) =>
        OpenOperation(OpenRoutine(InvitePanel, OpenForm.GrowAtOnce, () => InvitePanel.SetData(data)), () => InvitePanelOpen = true);

    /// <summary>
    /// The gate is off, so this popup can be closed even while the map tutorial refuses presses;
    /// the map wheel turns afterwards.
    /// </summary>
    public void CloseInvitePopUpPanel() =>
        CloseOperation(CloseRoutine(InvitePanel, CloseForm.ShrinkWhenSwitched, () => InvitePanelOpen = false), gate: false, wheel: true);

    public void OpenSharePopup() =>
        OpenOperation(OpenRoutine(SharePanel, OpenForm.GrowAfterFrame), () => SharePanelOpen = true, gate: false, click: false);

    /// <summary>
    /// The close makes no click but does ask the gate, the reverse of nothing at all on opening,
    /// where both are off.
    /// </summary>
    public void CloseSharePopup() => CloseOperation(CloseRoutine(SharePanel, CloseForm.AlwaysShrink, () => SharePanelOpen = false), click: false);
}
