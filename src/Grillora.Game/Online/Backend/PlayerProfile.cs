/*
 * Keeps who the player is to the backend and how far they have got, as plain fields in memory
 * backed by GameData.Prefs. The first getInstance call in a run builds the profile, fills it with
 * loadData and puts it in the run's Locals, where later calls find it. Setting a field or its
 * property changes memory alone; saveData must follow for the change to reach the store. The
 * feedback text is the exception, since its setter writes to the store itself.
 */
using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Online.Backend;

/// <summary>The player's identity at the game backend and the progress it last reported, kept in the settings store.</summary>
public sealed class PlayerProfile
{
    public const string NoUser = "-1";
    public const string ModeGuest = "Guest";
    public const string ModeGoogle = "Google";

    /// <summary>
    /// The names the values are stored under. Renaming one cuts it off from what players have
    /// already saved: with a new UserIdKey, userid would load as "-1" and isUserPresent would
    /// answer false.
    /// </summary>
    const string UserIdKey = "GrilloraUserid";
    const string GoogleIdKey = "GrilloraGoogleid";
    const string FbIdKey = "GrilloraFbid";
    const string ModeKey = "GrilloraMode";
    const string AreaKey = "GrilloraArea";
    const string KeyKey = "GrilloraKey";
    const string LevelKey = "GrilloraLevel";
    const string SubLevelKey = "GrilloraSubLevel";
    const string FeedbackKey = "PlayerFeedbackMessage";

    public string fbid = "";
    public string google_id = "";
    public string userid = NoUser;
    public string mode = ModeGuest;
    public int area, key, level, subLevel;
    string feedbackMessageString = "";

    /// <summary>The run's profile, read from the store on first use.</summary>
    public static PlayerProfile getInstance()
    {
        var run = Run.Current;
        if (run.Locals.TryGet<PlayerProfile>(out var known) && known is not null)
            return known;
        var made = new PlayerProfile();
        made.loadData();
        // Registered only after loadData returns, so a load that throws leaves no half-filled
        // profile behind and the next call starts afresh.
        run.Locals.Set(made);
        return made;
    }

    public static PlayerProfile Instance => getInstance();

    public string Fbid { get => fbid; set => fbid = value; }
    public string Google_id { get => google_id; set => google_id = value; }
    public string UserID { get => userid; set => userid = value; }
    public string Mode { get => mode; set => mode = value; }
    public int Area { get => area; set => area = value; }
    public int Key { get => key; set => key = value; }
    public int Level { get => level; set => level = value; }
    public int SubLevel { get => subLevel; set => subLevel = value; }

    /// <summary>The last feedback text; writing stores it at once (the store goes to disk with the next save).</summary>
    public static string PlayerFeedbackMessage
    {
        get => Instance.feedbackMessageString;
        set
        {
            Instance.feedbackMessageString = value;
            GameData.Prefs.SetString(FeedbackKey, value);
        }
    }

    /// <summary>An account exists: the id is set and is not "-1".</summary>
    public bool isUserPresent() => !string.IsNullOrEmpty(userid) && userid != NoUser;

    public void loadData()
    {
        var store = GameData.Prefs;
        // Each field passes its present value as the default, so a key the store lacks leaves the
        // field as it was: on a new profile "-1", "Guest" and zeros.
        fbid = store.GetString(FbIdKey, fbid);
        google_id = store.GetString(GoogleIdKey, google_id);
        userid = store.GetString(UserIdKey, userid);
        mode = store.GetString(ModeKey, mode);
        area = store.GetInt(AreaKey, area);
        key = store.GetInt(KeyKey, key);
        level = store.GetInt(LevelKey, level);
        subLevel = store.GetInt(SubLevelKey, subLevel);
        feedbackMessageString = store.GetString(FeedbackKey, feedbackMessageString);
    }

    public void saveData()
    {
        var store = GameData.Prefs;
        store.SetString(FbIdKey, fbid);
        store.SetString(GoogleIdKey, google_id);
        store.SetString(UserIdKey, userid);
        store.SetString(ModeKey, mode);
        store.SetInt(AreaKey, area);
        store.SetInt(KeyKey, key);
        store.SetInt(LevelKey, level);
        store.SetInt(SubLevelKey, subLevel);
        // Comes last so that it covers the eight values above, and with them a feedback text set
        // since the previous save.
        store.Save();
    }
}
