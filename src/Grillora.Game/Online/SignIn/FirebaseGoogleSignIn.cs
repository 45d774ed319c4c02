using System.Globalization;
using Grillora.Engine;
using Grillora.Game.LevelStart;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Online.Backend;
using Grillora.Game.State;

namespace Grillora.Game.Online.SignIn;

/// <summary>
/// The one component that signs the player in and out: the account goes into the profile and the stored
/// "SignInStatus", and the backend is told (which may merge accounts). A player signed in at the end of the last
/// run is signed in again at start without being asked.
/// </summary>
public sealed class FirebaseGoogleSignIn : Singleton<FirebaseGoogleSignIn>
{
    public const int SUCESS = 1;
    public const int FAILED = 0;
    const string StatusKey = "SignInStatus";

    static Flags F => Run.Current.Locals.Get<Flags>();

    /// <summary>1 after a sign-in, 0 after a sign-out; stored under "SignInStatus".</summary>
    public static int SignInStatus { get => F.Status; private set => F.Status = value; }

    public static bool Inited { get => F.Inited; private set => F.Inited = value; }

    /// <summary>This run signed in and has not signed out.</summary>
    public static bool IsFireBaseGoogleSignedIn { get => F.SignedIn; private set => F.SignedIn = value; }

    /// <summary>The account of this run's sign-in, or null.</summary>
    public static SignedInUser? CurrentUser { get => F.User; private set => F.User = value; }

    protected override void Start()
    {
        try
        {
            loadRms();
        }
        catch (FormatException e)
        {
            Log.Line(e.Message);
            return;
        }
        if (!Inited)
            Init();
    }

    void loadRms()
    {
        if (!GameData.Prefs.HasKey(StatusKey))
            return;
        var text = GameData.Prefs.GetString(StatusKey);
        SignInStatus = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var status)
            ? status
            : throw new FormatException("The stored sign-in status \"" + text + "\" does not read.");
    }

    public void Init()
    {
        Inited = true;
        Log.Line("Firebase GoogleSign Inited");
        GoogleAutoSignIn();
    }

    void GoogleAutoSignIn()
    {
        if (AutoSignInEnable() && !IsSignIn())
            SignIn(ask: false);
    }

    public bool AutoSignInEnable()
    {
        Log.Line("GPS IsAutoSignIn Check");
        return SignInStatus == SUCESS;
    }

    /// <summary>Whether a sign-in of this run holds.</summary>
    public bool IsSignIn() => CurrentUser is not null && IsFireBaseGoogleSignedIn;

    /// <summary>Signs in: by the account popup when <paramref name="ask"/>, else under the remembered account.</summary>
    public void SignIn(bool ask = true)
    {
        GameData.GoogleAutoGameStartEnable = true;
        try
        {
            SignInWithGoogle(ask);
        }
        catch (Exception e)
        {
            Log.Line(e.Message);
            FbLoginPopUp.GoogleLoginPressed = false;
        }
    }

    void SignInWithGoogle(bool ask) => LocalAccounts.SignIn(ask, (outcome, user) =>
    {
        switch (outcome)
        {
            case SignInOutcome.Canceled:
                Log.Line("SignInWithGoogle was canceled.");
                Ended(CustomAnalytics.Instance.GoogleLoginCancel);
                break;
            case SignInOutcome.Failed:
                Log.Line("SignInWithGoogle was Faulted : no account name.");
                Ended(CustomAnalytics.Instance.GoogleLoginFailed);
                break;
            default:
                SignInWithCredential(user!);
                break;
        }
    });

    // A sign-in that ends without a photo to wait for lets the first screen go on at once.
    static void Ended(Action report)
    {
        report();
        FbLoginPopUp.GoogleLoginPressed = false;
    }

    void SignInWithCredential(SignedInUser user)
    {
        if (!FCMHandler.Exists)
            return;
        Log.Line(string.Format(CultureInfo.InvariantCulture, "SignInWithCredentialAsync User signed in successfully: {0} ({1})", user.DisplayName, user.UserId));
        CustomAnalytics.Instance.GoogleLoginSucess();
        CurrentUser = user;
        IsFireBaseGoogleSignedIn = true;
        SignInStatus = SUCESS;
        GameData.Prefs.SetString(StatusKey, "1");
        GameData.Prefs.Save();
        var profile = PlayerProfile.Instance;
        profile.mode = PlayerProfile.ModeGoogle;
        profile.google_id = user.UserId;
        var game = GameData.Instance;
        game.picUrl = user.PhotoUrl;
        Log.Line(" Google user.UserId " + user.UserId);
        game.googleProfileName = user.DisplayName;
        StateSeams.Current.SettingManager_ResetGoogle(false);
        if (user.PhotoUrl.Length > 0)
            HttpRequestHandler.Instance.addHttpRequest(TAVIK_HTTP_STATE.DOWNLOAD_FRIENDS_IMAGE, new PhotoCallback(), user.PhotoUrl);
        else
            FbLoginPopUp.GoogleLoginPressed = false;
        HttpRequestHandler.Send(TAVIK_HTTP_STATE.UPDATE_PROFILE_GOOGLE_ID);
    }

    public void SignOut()
    {
        try
        {
            CurrentUser = null;
            IsFireBaseGoogleSignedIn = false;
            var profile = PlayerProfile.Instance;
            profile.mode = PlayerProfile.ModeGuest;
            profile.saveData();
            StateSeams.Current.SettingManager_ResetGoogle(false);
            SignInStatus = FAILED;
            GameData.Instance.picUrl = "";
            GameData.Prefs.SetString(StatusKey, "0");
            GameData.Prefs.Save();
        }
        catch (Exception e)
        {
            Log.Line(e.Message);
        }
    }

    public void IncrementCustomerCount() => Constant.ServedCustomerCount++;

    /// <summary>Nothing: the desktop keeps no online board.</summary>
    public void AddCoins(long score) { }

#if DEBUG
    /// <summary>A development shortcut: a fixed test account counts as signed in, and the backend is told.</summary>
    public void OnSucessForEditor() => SignInWithCredential(new SignedInUser(LocalAccounts.IdOf("Test Chef"), "Test Chef", ""));
#endif

    // The photo of the signed-in account, kept in memory; the first screen waits for it.
    sealed class PhotoCallback : HttpRequestCallback
    {
        public override void ImageDownloaded(byte[] picture)
        {
            GameData.Instance.setMyProfilePhoto(picture);
            FbLoginPopUp.GoogleLoginPressed = false;
        }

        public override void ImageDownloadFailed() => FbLoginPopUp.GoogleLoginPressed = false;
    }

    sealed class Flags
    {
        public int Status;
        public bool Inited, SignedIn;
        public SignedInUser? User;
    }
}
