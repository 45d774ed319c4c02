/*
 * Plays the download of a location's content from the map popup to the opened location, with
 * in-memory mirrors in place of the network. Bundle builds the zip, Mirrors serves it and notes
 * each address asked, and Trickle slows the body so that progress can be seen. Game prepares a run
 * in which the location is open to the player but not yet downloaded, and OpenPopup brings up the
 * download popup. Downloads finish on real time while the game moves only when stepped, so
 * AwaitDownload does both. The tests cover success and relaunch, a wrong version, unusable content
 * and missing mirrors.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Grillora.Engine;
using Grillora.Game.Downloads;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.LevelStart;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using Grillora.Platform;
using static Grillora.Game.Shell.ShellAccess;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online;

public class DownloadTests
{
    /// <summary>
    /// Area 5 is set below as the first area served by download, so it takes slot 0 in the arrays
    /// kept per slot. The slot's announced version is 4, and a bundle has to carry that version to
    /// be accepted.
    /// </summary>
    const int Area = 5;
    const int Slot = 0;
    const int Announced = 4;
    const string Mirror1 = "http://mirror-one.test/AssetBundles/Grillora/";
    const string Mirror2 = "http://mirror-two.test/Grillora/";
    const string FileName = "location6.zip";

    // The location's map picture in the bundle: a round hill on a sky, 120 by 80.
    const string LocationPicture = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"120\" height=\"80\" viewBox=\"0 0 120 80\">"
        + "<rect width=\"120\" height=\"80\" fill=\"#8fd3f4\"/><circle cx=\"60\" cy=\"90\" r=\"50\" fill=\"#6cbf4b\" stroke=\"#4a2511\" stroke-width=\"3\"/></svg>";

    /// <summary>A bundle: "Version.json" with its version, and a few files of content, all at the top.</summary>
    static byte[] Bundle(int? version, params string[] extra)
    {
        using var bytes = new MemoryStream();
        // The archive must be closed before the bytes are taken, because a zip's directory is
        // written on disposal; leaveOpen keeps the memory stream usable after that.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            // A null version leaves Version.json out altogether, which makes the unversioned
            // bundle.
            if (version is { } v)
                Write(zip, "Version.json", "{\"Version\": " + v + "}");
            Write(zip, "Map6.svg", LocationPicture);
            Write(zip, "kitchen6.txt", "counter 1");
            foreach (var name in extra)
                Write(zip, name, "x");
        }
        return bytes.ToArray();
    }

    static void Write(ZipArchive zip, string name, string text)
    {
        // The entry's stream closes when this method returns; an archive being created allows only
        // one open entry at a time.
        using var entry = zip.CreateEntry(name).Open();
        entry.Write(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>The mirrors: each address serves its bytes in slow slices, or fails; every request is counted.</summary>
    /// <summary>Serves the bodies it is given; with a hold, each body stops after its first bytes until the hold ends.</summary>
    sealed class Mirrors(Dictionary<string, byte[]?> served, Task? hold = null) : HttpMessageHandler
    {
        public List<string> Asked { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var url = request.RequestUri!.ToString();
            // Requests may arrive on pool threads, so the list is locked while it is added to.
            lock (Asked)
                Asked.Add(url);
            // An address that is absent or mapped to null answers 404, so an empty dictionary
            // makes every request fail.
            if (!served.TryGetValue(url, out var body) || body is null)
                return new HttpResponseMessage(HttpStatusCode.NotFound);
            var slow = new MemoryStream();
            await slow.WriteAsync(body, token);
            slow.Position = 0;
            var content = new StreamContent(new Trickle(slow, hold));
            // Trickle can't seek, so StreamContent can't work out a length by itself; it is stated
            // here for the receiver.
            content.Headers.ContentLength = body.Length;
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
        }
    }

    /// <summary>Hands out a few hundred bytes at a time, a little apart, so a download takes frames.</summary>
    sealed class Trickle(Stream inner, Task? hold) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, Math.Min(count, 200));

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken token = default)
        {
            // Each read waits 15 ms and gives at most 200 bytes. A body of 1,000 bytes thus takes
            // five reads and one more that finds the end, at least 90 ms in all.
            await Task.Delay(15, token);
            // The first slice passes at once because the position is still 0; later reads wait for
            // the hold. The receiver therefore has some bytes, but not all, for as long as the
            // hold lasts. Cancelling the token ends the wait.
            if (hold is not null && inner.Position > 0)
                await hold.WaitAsync(token);
            return await inner.ReadAsync(buffer[..Math.Min(buffer.Length, 200)], token);
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>The game with area 5 downloadable and open to the player, the mirrors set, the network up and the sale packs met.</summary>
    static ShellGame Game(Mirrors mirrors, bool configured = true, ShellGame? previous = null)
    {
        void Setup(Run run)
        {
            // Without this block no mirror is written to the data folder, which is what the test
            // with no mirror needs.
            if (configured)
            {
                File.WriteAllText(Path.Combine(run.DataDirectory, AppSettings.FileName),
                    "{\"Downloads\": {\"Mirror1\": \"" + Mirror1 + "\", \"Mirror2\": \"" + Mirror2 + "\", \"File0\": \"" + FileName + "\"}}");
                // The file has only just been written, so the settings are loaded again and put in
                // the run for the download code to find the mirrors.
                run.Locals.Set(AppSettings.Load(AppContext.BaseDirectory, run.DataDirectory));
            }
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            SalePacksSeen.Store();
            LoadAssetBundle.ClientTransport = mirrors;
            TavikConstant.ServerStartAreaIndex = Area;
            TavikConstant.CafeServerAssetBundleVersion[Slot] = Announced;
            StartSeams.Current.Device_IsNetworkAvailable = () => true;
            HubSeams.Current.Application_IsInternetReachable = () => true;
        }
        // A relaunch goes on from the previous game, so content it downloaded should still be
        // there; otherwise a new game is launched. Setup runs in both cases, so the seams and
        // transport are set again.
        var game = previous?.Relaunch(Setup) ?? ShellGame.Launch(Languages.English, Setup);
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        game.In(() =>
        {
            // After the welcome, whose configuration announces the slots' versions.
            TavikConstant.CafeServerAssetBundleVersion[Slot] = Announced;
            OpenAreasUpTo(Area);
            return 0;
        });
        return game;
    }

    // Every sub-level of the areas before it won, so the area's keys are all in.
    static void OpenAreasUpTo(int area)
    {
        var data = GameData.Instance;
        for (var a = 0; a < area; a++)
        {
            var record = data.gameData.areas[a];
            // The area's unlocked level is set to its number of levels, and each sub-level below
            // is marked as played with one star.
            record.unlockedLevel = record.levelInfo.Count;
            foreach (var level in record.levelInfo)
            {
                for (var s = 0; s < level.subLevelInfo.Count; s++)
                    level.subLevelInfo[s] = new SUB_LEVEL_INFO { subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED, starValue = 1 };
            }
        }
    }

    /// <summary>
    /// Taps until the button's effect shows, at most 20 times with ten steps after each tap. The
    /// condition is checked before every tap, so a button that has answered isn't tapped again,
    /// when it might already be gone or do something else.
    /// </summary>
    static void Tap(ShellGame game, Node button, Func<bool> answered, string what)
    {
        for (var i = 0; i < 20 && !game.In(answered); i++)
        {
            game.Host.Tap(button);
            game.Host.Step(10);
        }
        Assert.True(game.In(answered), what + " did not answer");
    }

    /// <summary>Steps until the download's outcome is in: it runs on real time, off the game's clock.</summary>
    static void AwaitDownload(ShellGame game, Func<bool> done, string what)
    {
        // The limit is 60 seconds of real time, since the number of steps says nothing about how
        // far a download has come. The short sleep after each step leaves the workers time to run.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!game.In(done) && DateTime.UtcNow < deadline)
        {
            game.Host.Step();
            Thread.Sleep(2);
        }
        // The condition is evaluated once more here, so one with side effects must bear being
        // called again after it has held.
        Assert.True(game.In(done), what + " did not come");
    }

    static DownloadMenu OpenPopup(ShellGame game)
    {
        var manager = game.In(() => GameManager.Instance!);
        game.In(() =>
        {
            // The map's play action is called directly with the area, so the test needn't find and
            // tap the location on the map.
            manager.OnMapPlayPressed(Area);
            return 0;
        });
        var menu = game.In(() => manager.DownloadPanel);
        // The popup being flagged open isn't enough: its download button must also be active
        // before a test can tap it.
        game.StepUntil(() => manager.DownloadPopOpen && menu.Yes.ActiveInHierarchy, 3, "the download popup");
        game.Host.Wait(0.4f);
        return menu;
    }

    [Fact]
    public void A_location_is_downloaded_by_clicks_with_its_bar_filling_then_opens_and_is_still_there_after_a_relaunch()
    {
        // The download waits part-way until the bar has been seen part-filled, so a slow machine can't skip the middle.
        var partFilled = new TaskCompletionSource();
        // The mirror holds the body after its first slice until partFilled completes, and the
        // condition below completes it on seeing a bar between 0 and 1. Without that signal the
        // download would never end.
        var mirrors = new Mirrors(new() { [Mirror1 + FileName] = Bundle(Announced) }, partFilled.Task);
        var game = Game(mirrors);
        try
        {
            Assert.False(game.In(() => LoadAssetBundle.Instance.IsAssetBundleAvailable(Slot)));
            var menu = OpenPopup(game);
            Assert.False(game.In(() => menu.progressBar.ActiveInHierarchy));

            var widths = new List<float>();
            // Either sign counts as an answer, as the bar may already have given way to the Done
            // button when the condition is next checked.
            Tap(game, menu.Yes, () => menu.progressBar.ActiveInHierarchy || menu.Done.ActiveInHierarchy, "Download");
            AwaitDownload(game, () =>
            {
                var width = menu.progressBar.Value;
                widths.Add(width);
                // This holds again on later steps while the bar fills; TrySetResult may be
                // repeated, where SetResult would throw the second time.
                if (width is > 0 and < 1)
                    partFilled.TrySetResult();
                return menu.Done.ActiveInHierarchy;
            }, "the download's completion");
            Assert.Contains(widths, w => w is > 0 and < 1);
            Assert.Equal("Download Complete!", game.In(() => menu.Message.Text));
            // The crate gives way to the location's own picture, read from the content that came on another core:
            // a busy machine may take longer than a few steps of game time for that.
            AwaitDownload(game, () => menu.LocationPicture.ActiveInHierarchy, "the location's picture");
            Assert.False(game.In(() => menu.Picture.ActiveInHierarchy));
            Assert.Equal(new System.Numerics.Vector2(120, 80), game.In(() => menu.LocationPicture.Picture!.Size));
            Assert.False(game.In(() => LoadAssetBundle.DownLoadingAssetBundle));
            // A good bundle from the first mirror ends the search, so the second is not asked.
            Assert.Equal([Mirror1 + FileName], mirrors.Asked);

            Tap(game, menu.Done, () => !GameManager.Instance!.DownloadPopOpen, "Done");
            game.StepUntil(() => LevelDesigner.Instance.AreaIndex == Area, 3, "the location's levels");
            var folder = game.In(() => LoadAssetBundle.Instance.localPath(Slot));
            // Ordinal order puts capitals before small letters, so kitchen6.txt comes last
            // whatever the machine's culture.
            Assert.Equal(["Map6.svg", "Version.json", "kitchen6.txt"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));

            // The new mirrors serve nothing, so the location can only be available from what the
            // first run left on disk. The variable is reassigned, which is why the test disposes
            // of the game in a finally block and not with using.
            game = Game(new Mirrors([]), previous: game);
            Assert.True(game.In(() => LoadAssetBundle.Instance.IsAssetBundleAvailable(Slot)));
            Assert.Equal(3, game.In(() => LoadAssetBundle.Instance.CafeFileCount[Slot]));
            // Its pictures read again after the relaunch, by plain name only.
            var read = new Dictionary<string, Grillora.Engine.Drawing.ArtPicture?>();
            // Only Map6 names a picture in the folder. Missing has no file, the third name reaches
            // the same picture through a path and must be refused, and Version is there only as
            // JSON. The callback stores null for a failure, so four entries mean that all have
            // answered.
            foreach (var name in new[] { "Map6", "Missing", "../SimmeraLoc6/Map6", "Version" })
                game.In(() => { LoadAssetBundle.Instance.LoadSprite(Slot, name, p => read[name] = p); return 0; });
            AwaitDownload(game, () => read.Count == 4, "the pictures' reading");
            Assert.Equal(["Map6"], read.Where(p => p.Value is not null).Select(p => p.Key));

            // A file more or less in the folder, or a newer version announced, asks for the download again.
            File.Delete(Path.Combine(folder, "kitchen6.txt"));
            Assert.False(game.In(() => LoadAssetBundle.Instance.IsAssetBundleAvailable(Slot)));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_wrong_version_from_the_first_mirror_is_refused_and_the_second_mirror_is_asked()
    {
        // The first mirror's bundle is sound but says version 3 where 4 is announced, so the
        // version alone causes the refusal.
        var mirrors = new Mirrors(new() { [Mirror1 + FileName] = Bundle(Announced - 1), [Mirror2 + FileName] = Bundle(Announced) });
        using var game = Game(mirrors);
        var menu = OpenPopup(game);
        Tap(game, menu.Yes, () => LoadAssetBundle.DownLoadingAssetBundle || menu.Done.ActiveInHierarchy, "Download");
        AwaitDownload(game, () => menu.Done.ActiveInHierarchy, "the download's end");

        // The order matters as well as the number: the second mirror is asked only after the
        // first.
        Assert.Equal([Mirror1 + FileName, Mirror2 + FileName], mirrors.Asked);
        Assert.Equal(Announced, game.In(() => LoadAssetBundle.Instance.CafeLocalAssetBundleVersion[Slot]));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("escaping")]
    [InlineData("unversioned")]
    public void Content_that_will_not_do_from_both_mirrors_changes_nothing_says_so_and_lets_the_player_leave(string fault)
    {
        // One fault per case: bytes that are no zip, a bundle of the right version with an entry
        // leading out of the folder, and a bundle without Version.json.
        var bad = fault switch
        {
            "damaged" => Encoding.UTF8.GetBytes("PK this is not a zip at all"),
            "escaping" => Bundle(Announced, "../escaped.txt"),
            _ => Bundle(null),
        };
        var mirrors = new Mirrors(new() { [Mirror1 + FileName] = bad, [Mirror2 + FileName] = bad });
        using var game = Game(mirrors);
        var folder = game.In(() => LoadAssetBundle.Instance.localPath(Slot));
        Directory.CreateDirectory(folder);
        // An older file is put in place first, so the test can see that a refused download neither
        // removes it nor adds to it.
        File.WriteAllText(Path.Combine(folder, "old.txt"), "what the player had");
        var menu = OpenPopup(game);

        Tap(game, menu.Yes, () => LoadAssetBundle.DownLoadingAssetBundle || GameManager.Instance!.AlertPopOpen, "Download");
        // Both conditions are needed: the alert is up and the download is no longer marked as
        // running, so the second mirror has been tried too.
        AwaitDownload(game, () => !LoadAssetBundle.DownLoadingAssetBundle && GameManager.Instance!.AlertPopOpen, "the failure");

        Assert.Equal(2, mirrors.Asked.Count);
        Assert.Equal(game.In(() => StringConstant.Server_Under_maintanance), Alert(game));
        Assert.Equal(["old.txt"], Directory.GetFiles(folder).Select(Path.GetFileName));
        // The parent of the location's folder is where ../escaped.txt would land if the entry's
        // path were followed.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(folder)!, "escaped.txt")));
        Assert.False(game.In(() => LoadAssetBundle.Instance.IsAssetBundleAvailable(Slot)));
        // The popup keeps both buttons after the failure, so the player can try again or leave.
        Assert.True(game.In(() => menu.No.ActiveInHierarchy && menu.Yes.ActiveInHierarchy));
    }

    static string Alert(ShellGame game)
    {
        game.Host.Wait(0.5f);
        return game.In(() => GameManager.Instance!.AlertPanel.Message.Text);
    }

    [Fact]
    public void With_no_mirror_set_a_download_asks_no_one_and_says_the_connection_failed()
    {
        // The recording transport is still installed although it serves nothing, so a request to
        // any address would show in Asked.
        var mirrors = new Mirrors([]);
        using var game = Game(mirrors, configured: false);
        var menu = OpenPopup(game);

        game.Host.Tap(menu.Yes);
        AwaitDownload(game, () => GameManager.Instance!.AlertPopOpen, "the failure");

        Assert.Empty(mirrors.Asked);
        // Game reports the network as up, so this message comes from the lack of a mirror and not
        // from a lost connection.
        Assert.Equal(game.In(() => StringConstant.Check_NetWork), Alert(game));
        Assert.False(game.In(() => LoadAssetBundle.DownLoadingAssetBundle));
    }
}
