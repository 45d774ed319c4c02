/*
 * Registers the gallery's pictures of the hub's popups and curtains. RegisterHub names each shot
 * and gives it an opening action; HubShot wraps that action in the steps that load the hub and
 * wait until InHub reports it ready. The action then runs against the live GameManager, so it may
 * use the manager's panels and routines directly. Each shot also carries a settle time, which
 * decides how far the opening moves have got in the picture.
 */
using Grillora.Engine.Hosting;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.Live;

namespace Grillora.Game.Gallery;

// The hub's popups, each open over the map, and the curtains half way through their moves.
public static partial class GalleryShots
{
    static void RegisterHub()
    {
        HubShot("quit", m => m.OpenQuitPanel());
        HubShot("game-services", m => m.OpenGpsPanel());
        HubShot("alert-sure", m => m.OpenAvatarAlertPanel(StringConstant.Locked, StringConstant.Complete_the_previous_Room, "", FontRole.Main, false));
        HubShot("hint-replay", m => m.OpenHintPanel(HintMenu.ReplayHint));
        HubShot("hint-daily-tasks", m => m.OpenHintPanel(HintMenu.DailyTaskHint));
        HubShot("daily-bonus", m =>
        {
            // Set before the panel opens, so that anything reading the pending day through the
            // seam gets 3. The seams live in the run's locals, so the override stays within this
            // shot's run.
            HubSeams.Current.RewardManager_rewardDay = () => 3;
            m.OpenDailyBounsPanel();
        });
        HubShot("extra-reward", m =>
        {
            // The same order as in play: the daily bonus is up when its Claim button opens the
            // extra reward.
            m.OpenDailyBounsPanel();
            m.OpenExtraRewardPanel();
        });
        HubShot("congratulation", m =>
        {
            // As a player meets it: after the day's login reward has been shown.
            RewardManager.Instance.showRewardMenu(1, false);
            m.OpenCongratiuationPanel(false);
        });
        HubShot("achievements", m => m.OpenAchievemwntPopup());
        HubShot("achievement-toast", m => m.OpenAchievementUnlockPopup(7));
        HubShot("daily-tasks", OpenTasksMidDay);
        HubShot("party-pass", m => m.OpenDancePartyPopup());
        HubShot("season-intro", m => m.OpenSeasonIntroPanel());
        HubShot("welcome-back", m => m.OpenWelcomeBackPanel());
        HubShot("holiday-gift", m => m.OpenBlessingReward());
        HubShot("holiday-sale", m => m.OpenBlessingSalePack(false));
        HubShot("event-intro", m => m.OpenEventIntroPanel(TavikConstant.ActiveEventIndex));
        HubShot("event-map", m => m.StartRoutine(m.OpenEventMap()));
        HubShot("event-level", m => m.OpenEventLevelPanel(TavikConstant.ActiveEventIndex, 0, false));
        HubShot("event-closed", m => m.OpenEventClosedPanel());
        HubShot("bonus-level", m => m.OpenBonusPanel());
        HubShot("dinner-dash", m => m.OpenDinnerDashPanel(true));
        HubShot("language", m => m.OpenLanguagePanel());
        HubShot("discard", m => m.OpenDiscardPopup());
        HubShot("download", m => m.OpenDownloadPanel(0));
        HubShot("update", m => m.OpenForceUpdatePanel(false));
        HubShot("hearthly", m =>
        {
            m.Show(m.HearthlyAdsPanel);
            m.HearthlyAdsPanel.Backdrop.SetActive(true);
            m.HearthlyAdsPanel.Box.Scale = System.Numerics.Vector2.One;
        });
        HubShot("invite", m => m.OpenInvitePopupPanel(Online.Backend.GiftsRecievedData.setJson(Platform.Json.JsonNode.Parse("""{"giftAutoId":1,"giftId":2,"giftOtherInformation":{"userId":100002,"avtar":0,"deviceId":"d","name":"Ana"}}"""))));
        HubShot("share", m => m.OpenSharePopup());
        HubShot("area-purchase", m =>
        {
            var popup = new PurchasePopUp();
            m.Add(popup);
            m.Show(popup);
            // Must follow Show: the popup's OnShown blanks the price, and this setter writes it
            // again as 500. Area 1 picks the first background, since the setter compares each
            // index with the value less one.
            popup.AreaIndex = 1;
            popup.Box.Scale = System.Numerics.Vector2.One;
        });
        // The halves take 0.6 s to shut and the emblem starts to grow at 0.36 s, so 0.35 falls
        // within the move and 1.2 after both have ended.
        HubShot("curtain-shutting", m => m.StartRoutine(m.loadAreaScene()), settle: 0.35f);
        HubShot("curtain-shut", m => m.StartRoutine(m.loadAreaScene()), settle: 1.2f);
        // Bypasses HubShot because this popup belongs to UIManager in the level screens, not to
        // the hub.
        Add(new Shot("rate-us", "hub", h =>
        {
            Do(h, () => h.Run.Scenes.LoadNow(SceneIds.LevelScreens));
            h.Step();
            Do(h, () => UIManager.Instance.AllPanel[UIManager.RateUsSlot]!.Open());
        })
        { Settle = 0.8f });
    }

    static void HubShot(string name, Action<GameManager> open, float settle = 0.6f) =>
        Add(new Shot(name, "hub", h =>
        {
            Open(h, SceneIds.Hub);
            // Steps only until the hub is ready, and at most 600 times, so a hub that never gets
            // ready cannot hang the gallery.
            for (var i = 0; i < 600 && !InHub(h); i++)
                h.Step();
            Do(h, () => open(GameManager.Instance!));
        })
        { Settle = settle });

    /// <summary>
    /// True only when the current scene is the hub and it reports itself ready; a hub still loading
    /// counts as false.
    /// </summary>
    static bool InHub(HeadlessHost host)
    {
        using (host.Run.Enter())
            return host.Run.Scenes.Current is Shell.HubScene { IsReady: true };
    }
}
