using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelStart;

/// <summary>
/// The first screen over the map when the game starts: the logo and a loading bar that fills and then starts
/// play by itself (a new player goes straight into the first level). A returning player who has not signed in
/// also gets the sign-in and play buttons beneath it; a sign-in started there holds play until it ends.
/// </summary>
public sealed class FbLoginPopUp : Node
{
    /// <summary>The bar's start and full widths; it grows by <see cref="Step"/> each step, so it is full on the 81st.</summary>
    public const float StartWidth = 30;
    public const float FullWidth = 352;
    public const float Step = 4;

    // The bar sits low on its own and moves up to make room for the buttons.
    static readonly Vector2 BarAlone = new(640, 640);
    static readonly Vector2 BarOverButtons = new(640, 548);

    static readonly TextStyle LoadingStyle = TextStyle.Outlined with { Size = 30, OutlineWidth = 4, Wrap = false };

    public FbLoginPopUp()
        : base(nameof(FbLoginPopUp))
    {
        Size = new Vector2(Viewport.DesignWidth, Viewport.DesignHeight);
        Add(new DimLayer(0));
        // The start picture covers the map with the screen's own layer, not the scene's backdrop layer beneath it.
        Add(new Backdrop("shell/logo_backdrop") { Name = "StartPicture", Layer = null });
        Logo = new LogoStage(intro: false, withName: true) { Position = new Vector2(640, 270), Scale = new Vector2(0.66f) };
        Add(Logo);
        loadingBar = new Node("LoadingBar") { Position = BarAlone };
        bar = new HorizontalProgressBar(new Vector2(FullWidth + 20, 50), "shell/loading_bar_frame", "ui/bar_fill_gold", inset: 10);
        loadingBar.Add(bar);
        LoadingText = new Label(" ", LoadingStyle) { Size = new Vector2(340, 44), Position = new Vector2(0, -1) };
        loadingBar.Add(LoadingText);
        Add(loadingBar);
        ButtonPannel = new Row(gap: 40) { Name = "Buttons", Position = new Vector2(640, 646) };
        FaceBookbutton = new KitButton(" ", Tone.Blue, FacebookConnect, new Vector2(260, 90)) { Name = "SignIn" };
        FreeText = new Badge(" ", 150, 44) { Position = new Vector2(80, -44) };
        FaceBookbutton.Add(FreeText);
        PlayText = new KitButton(" ", Tone.Green, PlayButtonPressed, new Vector2(260, 90)) { Name = "Play" };
        ButtonPannel.Add(FaceBookbutton);
        ButtonPannel.Add(PlayText);
        Add(ButtonPannel);
        CloseButton = new IconButton("ui/close_button", new Vector2(76), Close) { Name = "Close", Position = new Vector2(1220, 60) };
        Add(CloseButton);
        SetActive(false);
    }

    public LogoStage Logo { get; }
    public Label LoadingText { get; }
    public Row ButtonPannel { get; }
    public KitButton FaceBookbutton { get; }
    public Badge FreeText { get; }
    public KitButton PlayText { get; }
    public IconButton CloseButton { get; }

    readonly Node loadingBar;
    readonly HorizontalProgressBar bar;

    public float currentWidth { get; private set; } = StartWidth;
    public bool PlayPressed { get; private set; }
    public bool isloadedImage { get; private set; }

    /// <summary>A sign-in started from this screen is under way; it outlives the screen for the run.</summary>
    public static bool GoogleLoginPressed
    {
        get => Run.Current.Locals.Get<Flags>().GoogleLoginPressed;
        set => Run.Current.Locals.Get<Flags>().GoogleLoginPressed = value;
    }

    static StartSeams Seams => StartSeams.Current;
    static bool SignedIn => StateSeams.Current.GoogleSignIn_IsSignIn();

    protected override void OnShown()
    {
        loadingBar.SetActive(true);
        loadingBar.Position = BarAlone;
        ButtonPannel.SetActive(false);
        FaceBookbutton.SetActive(true);
        Reset();
        bar.setCurrentWidth(currentWidth, FullWidth, FullWidth);
    }

    /// <summary>The captions in the current language.</summary>
    public void Reset()
    {
        FaceBookbutton.Text = StringConstant.LogIn;
        FreeText.Text = StringConstant.FREE;
        PlayText.Text = StringConstant.Play;
        LoadingText.Text = LocalizationManager.Language == Languages.Hindi ? StringConstant.Loading : "   " + StringConstant.Loading + "...";
    }

    protected override void Update(float dt)
    {
        if (ButtonPannel.ActiveSelf && FaceBookbutton.ActiveSelf
            && ((!IsNetWorkAvailable() && GameData.loadedGameData) || (!PlayPressed && SignedIn && GameData.loadedGameData && isloadedImage)))
        {
            FaceBookbutton.SetActive(false);
            GoogleLoginPressed = false;
            if (GameData.Instance.IsFacebookRewardGiven)
                TavikConstant.CheckGoogleReward = false;
        }
        if (!isloadedImage && SignedIn && GameData.loadedGameData)
            isloadedImage = true;
        if (!loadingBar.ActiveSelf || Covered())
            return;
        if (!ButtonPannel.ActiveSelf && OffersSignIn())
        {
            ButtonPannel.SetActive(true);
            loadingBar.Position = BarOverButtons;
        }
        currentWidth += Step;
        if (currentWidth >= FullWidth)
        {
            currentWidth = FullWidth;
            PlayButtonPressed();
        }
        bar.setCurrentWidth(currentWidth, FullWidth, FullWidth);
    }

    // The bar starts once the loading screen that brought the hub up has gone, so the player sees it fill.
    bool Covered()
    {
        if (uncovered)
            return false;
        uncovered = Run.Scenes.FindFirst<LoadingPanel>() is not { IsGone: false, ActiveInHierarchy: true };
        return !uncovered;
    }

    bool uncovered;

    // The buttons are for a player who has played before, can reach the backend and is neither signed in nor about
    // to be by the last run's account; a brand-new player goes straight into the first level.
    bool OffersSignIn() =>
        GameData.loadedGameData && !PlayPressed && !GoogleLoginPressed && !SignedIn && !Seams.FirebaseGoogleSignIn_SignsInByItself()
        && IsNetWorkAvailable() && Seams.FirebaseGoogleSignIn_Exists() && !IsNewPlayer();

    static bool IsNewPlayer()
    {
        var state = GameData.Instance;
        return state.FTUE && state.GetUnlockedAreaCardCount() == 1 && state.GetAreaUnlockedLevel(0) == 1;
    }

    public bool IsNetWorkAvailable() => Seams.Device_IsNetworkAvailable();

    /// <summary>Play: the map scrolls to the player's level, and a new player goes straight into the first one.</summary>
    public void PlayButtonPressed()
    {
        if (PlayPressed || GoogleLoginPressed)
            return;
        GameManager.ClickSound();
        PlayPressed = true;
        Map.LevelManager.instance?.ShowCurrentLevel(true);
        GameManager.Instance?.StartFirstLevel();
        if (!SignedIn)
            Seams.CustomAnalytics_GuestLogin();
    }

    public void FacebookConnect()
    {
        if (!IsNetWorkAvailable())
        {
            StateSeams.Current.Toaster_ShowToastMessage(StringConstant.Check_NetWork);
            return;
        }
        if (!Seams.FirebaseGoogleSignIn_Exists())
            return;
        if (!Seams.FirebaseGoogleSignIn_Inited())
        {
            if (GoogleLoginPressed)
                return;
            Log.Line("Google Init Called Again");
            Seams.FirebaseGoogleSignIn_Init();
            return;
        }
        if (PlayPressed || GoogleLoginPressed)
            return;
        Log.Line("Google login Called");
        GameManager.ClickSound();
        GoogleLoginPressed = true;
        Seams.FirebaseGoogleSignIn_SignIn();
    }

    public void Close()
    {
        if (GameManager.IsInvalidPress())
            return;
        GameManager.ClickSound();
        GameManager.Instance?.CloseFacebookPopUpPanel();
    }

    sealed class Flags
    {
        public bool GoogleLoginPressed;
    }
}
