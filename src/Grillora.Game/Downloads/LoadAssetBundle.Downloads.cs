using System.Collections;
using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Downloads;
using Grillora.Game.Hub;
using Grillora.Game.State;
using Grillora.Platform;
using Grillora.Platform.Downloads;
using Grillora.Platform.Net;

namespace Grillora.Game.Shell;

/// <summary>
/// Downloadable areas: an area from <c>ServerStartAreaIndex</c> on takes its content from a zip that one of two
/// mirrors serves. A zip is accepted only when its "Version.json" holds the version the backend announces for
/// its slot; it is unpacked beside the content the slot had and swapped in only once it has passed, so a bad
/// download never costs the player what they had. The game ships no such area; the mirrors are settings.
/// </summary>
public sealed partial class LoadAssetBundle
{
    /// <summary>Slots (area index − <c>ServerStartAreaIndex</c>) the tables hold, and the slots that have folders.</summary>
    public const int SlotCount = 4;
    public const int FolderSlots = 3;

    public const string FolderRoot = "AssetBundles";
    public const string ZipFolder = "AssetBundles/ZipFiles";
    const string FileCountKey = "CafeFileCount";
    const string VersionKey = "CafeLocalAssetBundleVersion";
    const string DefaultVersionKey = "CafeDefaultLocalAssetBundleVersion";

    /// <summary>The most a zip may weigh.</summary>
    public const long MaxZipBytes = 512L << 20;

    static readonly TimeSpan DownloadTimeout = TimeSpan.FromMinutes(10);

    /// <summary>Downloaded content is checked; when off, every slot counts as present.</summary>
    public static bool EnableServer
    {
        get => Slots.EnableServer;
        set => Slots.EnableServer = value;
    }

    /// <summary>A download runs; the map ignores taps on areas meanwhile.</summary>
    public static bool DownLoadingAssetBundle
    {
        get => Slots.Downloading;
        private set => Slots.Downloading = value;
    }

    /// <summary>Progress of the running download, 0 to 100.</summary>
    public float ProgressValue => Slots.Progress;

    public IReadOnlyList<int> CafeFileCount => Slots.FileCount;
    public IReadOnlyList<int> CafeLocalAssetBundleVersion => Slots.Version;
    public IReadOnlyList<int> CafeDefaultLocalAssetBundleVersion => Slots.DefaultVersion;

    static SlotState Slots => Run.Current.Locals.Get<SlotState>();

    /// <summary>The zip's file name of each slot, on the mirrors and on this machine; empty when the slot has none.</summary>
    public static string StringFileName(int slot) => Setting("Downloads:File" + Number(slot));

    public string Server1Path(int slot) => Address("Downloads:Mirror1", slot);

    public string Server2Path(int slot) => Address("Downloads:Mirror2", slot);

    /// <summary>Where the slot's zip is written.</summary>
    public string ZipPath(int slot) => Path.Combine(Run.DataDirectory, ZipFolder, StringFileName(slot).Length > 0 ? StringFileName(slot) : "slot" + Number(slot) + ".zip");

    /// <summary>The slot's unpack folder.</summary>
    public string localPath(int slot) => Path.Combine(Run.DataDirectory, FolderRoot, "SimmeraLoc" + Number(slot + 6));

    protected override void Awake()
    {
        var prefs = GameData.Prefs;
        var slots = Slots;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            slots.FileCount[slot] = Read(prefs, FileCountKey, slot);
            slots.Version[slot] = Read(prefs, VersionKey, slot);
            slots.DefaultVersion[slot] = Read(prefs, DefaultVersionKey, slot);
        }
    }

    /// <summary>The slot's content is present and current: accepted at the versions asked for, and its folder as it was accepted.</summary>
    public bool IsAssetBundleAvailable(int index)
    {
        if (!EnableServer)
            return true;
        if (index is < 0 or >= FolderSlots)
            return false;
        var slots = Slots;
        if (slots.DefaultVersion[index] < TavikConstant.CafeServerLocalAssetBundleVersion[index]
            || slots.Version[index] < TavikConstant.CafeServerAssetBundleVersion[index])
            return false;
        if (slots.FileCount[index] == 0)
            return false;
        return BundleFolder.FileCount(localPath(index)) == slots.FileCount[index];
    }

    /// <summary>Starts the slot's download from the first mirror, then the second.</summary>
    public void DownloadAsssetBundleZip(int index)
    {
        if (DownLoadingAssetBundle || index is < 0 or >= FolderSlots)
            return;
        StartRoutine(DownloadAsssetBundleFromServer(index));
    }

    IEnumerator DownloadAsssetBundleFromServer(int slot)
    {
        var mirrors = new[] { Server1Path(slot), Server2Path(slot) };
        for (var mirror = 0; mirror < mirrors.Length; mirror++)
        {
            DownLoadingAssetBundle = true;
            Slots.Progress = 0;
            HttpReply? reply = null;
            var zip = ZipPath(slot);
            BundleFolder.Prepare(zip);
            _ = Client.DownloadFile(mirrors[mirror], zip, MaxZipBytes, done => reply = done, part => Slots.Progress = part * 100);
            while (reply is null)
            {
                if (!CheckNetwork())
                {
                    NetworkLost();
                    yield break;
                }
                yield return null;
            }
            yield return null;
            var last = mirror == mirrors.Length - 1;
            if (!reply.Ok)
            {
                Log.Line("download of slot " + Number(slot) + " from mirror " + Number(mirror + 1) + " failed: " + reply.Error);
                if (last)
                    Fail(StringConstant.Check_NetWork);
                continue;
            }
            if (SaveDownloadedAsset(slot))
                yield break;
            if (last)
                Fail(StringConstant.Server_Under_maintanance);
        }
    }

    /// <summary>
    /// Checks the downloaded zip of a slot and, when it holds the announced version, swaps it in and records it;
    /// a zip that will not unpack, or holds another version, changes nothing and is refused.
    /// </summary>
    public bool SaveDownloadedAsset(int slot)
    {
        var announced = TavikConstant.CafeServerAssetBundleVersion[slot];
        var outcome = BundleFolder.Install(ZipPath(slot), localPath(slot), announced);
        Log.Line("download of slot " + Number(slot) + ": " + outcome);
        if (outcome != BundleFolder.Outcome.Installed)
        {
            DownLoadingAssetBundle = false;
            return false;
        }
        var slots = Slots;
        slots.FileCount[slot] = BundleFolder.FileCount(localPath(slot));
        slots.Version[slot] = announced;
        slots.DefaultVersion[slot] = TavikConstant.CafeServerLocalAssetBundleVersion[slot];
        var prefs = GameData.Prefs;
        prefs.SetString(FileCountKey + Number(slot), Number(slots.FileCount[slot]));
        prefs.SetString(VersionKey + Number(slot), Number(slots.Version[slot]));
        prefs.SetString(DefaultVersionKey + Number(slot), Number(slots.DefaultVersion[slot]));
        prefs.Save();
        DownLoadingAssetBundle = false;
        // The location's pictures are the game's own art: once its content is in, the map can show it.
        var area = slot + TavikConstant.ServerStartAreaIndex;
        if (Map.MapScreen.instance is { } map && area < map.BgImagesLoaded.Length)
            map.BgImagesLoaded[area] = true;
        DownloadMenu.instance?.OnDownloadComplete();
        Online.Analytics.CustomAnalytics.Instance.logDownloadEvent(slot + TavikConstant.ServerStartAreaIndex);
        return true;
    }

    /// <summary>The accepted folder holds a "Version.json" with the announced version.</summary>
    public bool CheckVersionValidty(int slot) =>
        BundleFolder.ReadVersion(localPath(slot)) == TavikConstant.CafeServerAssetBundleVersion[slot];

    static bool CheckNetwork() => GameManager.Instance?.IsNetWorkAvailable ?? false;

    // The network went while waiting: the player is told, and the popup goes.
    static void NetworkLost()
    {
        DownLoadingAssetBundle = false;
        GameManager.Instance?.CloseDownloadPanel();
        GameManager.Instance?.OpenAlertPanel(StringConstant.Notice, StringConstant.Check_NetWork, Localise.getFont(), false);
    }

    // Both mirrors failed: the popup lets the player go, and the alert says why.
    static void Fail(string why)
    {
        DownLoadingAssetBundle = false;
        DownloadMenu.instance?.OnDownloadFailed(why);
        GameManager.Instance?.OpenAlertPanel(StringConstant.Notice, why, Localise.getFont(), false);
    }

    /// <summary>The run's download client; a test may hand it a transport of its own before the first download.</summary>
    public static HttpService Client => Run.Current.Locals.Get<ClientSlot>().Get();

    public static HttpMessageHandler? ClientTransport
    {
        set => Run.Current.Locals.Get<ClientSlot>().Transport = value;
    }

    static string Address(string key, int slot)
    {
        var mirror = Setting(key);
        var file = StringFileName(slot);
        return mirror.Length == 0 || file.Length == 0 ? "" : mirror.TrimEnd('/') + "/" + file;
    }

    static string Setting(string key) =>
        Run.Current.Locals.TryGet<AppSettings>(out var settings) && settings is not null ? settings.GetString(key) : "";

    static int Read(Platform.Settings.SettingsStore prefs, string key, int slot) =>
        prefs.HasKey(key + Number(slot)) && int.TryParse(prefs.GetString(key + Number(slot)), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    sealed class SlotState
    {
        public bool EnableServer = true;
        public bool Downloading;
        public float Progress;
        public readonly int[] FileCount = new int[SlotCount];
        public readonly int[] Version = new int[SlotCount];
        public readonly int[] DefaultVersion = new int[SlotCount];
    }

    sealed class ClientSlot : IDisposable
    {
        HttpService? client;
        public HttpMessageHandler? Transport;

        public HttpService Get()
        {
            if (client is null)
            {
                var run = Run.Current;
                client = new HttpService(run.Post, Transport) { Timeout = DownloadTimeout, MaxReplyBytes = MaxZipBytes };
            }
            return client;
        }

        public void Dispose() => client?.Dispose();
    }
}
