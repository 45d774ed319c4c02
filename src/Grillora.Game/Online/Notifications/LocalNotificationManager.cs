using System.Globalization;
using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Platform.Json;

namespace Grillora.Game.Online;

/// <summary>The ids of the game's reminders.</summary>
public enum LocalNotificationType
{
    DAY1 = 1000,
    DAY2 = 1001,
    DAY7 = 1002,
    SUPPLIES_FULL = 1003,
}

/// <summary>
/// The reminders: at every start the three come-back reminders are replaced (one, two and seven days on), and the
/// energy code replaces the supplies-full one. Each is kept in the settings store under its id with its due time,
/// so a restart finds it; one that falls due while the game runs is shown by the desktop, where it can.
/// </summary>
public sealed class LocalNotificationManager : Singleton<LocalNotificationManager>
{
    public const int DAY_IN_SECONDS = 86400;
    public const string Title = "Grillora";
    public const string ChannelId = "grillora_game_channel";
    public const string ChannelName = "Grillora Game Channel";
    public const string ChannelDescription = "Generic notifications";
    public const string StoreKey = "LocalNotifications";
    public const string SuppliesFullText = "Your supplies are full! Come back to serve mouth-watering dishes.";
    public const string OtherText = "Oops. The customers are waiting for you! Come lets serve some delighful dishes.";

    const string ShowDueCall = "ShowDue";
    const float SoonestCheck = 0.1f;
    const float LatestCheck = 3600f;

    static readonly (LocalNotificationType Id, int Days)[] ComeBack =
    [
        (LocalNotificationType.DAY1, 1),
        (LocalNotificationType.DAY2, 2),
        (LocalNotificationType.DAY7, 7),
    ];

    readonly List<Scheduled> scheduled = [];
    int drawn;

    public LocalNotificationManager() => Name = nameof(LocalNotificationManager);

    /// <summary>When false the start schedules no come-back reminders; nothing in the game turns it off.</summary>
    public bool Notification { get; set; } = true;

    /// <summary>The reminders waiting, in the order they were scheduled.</summary>
    public IReadOnlyList<Scheduled> Pending => scheduled;

    /// <summary>How the desktop shows a notification (title, text); a test may watch it.</summary>
    public static Func<string, string, bool> Show
    {
        get => Run.Current.Locals.Get<Desktop>().Show;
        set => Run.Current.Locals.Get<Desktop>().Show = value;
    }

    protected override void Awake() => Load();

    protected override void Start()
    {
        try
        {
            Log.Line("Local Notification Registring");
            Log.Line("Channel " + ChannelId + " (" + ChannelName + "): " + ChannelDescription);
            Log.Line("Local Notification Registered");
            Arm();
            if (!Notification)
                return;
            foreach (var (id, days) in ComeBack)
            {
                CancelNotification((int)id);
                RegisterLocalNotification((double)DAY_IN_SECONDS * days, getMessegeForNotification((int)id, ""), Title, (int)id);
            }
        }
        catch (FormatException e)
        {
            Log.Line("Notification Ecception : " + e);
        }
    }

    public string getTitleForNotification(int type) => Title;

    /// <summary>A come-back reminder gets one of the come-back lines at random; the supplies reminder its own text.</summary>
    public string getMessegeForNotification(int type, string text) => type switch
    {
        (int)LocalNotificationType.DAY1 or (int)LocalNotificationType.DAY2 or (int)LocalNotificationType.DAY7 => ComeBackLine(),
        (int)LocalNotificationType.SUPPLIES_FULL => SuppliesFullText,
        _ => OtherText,
    };

    string ComeBackLine()
    {
        var lines = TavikConstant.NON_REWARD_BASED_ALERTS_TEXT;
        return lines[SideDraw.Next(++drawn, 0, lines.Length)];
    }

    public void CancelNotification(int id)
    {
        Log.Line(Number(id) + "Notification Cancelled");
        if (scheduled.RemoveAll(s => s.Id == id) > 0)
        {
            Store();
            Arm();
        }
    }

    /// <summary>Schedules a reminder under its id, due <paramref name="delay"/> seconds from now.</summary>
    public void RegisterLocalNotification(double delay, string messege, string title, int id)
    {
        Log.Line(Number(id) + " Notification Register After " + delay.ToString(CultureInfo.InvariantCulture));
        var due = NowMillis + (long)Math.Max(0, delay * 1000);
        scheduled.RemoveAll(s => s.Id == id);
        scheduled.Add(new Scheduled(id, title, messege, due));
        Store();
        Arm();
    }

    public void CustomStart() { }

    // The desktop is asked when the earliest reminder falls due, by a call timed for it (at most an hour ahead, then
    // looked at again), so a game with reminders pending does no work on its frames.
    void Arm()
    {
        CancelInvoke(ShowDueCall);
        if (scheduled.Count == 0)
            return;
        var next = scheduled.Min(s => s.DueMillis);
        var seconds = Math.Clamp((next - NowMillis) / 1000f, SoonestCheck, LatestCheck);
        Invoke(ShowDueCall, ShowDue, seconds);
    }

    void ShowDue()
    {
        var now = NowMillis;
        var due = scheduled.Where(s => s.DueMillis <= now).ToList();
        if (due.Count > 0)
        {
            scheduled.RemoveAll(due.Contains);
            Store();
            foreach (var reminder in due)
            {
                var shown = Show(reminder.Title, reminder.Text);
                Log.Line(Number(reminder.Id) + (shown ? " Notification Shown" : " Notification due, no desktop to show it"));
            }
        }
        Arm();
    }

    // Reminders that fell due while the game was closed had no one to show them; they are dropped.
    void Load()
    {
        scheduled.Clear();
        var prefs = GameData.Prefs;
        if (!prefs.HasKey(StoreKey))
            return;
        try
        {
            var now = NowMillis;
            foreach (var item in JsonNode.Parse(prefs.GetString(StoreKey)).AsArray())
            {
                var reminder = new Scheduled(item["id"].AsInt(), item["title"].AsString(), item["text"].AsString(), item["due"].AsLong());
                if (reminder.DueMillis > now)
                    scheduled.Add(reminder);
            }
        }
        catch (FormatException e)
        {
            Log.Line("Notification Ecception : " + e.Message);
            scheduled.Clear();
        }
    }

    void Store()
    {
        var list = new JsonArray();
        foreach (var s in scheduled)
            list.Add(new JsonObject { ["id"] = s.Id, ["title"] = s.Title, ["text"] = s.Text, ["due"] = s.DueMillis });
        var prefs = GameData.Prefs;
        prefs.SetString(StoreKey, list.ToJson());
        prefs.Save();
    }

    static long NowMillis => Run.Current.Wall.GetUtcNow().ToUnixTimeMilliseconds();

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A reminder waiting: its id, title, text and due time in Unix milliseconds.</summary>
    public sealed record Scheduled(int Id, string Title, string Text, long DueMillis);

    sealed class Desktop
    {
        public Func<string, string, bool> Show = (title, text) => Platform.Notifications.DesktopNotifier.Show(Title, title, text);
    }
}
