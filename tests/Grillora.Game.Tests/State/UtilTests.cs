/*
 * Checks the helpers for the game clock, the shown player name and joined text.
 */
using Grillora.Game.State;
using Microsoft.Extensions.Time.Testing;

namespace Grillora.Game.Tests.State;

public class UtilTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 10_000)]
    public void The_game_clock_is_the_local_reading_from_one_second_past_1970_plus_the_server_difference(double serverSeconds, long extra)
    {
        var now = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
        var plusOne = TimeZoneInfo.CreateCustomTimeZone("UTC+1", TimeSpan.FromHours(1), "UTC+1", "UTC+1");
        var clock = new FakeTimeProvider(now);
        clock.SetLocalTimeZone(plusOne);
        using var game = StateRun.Start(clock);
        game.Seams.RewardManager_DifferenceTime = () => serverSeconds;

        var millis = Util.getCurrentMillis();

        // The zone one hour ahead adds 3,600,000 ms, the later starting point takes off 1,000, and
        // 10 server seconds add 10,000.
        Assert.Equal(now.ToUnixTimeMilliseconds() + 3_600_000 - 1_000 + extra, millis);
    }

    /// <summary>
    /// "User Name" counts as no real name and gives "Guest 42" with a space; an empty, blank or
    /// null name gives "Guest42" without one.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("User Name", "Guest 42")]
    [InlineData("", "Guest42")]
    [InlineData("   ", "Guest42")]
    [InlineData(null, "Guest42")]
    public void A_player_without_a_real_name_shows_as_a_guest(string? name, string shown) =>
        Assert.Equal(shown, Util.getUserName("42", name));

    [Fact]
    public void Joining_texts_gives_them_in_order() =>
        Assert.Equal("ABC", Util.AppendString("A", "B", "C"));
}
