/*
 * Runs the whole game on its map and checks the screens that reach outside it: settings links,
 * update notices, sign-in, the house banner and the promoted sibling games. OnTheMap launches the
 * game with links, backend values and seams chosen by the test, and returns a Watched that
 * collects opened addresses, toasts and analytics events. Tests then tap through the host and read
 * game state inside game.In, which runs the code in that game's context. Each caller disposes the
 * game it gets back.
 */
using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.Online;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Online.Backend;
using Grillora.Game.Tests.Shell;
using Grillora.Platform;
using Grillora.Platform.Json;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online;

public class ServiceScreenTests
{
    const string StoreLink = "https://store.grillora.test/app";
    const string WebLink = "https://grillora.test/game";

    sealed class Watched
    {
        public List<string> Opened { get; } = [];
        public List<string> Toasts { get; } = [];
        public MemoryAnalyticsSink Sink { get; } = new();
    }

    /// <summary>
    /// The game on the map, with links it may open (none set unless given) and toasts and analytics watched; the
    /// backend inside it may be given a configuration of its own.
    /// </summary>
    static (ShellGame Game, Watched Watched) OnTheMap(string? settings = null, Action<Run>? more = null, bool storeOpens = true, Action<JsonObject>? backend = null)
    {
        var watched = new Watched();
        // A new folder for each launch keeps saves and settings of one test away from another. The
        // backend's configuration has to be written there before the launch, so that the game
        // starts with it.
        var folder = Path.Combine(Path.GetTempPath(), "grillora-shell-tests", Guid.NewGuid().ToString("N"));
        if (backend is not null)
            OwnBackendConfig.Write(folder, backend);
        var game = ShellGame.LaunchIn(folder, Languages.English, run =>
        {
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            if (settings is not null)
            {
                // The file is written into the run's data directory and the settings are loaded
                // again, because the run would otherwise go on with what it had before the file
                // existed.
                File.WriteAllText(Path.Combine(run.DataDirectory, AppSettings.FileName), settings);
                run.Locals.Set(AppSettings.Load(AppContext.BaseDirectory, run.DataDirectory));
            }
            StorePage.OpenUrl = url =>
            {
                watched.Opened.Add(url);
                return storeOpens || !url.StartsWith("https://store.", StringComparison.Ordinal);
            };
            // The earlier toaster is kept and called after recording, so the toast still appears
            // on its panel and a test can check that too.
            var toast = StateSeams.Current.Toaster_ShowToastMessage;
            StateSeams.Current.Toaster_ShowToastMessage = text =>
            {
                watched.Toasts.Add(text);
                toast(text);
            };
            CustomAnalytics.Sinks.Add(watched.Sink);
            // The caller's own setup runs last, so it can replace a seam or setting made above.
            more?.Invoke(run);
        }, []);
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        return (game, watched);
    }

    /// <summary>
    /// Taps up to 20 times, ten steps apart, for a button that may not take input yet. The
    /// condition is checked before each tap, so tapping stops as soon as it holds, and a button
    /// that has already answered is not tapped at all.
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

    /// <summary>
    /// The open flag can be set before the panel is ready for taps, so half a second passes before
    /// the panel is handed back.
    /// </summary>
    static Game.LevelStart.SettingManager OpenSettings(ShellGame game)
    {
        var map = game.In(() => MapScreen.instance!);
        var manager = game.In(() => GameManager.Instance!);
        Tap(game, map.SettingsButton, () => manager.SettingPanelOpen, "the settings button");
        game.Host.Wait(0.5f);
        return game.In(() => manager.SettingPanel);
    }

    [Fact]
    public void Rate_us_and_privacy_with_no_address_set_say_so_in_a_toast_and_open_nothing()
    {
        var (game, watched) = OnTheMap();
        using var _ = game;
        var panel = OpenSettings(game);

        game.Host.Tap(panel.RateUsButton);
        game.Host.Step(5);
        game.Host.Tap(panel.PrivacyButton);
        game.Host.Step(5);

        Assert.Empty(watched.Opened);
        // The toasts must come in the order of the taps: first the missing store page, then the
        // missing privacy page.
        Assert.Equal(game.In(() => new[] { ServiceTexts.NoStorePage, ServiceTexts.NoPage }), watched.Toasts);
        Assert.True(game.In(() => Toaster.Instance.Panel.IsShowing));
    }

    [Theory]
    [InlineData(true, StoreLink)]
    [InlineData(false, WebLink)]
    public void Rate_us_opens_the_store_and_falls_back_to_the_web_page(bool storeOpens, string lands)
    {
        var (game, watched) = OnTheMap("{\"Store\": {\"AppLink\": \"" + StoreLink + "\", \"WebLink\": \"" + WebLink + "\"}}", storeOpens: storeOpens);
        using var _ = game;
        var panel = OpenSettings(game);

        game.Host.Tap(panel.LikeUsButton);
        game.Host.Step(5);

        // Only the last address counts here. When the store refuses, StoreLink is recorded first
        // and WebLink after it; when it opens, StoreLink is the last one.
        Assert.Equal(lands, watched.Opened[^1]);
        Assert.Empty(watched.Toasts);
    }

    [Fact]
    public void A_forced_update_has_no_way_out_and_its_button_opens_the_store_page_leaving_it_up()
    {
        // Version 9 under APP_VERSION makes the update a forced one. Only a web link is set, so
        // that link is the single address the button may open.
        var (game, watched) = OnTheMap("{\"Store\": {\"WebLink\": \"" + WebLink + "\"}}", backend: config => config["APP_VERSION"] = 9);
        using var _ = game;
        var manager = game.In(() => GameManager.Instance!);
        game.StepUntil(() => manager.ForceUpdatePopOpen, 3, "the update notice");
        game.Host.Wait(0.5f);
        var popup = game.In(() => manager.ForceUpdatePanel);

        Assert.True(game.In(() => popup.IsForceUpdate));
        Assert.False(game.In(() => popup.CloseButton!.ActiveInHierarchy));
        // The close button is hidden, so the back key is the other way out to try; it must leave
        // both the manager's flag and the popup as they were.
        game.Host.Key(Key.Escape);
        game.Host.Wait(0.5f);
        Assert.True(game.In(() => manager.ForceUpdatePopOpen && popup.ActiveInHierarchy));

        game.Host.Tap(popup.UpdateButton);
        game.Host.Wait(0.5f);
        Assert.Equal([WebLink], watched.Opened);
        Assert.True(game.In(() => manager.ForceUpdatePopOpen && popup.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_optional_update_closes_by_its_close_button_or_the_back_key(bool backKey)
    {
        // The same version number under this other key gives a notice that can be dismissed.
        var (game, _) = OnTheMap(backend: config => config["APP_VERSION_NON_FORCE_UPDATE"] = 9);
        using var __ = game;
        var manager = game.In(() => GameManager.Instance!);
        game.StepUntil(() => manager.ForceUpdatePopOpen, 3, "the update notice");
        game.Host.Wait(0.5f);
        var popup = game.In(() => manager.ForceUpdatePanel);
        Assert.False(game.In(() => popup.IsForceUpdate));

        if (backKey)
            game.Host.Key(Key.Escape);
        else
            game.Host.Tap(popup.CloseButton!);
        game.Host.Wait(0.5f);

        Assert.False(game.In(() => manager.ForceUpdatePopOpen || popup.ActiveInHierarchy));
    }

    [Fact]
    public void The_sign_in_button_reports_the_attempt_from_the_settings()
    {
        // The seam is set during the launch, so sign-in already counts as present when the
        // settings panel opens.
        var (game, watched) = OnTheMap(more: run => Game.LevelStart.StartSeams.Current.FirebaseGoogleSignIn_Exists = () => true);
        using var _ = game;
        var panel = OpenSettings(game);

        game.Host.Tap(panel.SignInButton);
        game.Host.Step(5);

        var attempt = Assert.Single(watched.Sink.Events, e => e.Name == "Google Login Attempt");
        Assert.Equal("SettingScreen", attempt["SourceLoc"]);
    }

    [Fact]
    public void The_house_banner_moves_one_advert_on_each_time_it_shows_across_restarts()
    {
        var (game, _) = OnTheMap();
        var shown = new List<int>();
        // Adds a fresh banner, steps once so it picks its advert, and notes the index. Exactly one
        // advert may be active, the one at that index. The banner is destroyed afterwards so the
        // next call counts as a new showing.
        void ShowBanner(ShellGame g) => g.In(() =>
        {
            var banner = new TavikGameAdManager();
            g.Run.Scenes.Current!.Add(banner);
            g.Host.Step();
            shown.Add(banner.Index);
            Assert.Equal([banner.Index], banner.Ad_Object.Select((a, i) => (a, i)).Where(p => p.a.ActiveSelf).Select(p => p.i));
            banner.Destroy();
            return 0;
        });
        for (var i = 0; i < 3; i++)
            ShowBanner(game);
        using var again = game.Relaunch();
        again.FinishStartupWork();
        again.StepUntil(() => GameData.loadedGameData, 10, "the save");
        for (var i = 0; i < 5; i++)
            ShowBanner(again);

        // Three showings before the restart give 0, 1, 2. The five after it go on with 3, 4, 5 and
        // then wrap to 0 and 1, so the position is kept across the relaunch and there are six
        // adverts.
        Assert.Equal([0, 1, 2, 3, 4, 5, 0, 1], shown);
    }

    [Fact]
    public void The_promoted_sibling_found_installed_pays_its_coins_once_and_the_popup_closes()
    {
        var installed = new List<string>();
        // The seam returns this same list each time, so adding a package to it later looks to the
        // running game like an install.
        var (game, watched) = OnTheMap("{\"CrossPromo\": {\"SecondGamePackage\": \"com.sibling.second\"}}", run =>
            StateSeams.Current.Device_InstalledPackages = () => installed);
        using var _ = game;
        var manager = game.In(() => GameManager.Instance!);
        var coins = game.In(() => GameData.Instance.COIN);
        game.In(() =>
        {
            // The id chooses which sibling the popup promotes, so it is set before the popup is
            // shown.
            TavikConstant.CROSS_PROMO_ID = HearthlyPopUp.SecondSibling;
            manager.Show(manager.HearthlyAdsPanel);
            manager.HearthlyPopOpen = true;
            return 0;
        });
        var popup = game.In(() => manager.HearthlyAdsPanel);
        game.Host.Wait(0.5f);
        Assert.Equal("online/promo_bazzle", game.In(() => popup.AdImage.Art));
        // While the sibling is not installed, showing the popup pays nothing.
        Assert.Equal(coins, game.In(() => GameData.Instance.COIN));

        installed.Add("com.sibling.second");
        game.Host.Wait(3f);
        Assert.False(game.In(() => popup.ActiveInHierarchy));

        // Shown again, the popup finds the game rewarded and pays nothing more.
        game.In(() =>
        {
            manager.Show(manager.HearthlyAdsPanel);
            return 0;
        });
        game.Host.Wait(3f);

        Assert.Equal(coins + HearthlyPopUp.InstallCoins, game.In(() => GameData.Instance.COIN));
        Assert.True(game.In(() => GameData.Instance.IsBazzleGameRewarded));
        // After two showings there is still one coin event and one install event, the payment
        // first. The filter leaves out events unrelated to coins or the promotion.
        Assert.Equal(["Source_Coins", "BAZZLE_CROSSPROMO_INSTALLED"], watched.Sink.Names.Where(n => n.Contains("Coins", StringComparison.Ordinal) || n.Contains("CROSSPROMO", StringComparison.Ordinal)));
        Assert.Equal("BazzleAd", watched.Sink.Events.Single(e => e.Name == "Source_Coins")["SourceLoc"]);
    }

    /// <summary>
    /// With the store refusing, the web page opens instead and the click count stays at 0.
    /// </summary>
    [Theory]
    [InlineData(true, "https://store.grillora.test/first", 1)]
    [InlineData(false, "https://grillora.test/first", 0)]
    public void The_install_button_opens_the_promoted_games_page_and_counts_a_click_only_when_the_store_opened(bool storeOpens, string lands, int clicks)
    {
        var (game, watched) = OnTheMap("{\"CrossPromo\": {\"FirstGameStoreLink\": \"https://store.grillora.test/first\", \"FirstGameWebLink\": \"https://grillora.test/first\"}}", storeOpens: storeOpens);
        using var _ = game;
        var manager = game.In(() => GameManager.Instance!);
        game.In(() =>
        {
            TavikConstant.CROSS_PROMO_ID = HearthlyPopUp.FirstSibling;
            manager.Show(manager.HearthlyAdsPanel);
            return 0;
        });
        game.Host.Wait(0.5f);
        var popup = game.In(() => manager.HearthlyAdsPanel);

        game.Host.Tap(popup.InstallButton);
        game.Host.Step(3);

        Assert.Equal(lands, watched.Opened[^1]);
        Assert.Equal(clicks, watched.Sink.Names.Count(n => n == "HEARTHLY_CROSSPROMO_CLICKED"));
    }
}
