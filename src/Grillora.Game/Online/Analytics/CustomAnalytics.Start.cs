using System.Globalization;
using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Platform.Json;

namespace Grillora.Game.Online.Analytics;

// Starting the own analytics backend once the welcome reply has switched it on, and what it learns of the device.
public sealed partial class CustomAnalytics
{
    public const int CREATE_ANALYTICS_PROFILE = 0;
    public const string QuestrelUserIdKey = "questrelUserID";
    const string NoAdvertisingId = "None";

    static DeviceInfo Device => Run.Current.Locals.Get<DeviceInfo>();

    public static string Model => Device.Model;
    public static string deviceUniqueIdentifier => Device.UniqueIdentifier;
    public static string appVersion => Device.AppVersion;
    public static string resolution => Device.Resolution;
    public static string advertisingId => Device.AdvertisingId;
    public static bool gotRequiredInfo => Device.GotRequiredInfo;

    /// <summary>The analytics profile's id, -1 until the backend has made one.</summary>
    public static int questrelUserID
    {
        get => Device.QuestrelUserId;
        set => Device.QuestrelUserId = value;
    }

    /// <summary>
    /// Starts the own backend for this run, right after the welcome reply's configuration: nothing while it is
    /// switched off; otherwise the device's details, the advertising id (none on a desktop, so it stays "None"),
    /// and the stored profile updated, or a new one made.
    /// </summary>
    public void InitTavikAnalytics()
    {
        if (!TavikConstant.TAVIK_ANALYTICS_ENABELED)
            return;
        var device = Device;
        var seams = Seams;
        device.Model = seams.Device_Model();
        device.UniqueIdentifier = seams.Device_UniqueIdentifier();
        device.AppVersion = GrilloraGame.Version;
        var viewport = Run.Current.Viewport;
        device.Resolution = ((int)viewport.PixelSize.X).ToString(CultureInfo.InvariantCulture) + "x" + ((int)viewport.PixelSize.Y).ToString(CultureInfo.InvariantCulture);
        device.AdvertisingId = NoAdvertisingId;
        device.GotRequiredInfo = false;
        seams.Device_AdvertisingId(id =>
        {
            device.GotRequiredInfo = true;
            device.AdvertisingId = id;
        });
        var prefs = GameData.Prefs;
        device.QuestrelUserId = prefs.HasKey(QuestrelUserIdKey) ? prefs.GetInt(QuestrelUserIdKey) : -1;
        addHttpRequest(device.QuestrelUserId != -1 ? UPDATE_OR_GET_ANALYTICS_PROFILE : CREATE_ANALYTICS_PROFILE, new JsonObject());
    }

    sealed class DeviceInfo
    {
        public string Model = "", UniqueIdentifier = "", AppVersion = "", Resolution = "";
        public string AdvertisingId = NoAdvertisingId;
        public bool GotRequiredInfo;
        public int QuestrelUserId = -1;
    }
}
