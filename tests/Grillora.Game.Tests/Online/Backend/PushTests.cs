/*
 * Feeds push messages straight to FCMHandler and counts the gift fetches each one causes, read
 * from the game's log lines. One game serves all the rows in turn, so each row compares the count
 * before and after its own push.
 */
using Grillora.Game.Online.Backend;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>A push that announces a friend's gift fetches the gift list in the background, only during a level.</summary>
public class PushTests
{
    const string Gift = "{\"type\":100,\"giftId\":2}";

    [Fact]
    public void Only_a_gift_push_with_a_notification_during_a_level_fetches_the_gifts()
    {
        using var game = OnlineGame.Launch().ToMap();
        (bool InLevel, bool Notification, string Payload, int Fetches)[] rows =
        [
            (false, true, Gift, 0),
            (true, true, Gift, 1),
            (true, false, Gift, 0),
            (true, true, "{\"type\":100,\"giftId\":1}", 0),
            (true, true, "{not json", 0),
            (true, true, Gift, 1),
        ];
        // The last row repeats the second, so an earlier fetch or a malformed payload must not
        // stop a later gift from being fetched.
        foreach (var (inLevel, notification, payload, fetches) in rows)
        {
            var before = Fetches(game);
            game.Do(() =>
            {
                Constant.CurrentState = inLevel ? ScreenState.GAMEPLAY : ScreenState.MAP_SCREEN;
                FCMHandler.Instance.OnMessageReceived(new Dictionary<string, string> { [QuestrelConstants.ATTRIBUTE_additionalData] = payload }, notification);
                // Back to the map state, so that no row leaves the game marked as in a level.
                Constant.CurrentState = ScreenState.MAP_SCREEN;
            });
            Assert.True(Fetches(game) - before == fetches, $"{inLevel} {notification} {payload}");
        }
    }

    /// <summary>
    /// The brace after the name limits the count to lines where a body follows directly.
    /// </summary>
    static int Fetches(OnlineGame game) => game.Game.Lines.Count(l => l.StartsWith("RECIEVE_GIFTS_WITH_USER_ID_BACKROUND {", StringComparison.Ordinal));
}
