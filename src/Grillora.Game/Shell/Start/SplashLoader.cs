using System.Collections;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.State;

namespace Grillora.Game.Shell;

/// <summary>
/// The logo screen's controller. The logo animation's events drive it: the sound event starts the logo's sound
/// and the localisation, the story event goes on with the start-up: the language popup on the first run, then
/// the loading panel and the hub.
/// </summary>
public sealed class SplashLoader : Node
{
    public const string LangSelectedKey = "LangSelected";

    bool closing;

    public SplashLoader(Node splash, LanguageSelectionHandler langUi, LoadingPanel loadUi)
        : base(nameof(SplashLoader))
    {
        Splash = splash;
        LangUi = langUi;
        LoadUi = loadUi;
    }

    /// <summary>The splash backdrop shown behind the loading panel.</summary>
    public Node Splash { get; }

    /// <summary>The first-run language popup.</summary>
    public LanguageSelectionHandler LangUi { get; }

    /// <summary>The loading panel.</summary>
    public LoadingPanel LoadUi { get; }

    /// <summary>The loading panel's label.</summary>
    public Label LoadingText => LoadUi.LoadingText;

    /// <summary>Whether the first-run language popup was opened, in this run or an earlier one.</summary>
    public bool LangSelected { get; private set; }

    protected override void Awake()
    {
        // The sound manager begins with the logo; the loading behind it has begun with the scene.
        _ = SoundManager.Instance;
    }

    protected override void Start()
    {
        var prefs = GameData.Prefs;
        if (ShellSeams.Current.RewardManager_CLEAR_DATA())
        {
            prefs.DeleteAll();
            prefs.Save();
        }
        if (prefs.HasKey(LangSelectedKey))
            LangSelected = bool.TryParse(prefs.GetString(LangSelectedKey), out var selected) && selected;
        StartRoutine(ReadPicturesAfterFirstFrame());
    }

    IEnumerator ReadPicturesAfterFirstFrame()
    {
        yield return Wait.ForFrames(1);
        StartupWork.Of(Run).BeginPictures();
    }

    /// <summary>The logo animation's events.</summary>
    public void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case nameof(PlaySound):
                PlaySound();
                break;
            case nameof(PlayLogoSound):
                PlayLogoSound();
                break;
            case nameof(ShowStory):
                ShowStory();
                break;
        }
    }

    public void PlaySound()
    {
        SoundManager.Instance.PlaySound(SoundId.SPLASH_MUSIC);
        Localise.CustomAwake();
    }

    public void PlayLogoSound()
    {
        SoundManager.Instance.PlaySound(SoundId.LOGO_SOUND);
        Localise.CustomAwake();
    }

    /// <summary>Goes on with the start-up once the loading behind the logo has finished, as it normally has.</summary>
    public void ShowStory() => StartRoutine(StartWhenLoaded());

    IEnumerator StartWhenLoaded()
    {
        var work = StartupWork.Of(Run);
        work.BeginPictures();
        if (!work.IsDone)
            yield return Wait.Until(() => work.IsDone);
        foreach (var (what, error) in work.Failures)
            LogOutput.Error("Start-up loading (" + what + "): ", error);
        StartGame();
    }

    /// <summary>The first run asks for the language; every other goes straight to loading.</summary>
    public void StartGame()
    {
        if (LangSelected)
        {
            StartLoading();
            return;
        }
        // Stored before the popup opens: a start cut off while it is up does not ask again.
        LangSelected = true;
        GameData.Prefs.SetString(LangSelectedKey, "True");
        GameData.Prefs.Save();
        StartRoutine(ShowLangPopUp());
    }

    IEnumerator ShowLangPopUp()
    {
        LangUi.Body.SetActive(false);
        LangUi.Open();
        SoundManager.Instance.PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(Ui.Popup.OpenSeconds);
        LangUi.Body.SetActive(true);
        LangUi.PlayContentIn();
    }

    /// <summary>The popup's confirm control.</summary>
    public void OnLangSelection()
    {
        if (closing)
            return;
        closing = true;
        StartRoutine(CloseLanguageMenu());
    }

    IEnumerator CloseLanguageMenu()
    {
        Localise.selectLanguage(LangUi.GetLanguage());
        LangUi.Body.SetActive(false);
        LangUi.Close();
        SoundManager.Instance.PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(Ui.Popup.CloseSeconds);
        LangUi.HideNow();
        StartGame();
    }

    /// <summary>Shows the loading panel in the current language and loads the hub.</summary>
    public void StartLoading()
    {
        Splash.SetActive(true);
        LoadUi.SetActive(true);
        LoadingText.Text = LocalizationManager.Language == Languages.Hindi
            ? StringConstant.Loading
            : "   " + StringConstant.Loading + "...";
        LoadingText.Style = LoadingText.Style with { Font = StringConstant.getFont() };
        // The panel stays over the hub until the hub is ready.
        Run.Scenes.KeepAcrossScenes(LoadUi);
        loadMapScreen();
    }

    public void loadMapScreen()
    {
        ShellSeams.Current.CustomAnalytics_GameLoadingStarted();
        Constant.FromIngame = false;
        Constant.FromBonusIngame = false;
        Constant.FromIngameEvent = false;
        Constant.FromLogo = true;
        Run.Scenes.Load(SceneIds.Hub);
    }
}
