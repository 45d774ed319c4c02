/*
 * Brings a game to the map, ready for chest and gift tests, and gives them short readers for the
 * popup, the balances and the analytics events. AtTheMap must come first: the readers need the hub
 * to exist, and Events reads the in-memory sink that it adds. AskGift fills the shared fields of
 * GameRewardDesigner and arms a request, whose popup opens later as the host advances.
 */
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Chests;

/// <summary>The game at the hub, on the map, with the analytics events of the run kept in memory.</summary>
static class RewardHub
{
    /// <summary>
    /// With relaunchOf the next run comes from that game's Relaunch, so saved progress carries
    /// over; without it a new game is launched. The caller goes on with the returned game and
    /// disposes that one.
    /// </summary>
    public static ShellGame AtTheMap(ShellGame? relaunchOf = null)
    {
        Action<Grillora.Engine.Run> setUp = _ => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
        var game = relaunchOf?.Relaunch(setUp) ?? ShellGame.Launch(Languages.English, setUp);
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        game.In(() =>
        {
            // Gift requests are held back outside the map state, so the state is set before any
            // test asks for one.
            Constant.CurrentState = Constant.MAP_SCREEN;
            CustomAnalytics.Sinks.Add(new MemoryAnalyticsSink());
            return 0;
        });
        return game;
    }

    public static GameManager Hub(this ShellGame game) => game.In(() => GameManager.Instance!);

    public static GameRewardScreen Popup(this ShellGame game) => game.In(() => GameManager.Instance!.GameRewardPanel);

    public static bool PopupOpen(this ShellGame game) => game.In(() => GameRewardDesigner.PopUpOpened);

    public static double Coins(this ShellGame game) => game.In(() => GameData.Instance.COIN);

    public static double Gems(this ShellGame game) => game.In(() => GameData.Instance.GEM);

    /// <summary>The names of the analytics events sent since the hub came up.</summary>
    public static List<string> Events(this ShellGame game) =>
        game.In(() => CustomAnalytics.Sinks.OfType<MemoryAnalyticsSink>().SelectMany(sink => sink.Names).ToList());

    /// <summary>Asks for a gift box of the given kinds, filled as a requester fills it.</summary>
    public static void AskGift(this ShellGame game, float wait, params (GAME_REWARD_TYPE Kind, int Amount)[] rewards) => game.In(() =>
    {
        var designer = GameRewardDesigner.Instance;
        // The list is shared between requests, so kinds left from the last one must go. With no
        // rewards given it stays empty, and the request opens nothing.
        designer.GenericRewardsList.Clear();
        foreach (var (kind, amount) in rewards)
        {
            designer.GenericRewardsList.Add(kind);
            switch (kind)
            {
                case GAME_REWARD_TYPE.COINS: designer.GenericCoinRewardValue = amount; break;
                case GAME_REWARD_TYPE.GEMS: designer.GenericGemRewardValue = amount; break;
                case GAME_REWARD_TYPE.CUSTOMER: designer.genericCustomerCount = amount; break;
                case GAME_REWARD_TYPE.TIME: designer.genericTimeCount = amount; break;
                case GAME_REWARD_TYPE.LOllIPOP: designer.genericLollipopCount = amount; break;
                case GAME_REWARD_TYPE.ENERGY: designer.genericEnergyCount = amount; break;
            }
        }
        designer.CreateGenericPopUp(wait, Grillora.Game.Shell.ShellAccess.StringConstant.Reward);
        return 0;
    });
}
