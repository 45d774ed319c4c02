/*
 * Registers the gallery's level shots, each a name, a group and a script that drives a headless
 * host to the moment to be captured. Most scripts go through InPlay, which opens the preview level
 * if needed, waits out the intro and sets the clock and sales. Panels are then reached by tapping
 * the real buttons, while direct changes to game state go through Do.
 */
using Grillora.Engine.Hosting;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The level's screens in the gallery: the intro, the HUD in play, its warnings, the pause panel, its discard menu, the leave
// confirmation in both views and the recipe book.
public static partial class GalleryShots
{
    static void RegisterLevelScreens()
    {
        Add(new Shot("intro", "level", h => OpenLevel(h)) { Settle = 1.2f });
        Add(new Shot("hud", "level", h => InPlay(h, serve: 7)));
        // Eleven customers at 12 coins bring 132 of the 140 target, and a clock under 10 seconds
        // makes the preview customers trigger the HUD's colour change.
        Add(new Shot("hud-clock-warning", "level", h => InPlay(h, serve: 11, secondsLeft: 8)) { Settle = 0.15f });
        Add(new Shot("hud-time-up", "level", h =>
        {
            InPlay(h, serve: 10, secondsLeft: 0);
            // The preview customers only stop their clock at zero, so the banner has to be raised
            // by hand.
            Do(h, () => HudMenu.Instance.ShowClosedBaner(true));
        }));
        Add(new Shot("pause", "level", h =>
        {
            InPlay(h, serve: 3);
            h.Tap(Screens(h).Canvas.Hud.PauseButton);
        }));
        Add(new Shot("discard-in-level", "level", h =>
        {
            InPlay(h, serve: 3);
            h.Tap(Screens(h).Canvas.Hud.PauseButton);
            h.Wait(0.4f);
            h.Tap(Screens(h).Canvas.Pause.FindNamed("DiscardMode")!);
        }));
        Add(new Shot("leave", "level", h =>
        {
            InPlay(h, serve: 3);
            h.Tap(Screens(h).Canvas.Hud.PauseButton);
            h.Wait(0.4f);
            h.Tap(Screens(h).Canvas.Pause.HomeButton);
        }));
        Add(new Shot("leave-event", "level", h =>
        {
            // The event state is set before InPlay, so a level opened there already loads as an
            // event level.
            Do(h, () =>
            {
                TavikConstant.IsEvent = true;
                var events = LevelUiSeams.Current.GameData_Events;
                events.UserEventCurrentGroupIndex = 3;
                events.UserEventCurrentLevel = 17;
                // Levels 15 and 16 count as played with one star each, leaving 17 as the current,
                // unplayed one.
                for (var level = 15; level < 17; level++)
                {
                    events.SetEventLevelStarCount(0, level, 1);
                    events.setEventLevelStatus(0, level, LEVEL_STATUS.UNLOCKED_PLAYED);
                }
                events.setEventLevelStatus(0, 17, LEVEL_STATUS.UNLOCKED_NOT_PLAYED);
                LevelUiSeams.Current.AdsManager_IsRewardedAdAvailable = () => true;
            });
            InPlay(h, serve: 3);
            h.Tap(Screens(h).Canvas.Hud.PauseButton);
            h.Wait(0.4f);
            h.Tap(Screens(h).Canvas.Pause.HomeButton);
        }));
    }

    static LevelScreensScene Screens(HeadlessHost host) => (LevelScreensScene)host.Run.Scenes.Current!;

    static void Do(HeadlessHost host, Action action)
    {
        // Game code reached through statics, such as LevelUiSeams.Current, is called with this run
        // entered.
        using (host.Run.Enter())
            action();
    }

    static void OpenLevel(HeadlessHost host)
    {
        Do(host, () => host.Run.Scenes.LoadNow(SceneIds.LevelScreens));
        host.Step();
    }

    /// <summary>The preview level past its intro, with some customers served and the counter caught up.</summary>
    static void InPlay(HeadlessHost host, int serve, float secondsLeft = 84)
    {
        if (host.Run.Scenes.Current is not LevelScreensScene)
            OpenLevel(host);
        host.Wait(4.2f);
        var customers = Screens(host).Customers;
        Do(host, () =>
        {
            // The extra 0.4 is mostly used up by the 0.6 second wait below: 8 starts at 8.4 and
            // ends near 7.8, while 0 runs out and clamps at zero.
            customers.getCurrentTime = secondsLeft + 0.4f;
            for (var i = 0; i < serve; i++)
                customers.Serve();
        });
        host.Wait(0.6f);
    }
}
