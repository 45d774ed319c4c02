/*
 * Registers gallery shots of the chest key popup and the shared reward popup, each a scripted run
 * on a headless host. Every shot first steps the game from its logo to a ready hub, then changes
 * the save or the reward designer's fields inside the entered run, and lastly asks for the popup.
 * The state has to be in place before that request, since the popup shows what it finds there.
 */
using Grillora.Engine.Hosting;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The chests and the shared reward popup in the gallery: the chest key popup with its keys missing, ready and
// opened, and the reward popup holding each kind of reward.
public static partial class GalleryShots
{
    static void RegisterChests()
    {
        Add(new Shot("chest-keys-missing", "chests", h => KeyPopup(h, keysWon: 1, GlovesHelpPopUp.FindKey)) { Settle = 0.4f });
        Add(new Shot("chest-ready", "chests", h => KeyPopup(h, keysWon: 2, GlovesHelpPopUp.Claim)) { Settle = 0.4f });
        // Builds the claimable state first, then waits 0.3 s before tapping. AtHub only fetches
        // the button; the tap happens after the run has been left again.
        Add(new Shot("chest-opened", "chests", h =>
        {
            KeyPopup(h, keysWon: 2, GlovesHelpPopUp.Claim);
            h.Wait(0.3f);
            h.Tap(AtHub(h, hub => hub.GlowsHelpPanel.OpenButton));
        })
        { Settle = 0.6f });
        Add(new Shot("reward-first-win", "chests", h => Reward(h, d => d.CreateLevelPopUp(0, 0, 0, false))) { Settle = 1.1f });
        Add(new Shot("reward-coins", "chests", h => Gift(h, GAME_REWARD_TYPE.COINS, d => d.GenericCoinRewardValue = 250)) { Settle = 0.6f });
        Add(new Shot("reward-gems", "chests", h => Gift(h, GAME_REWARD_TYPE.GEMS, d => d.GenericGemRewardValue = 50)) { Settle = 0.6f });
        Add(new Shot("reward-energy", "chests", h => Gift(h, GAME_REWARD_TYPE.ENERGY, d => d.genericEnergyCount = 2)) { Settle = 0.6f });
        Add(new Shot("reward-booster", "chests", h => Gift(h, GAME_REWARD_TYPE.BOOSTER, d =>
        {
            d.GenericBoosterId = POWERUP_ID.NO_BURN;
            d.GenericBoosterCount = 2;
        }))
        { Settle = 0.6f });
        Add(new Shot("reward-lollipops", "chests", h => Gift(h, GAME_REWARD_TYPE.LOllIPOP, d => d.genericLollipopCount = 3)) { Settle = 0.6f });
        Add(new Shot("reward-customers", "chests", h => Gift(h, GAME_REWARD_TYPE.CUSTOMER, d => d.genericCustomerCount = 1)) { Settle = 0.6f });
        Add(new Shot("reward-time", "chests", h => Gift(h, GAME_REWARD_TYPE.TIME, d => d.genericTimeCount = 1)) { Settle = 0.6f });
        // Two kinds share one popup here, so each needs its own amount field set before the
        // request.
        Add(new Shot("reward-daily-tasks", "chests", h => Reward(h, d =>
        {
            Fill(d, [GAME_REWARD_TYPE.COINS, GAME_REWARD_TYPE.LOllIPOP]);
            d.GenericCoinRewardValue = 300;
            d.genericLollipopCount = 2;
            d.CreateGenericPopUp(0.1f, StringConstant.You_have_sucessfully_completed_all_tasks);
        }))
        { Settle = 0.6f });
    }

    /// <summary>The hub up, with the first chest's keys won as asked, and its key popup open in a mode.</summary>
    static void KeyPopup(HeadlessHost host, int keysWon, int type)
    {
        ReachHub(host);
        AtHub(host, hub =>
        {
            var area = GameData.Instance.gameData.areas[0];
            area.unlockedLevel = 3;
            // Wins the key on sub-level 0 of each level from 0 up. The first chest, at 0/2, spans
            // levels 0 and 1: keysWon 1 leaves it one key short, 2 completes it.
            for (var level = 0; level < keysWon; level++)
            {
                area.levelInfo[level].subLevelInfo[0].subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
                area.levelInfo[level].subLevelInfo[0].starValue = 1;
            }
            hub.OpenGlovesHelpPopUpPanel(type, false, null);
            return 0;
        });
    }

    /// <summary>
    /// The kind is listed first, then the callback sets the matching amount, and only then is the
    /// popup requested.
    /// </summary>
    static void Gift(HeadlessHost host, GAME_REWARD_TYPE kind, Action<GameRewardDesigner> amount) => Reward(host, d =>
    {
        Fill(d, [kind]);
        amount(d);
        d.CreateGenericPopUp(0.1f, StringConstant.Reward);
    });

    static void Fill(GameRewardDesigner designer, GAME_REWARD_TYPE[] kinds)
    {
        // Cleared first so that the popup lists the given kinds alone, in the given order.
        designer.GenericRewardsList.Clear();
        designer.GenericRewardsList.AddRange(kinds);
    }

    static void Reward(HeadlessHost host, Action<GameRewardDesigner> ask)
    {
        ReachHub(host);
        AtHub(host, _ =>
        {
            ask(GameRewardDesigner.Instance);
            return 0;
        });
    }

    static void ReachHub(HeadlessHost host)
    {
        using (host.Run.Enter())
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
        PlayLogo(host, 0.1f);
        // Steps until the hub is ready, at most 60 * 20 = 1200 times. Running out raises no error;
        // the shot just carries on.
        for (var i = 0; i < 60 * 20 && !AtHub(host, _ => host.Run.Scenes.Current is HubScene { IsReady: true }); i++)
            host.Step();
        // The hub's arrival hides the start's loading panel once it lands; until then the shot does.
        using (host.Run.Enter())
            host.Run.Scenes.FindFirst<LoadingPanel>()?.SetActive(false);
    }

    /// <summary>
    /// Reads or acts on the hub with the run entered, which run-bound statics need. With no hub the
    /// callback is skipped and the default comes back, so the wait in ReachHub sees false and keeps
    /// stepping.
    /// </summary>
    static T AtHub<T>(HeadlessHost host, Func<GameManager, T> read)
    {
        using (host.Run.Enter())
            return GameManager.Instance is { } hub ? read(hub) : default!;
    }
}
