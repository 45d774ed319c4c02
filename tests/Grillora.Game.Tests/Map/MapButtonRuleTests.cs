/*
 * Checks two map rules against a launched game: when the free-video button is shown, and that
 * starting the bonus level reaches the analytics sinks. AtTheMap gives each test a game, and the
 * game's own state is set and read inside game.In.
 */
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.Online.Analytics;
using static Grillora.Game.State.RunStateAccess;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class MapButtonRuleTests
{
    // The free-video button follows the day's quota as well as a loaded video.
    [Theory]
    [InlineData(-1, -1, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 0, false)]
    public void The_video_button_shows_only_while_the_days_quota_allows_a_video(int country, int left, bool shows)
    {
        using var game = AtTheMap();
        // A video must be loaded first, so that a hidden button in the last case comes from the
        // quota.
        Assert.True(game.In(() => Grillora.Game.Online.Ads.AdsManager.Instance.IsRewardedAdAvailable()));
        game.In(() =>
        {
            TavikConstant.CountryWiseRewardedVideoCount = country;
            // With 3 and 2 the button shows, with 3 and 0 it goes; -1 for both shows it too.
            TavikConstant.CurrentRewardedVideoCount = left;
            return 0;
        });
        game.Host.Step(2);
        Assert.Equal(shows, game.In(() => MapScreen.instance!.VideoButton.ActiveSelf));
    }

    [Fact]
    public void Starting_the_bonus_level_reports_it()
    {
        using var game = AtTheMap();
        var sink = new MemoryAnalyticsSink();
        game.In(() =>
        {
            CustomAnalytics.Sinks.Add(sink);
            GameManager.Instance!.StartBonusScene(false);
            return 0;
        });
        Assert.Contains("ThanksGiving_Started", game.In(() => sink.Names.ToList()));
    }
}
