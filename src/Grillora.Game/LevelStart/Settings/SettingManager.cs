/*
 * Lets the player switch sound and music, and passes the other presses on to GameManager's popups,
 * the store helpers or the sign-in seams. The constructor builds the controls with blank captions;
 * OnShown then runs Reset and ShowSwitches, which fill in the texts, the account line and the
 * switch pictures. While the panel is stepped, Update watches two flags, ResetGoogle and the map's
 * LanguageChanged, and redoes the texts when either asks for it. Press handlers go through Refused
 * before they act. The switches only draw a state; SoundManager holds the real one.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelStart;

/// <summary>
/// The settings panel: the sound and music switches, the language, rate-us and like-us links, the privacy page,
/// discard mode, the services, and the sign-in button with the player's account line.
/// </summary>
public sealed class SettingManager : Popup
{
    /// <summary>Areas from this index on are downloaded ones, whose texts come in English only.</summary>
    const int FirstDownloadedArea = 7;
    const int DebugCoins = 100;
    /// <summary>
    /// A key handed to StorePage.OpenPage, not the address itself.
    /// </summary>
    const string PrivacyLinkKey = "Links:Privacy";

    // Wide enough that the longest wording of each link, beside its icon, stays at a readable size.
    const float LinkWidth = 270;

    public SettingManager()
        : base(PopupSize.Large, " ")
    {
        Name = nameof(SettingManager);
        SoundButton = new Switch("icons/sound_on", "icons/sound_off", SoundButtonPressed) { Name = "Sound", Position = new Vector2(-390, -118) };
        MusicButton = new Switch("icons/music_on", "icons/music_off", MusicButtonPressed) { Name = "Music", Position = new Vector2(-220, -118) };
        Add(SoundButton);
        Add(MusicButton);
        LangButton = Link(LanguagePressed, new Vector2(5, -150), Tone.Blue, "icons/language_globe");
        DiscardButton = Link(OnDiscardPressed, new Vector2(5, -66), Tone.Blue, "icons/trash_bin");
        RateUsButton = Link(RateUsPressed, new Vector2(-145, 20), Tone.Blue, "icons/star");
        LikeUsButton = Link(LikeUsPressed, new Vector2(145, 20), Tone.Blue, "icons/heart");
        PrivacyButton = Link(PrivacyPolicyPressed, new Vector2(290, -66), Tone.Blue, "icons/info");
        ServicesButton = Link(ServicesPressed, new Vector2(290, -150), Tone.Blue, "icons/trophy");
        // The labels and the sign-in button are children of this node, so their positions count
        // from it: the tip at y 38 lies at 140 + 38 = 178 on the panel. Moving the node moves the
        // whole account block.
        var account = new Node("Account") { Position = new Vector2(0, 140) };
        account.Add(new Image("ui/panel_inner", new Vector2(880, 130)));
        UserName = new Label(" ", Theme.Body with { Align = TextAlign.Left }) { Size = new Vector2(500, 40), Position = new Vector2(-150, -34) };
        InfoText = new Label(" ", Theme.Small with { Align = TextAlign.Left }) { Size = new Vector2(500, 30), Position = new Vector2(-150, 6) };
        FbTip = new Label(" ", Theme.Small with { Align = TextAlign.Left }) { Size = new Vector2(500, 30), Position = new Vector2(-150, 38) };
        SignInButton = new KitButton(" ", Tone.Green, GoogleSignIn, new Vector2(230, 80)) { Name = "SignIn", Position = new Vector2(300, 0) };
        account.Add(UserName);
        account.Add(InfoText);
        account.Add(FbTip);
        account.Add(SignInButton);
        Add(account);
        debugButton = new KitButton("Debug", Tone.Red, OnDebugLvlPressed, new Vector2(150, 56)) { Name = "Debug", Position = new Vector2(-400, 250) };
        Add(debugButton);
    }

    /// <summary>Set false to have the panel refresh its sign-in line on its next step.</summary>
    public static bool ResetGoogle
    {
        // Kept in the current Run's locals rather than a static field, so the flag belongs to that
        // run and not to the process. It starts false, so the line is refreshed once without
        // anyone asking.
        get => Run.Current.Locals.Get<Flags>().ResetGoogle;
        set => Run.Current.Locals.Get<Flags>().ResetGoogle = value;
    }

    public Switch SoundButton { get; }
    public Switch MusicButton { get; }
    public KitButton LangButton { get; }
    public KitButton DiscardButton { get; }
    public KitButton RateUsButton { get; }
    public KitButton LikeUsButton { get; }
    public KitButton PrivacyButton { get; }
    public KitButton ServicesButton { get; }
    public KitButton SignInButton { get; }
    public Label UserName { get; }
    public Label InfoText { get; }
    public Label FbTip { get; }

    readonly KitButton debugButton;

    static StartSeams Seams => StartSeams.Current;
    /// <summary>
    /// Asked afresh at every read, so the button's caption and the branch taken by a press follow
    /// the sign-in state of that moment.
    /// </summary>
    static bool SignedIn => StateSeams.Current.GoogleSignIn_IsSignIn();

    protected override void Start() => ShowSwitches();

    protected override void OnShown()
    {
        Reset();
        ShowSwitches();
        // Read only when the panel is shown: a debug switch flipped while it is open changes this
        // button at the next opening, which is why the press handler checks the flag again.
        debugButton.SetActive(GameData.isDebugOn);
        InfoText.SetActive(true);
    }

    /// <summary>The captions and the sign-in line again, in the current language.</summary>
    public void Reset()
    {
        setGoogleDetails();
        Title = StringConstant.Settings;
        SoundButton.Caption.Text = SettingTexts.Sound;
        MusicButton.Caption.Text = SettingTexts.Music;
        LangButton.Text = StringConstant.Language;
        RateUsButton.Text = StringConstant.Rate_Us;
        LikeUsButton.Text = StringConstant.LikeUs;
        DiscardButton.Text = StringConstant.DiscardMode;
        PrivacyButton.Text = SettingTexts.Privacy;
        // The button is captioned with the achievements text, yet it opens the whole services
        // popup.
        ServicesButton.Text = StringConstant.Achievements;
        // Depends on the area LevelDesigner holds when Reset runs: index 6 keeps the language
        // button, index 7 hides it.
        LangButton.SetActive(LevelDesigner.Instance.AreaIndex < FirstDownloadedArea);
    }

    /// <summary>The sign-in button and the account line, signed in or not.</summary>
    public void setGoogleDetails()
    {
        var userId = Seams.PlayerProfile_userid();
        // A user id of 42 gives "Grillora_42" under the player id caption.
        var account = StringConstant.Captioned(StringConstant.Player_Id, "Grillora_" + userId);
        if (SignedIn)
        {
            SignInButton.Text = StringConstant.LogOut;
            InfoText.Text = account;
            UserName.Text = GameData.Instance.googleProfileName;
            InfoText.Style = InfoText.Style with { Font = FontRole.English };
            // The style stays on the label between calls, so both branches must set the name's
            // font: English for the profile name here, the current language's font for the
            // translated caption below.
            UserName.Style = UserName.Style with { Font = FontRole.English };
            FbTip.Text = " ";
            return;
        }
        SignInButton.Text = StringConstant.LogIn;
        // An id of "-1" leaves the line blank instead of showing "Grillora_-1".
        InfoText.Text = userId == "-1" ? " " : account;
        UserName.Text = StringConstant.User_Name;
        UserName.Style = UserName.Style with { Font = Localise.getFont() };
        FbTip.Text = StringConstant.SaveYourProgress;
    }

    /// <summary>
    /// Copies the state back from SoundManager instead of flipping the pictures, so after a press
    /// they show what the manager really holds.
    /// </summary>
    void ShowSwitches()
    {
        var sound = SoundManager.Instance;
        SoundButton.On = sound.soundOn;
        MusicButton.On = sound.musicOn;
    }

    protected override void Update(float dt)
    {
        // A request made before the game data is loaded is not lost: the flag stays false and is
        // looked at again on the next step.
        if (!ResetGoogle && GameData.loadedGameData)
        {
            // Raised so that one request gives one refresh; without it the account line would be
            // rebuilt on every step.
            ResetGoogle = true;
            setGoogleDetails();
        }
        // The pattern also fails when there is no map, so the panel can run without one.
        if (Map.MapScreen.instance is { LanguageChanged: true } map)
        {
            // This panel uses up the map's flag; left raised, it would have Reset run on every
            // step.
            map.LanguageChanged = false;
            Reset();
        }
    }

    /// <summary>Every button asks the map tutorial first, then clicks.</summary>
    static bool Refused()
    {
        // Has a side effect: an accepted press also makes the click sound. Call it once per press
        // and first in the handler, or the click doubles or sounds for nothing.
        if (GameManager.IsInvalidPress())
            return true;
        GameManager.ClickSound();
        return false;
    }

    /// <summary>
    /// Does not go through Refused; GameManager runs the closing and lowers its SettingPanelOpen
    /// flag.
    /// </summary>
    public void CloseSettingPanel() => GameManager.Instance?.CloseSettingPanel();

    protected override void OnClosePressed() => CloseSettingPanel();

    public void SoundButtonPressed()
    {
        if (Refused())
            return;
        SoundManager.Instance.SwitchSound();
        // With the debug switch on, an accepted press of the sound button also adds 100 coins, and
        // the HUD is told to update so the new amount shows.
        if (GameData.isDebugOn)
        {
            GameData.Instance.AddCoins(DebugCoins);
            GameData.UpdateHud();
        }
        ShowSwitches();
    }

    public void MusicButtonPressed()
    {
        if (Refused())
            return;
        SoundManager.Instance.SwitchMusic();
        ShowSwitches();
    }

    public void LanguagePressed()
    {
        if (!Refused())
            GameManager.Instance?.OpenLanguagePanel();
    }

    public void RateUsPressed()
    {
        if (!Refused())
            TavikConstant.RateUsPressed();
    }

    public void LikeUsPressed()
    {
        if (!Refused())
            TavikConstant.LikeUsPressed();
    }

    public void PrivacyPolicyPressed()
    {
        if (Refused())
            return;
        Online.StorePage.OpenPage(PrivacyLinkKey);
    }

    /// <summary>The services popup: achievements, leaderboard and sign-out.</summary>
    public void ServicesPressed()
    {
        if (!Refused())
            GameManager.Instance?.OpenGpsPanel();
    }

    public void OnDiscardPressed()
    {
        if (!Refused())
            GameManager.Instance?.OpenDiscardPopup();
    }

    /// <summary>Signs out at once when signed in, otherwise starts a sign-in; the line follows when the sign-in answers.</summary>
    public void GoogleSignIn()
    {
        // Refused comes first, so the click is heard even when there is no sign-in object and
        // nothing follows.
        if (Refused() || !Seams.FirebaseGoogleSignIn_Exists())
            return;
        // Neither branch touches the labels. They change once ResetGoogle is set false and Update
        // sees it, or at the next Reset.
        if (SignedIn)
        {
            Seams.FirebaseGoogleSignIn_SignOut();
            Seams.CustomAnalytics_GoogleLoginCancel();
        }
        else
        {
            Seams.CustomAnalytics_GoogleLoginAttempt("SettingScreen");
            Seams.FirebaseGoogleSignIn_SignIn();
        }
    }

    /// <summary>A developer's shortcut, shown only with the debug switch on: win the current level once.</summary>
    public void OnDebugLvlPressed()
    {
        if (Refused() || !GameData.isDebugOn)
            return;
        Seams.SettingManager_DebugWinLevel();
    }

    /// <summary>
    /// Adds the button to the panel and returns it with a blank caption. Reset gives the wording,
    /// so a new link needs its own line there or it stays blank.
    /// </summary>
    KitButton Link(Action pressed, Vector2 at, Tone tone, string icon)
    {
        var button = new KitButton(" ", tone, pressed, new Vector2(LinkWidth, 72), icon) { Position = at };
        Add(button);
        return button;
    }

    /// <summary>A round switch with its picture for on and off and its caption under it.</summary>
    public sealed class Switch : IconButton
    {
        readonly Engine.Drawing.Sprite picture;
        readonly string onArt;
        readonly string offArt;
        /// <summary>
        /// Matches the on picture and green face the constructor starts with, so the three agree
        /// before On is first set.
        /// </summary>
        bool on = true;

        public Switch(string onArt, string offArt, Action pressed)
            : base("ui/icon_button_green", new Vector2(110), pressed)
        {
            this.onArt = onArt;
            this.offArt = offArt;
            picture = new Engine.Drawing.Sprite(onArt, new Vector2(64)) { Position = new Vector2(0, -3) };
            Add(picture);
            Caption = new Label(" ", Theme.Body) { Size = new Vector2(150, 36), Position = new Vector2(0, 82) };
            Add(Caption);
        }

        public Label Caption { get; }

        /// <summary>The picture shows the switch's state: green and sounding when on, blue and crossed out when off.</summary>
        public bool On
        {
            get => on;
            set
            {
                // Setting the state only swaps the two pictures and does not run the pressed
                // action, so ShowSwitches can write it without switching the sound again.
                on = value;
                picture.Art = value ? onArt : offArt;
                Face.Art = value ? "ui/icon_button_green" : "ui/icon_button_blue";
            }
        }
    }

    sealed class Flags
    {
        public bool ResetGoogle;
    }
}
