using Grillora.DevKit.AutoPlay;
using Grillora.Game.Live;
using Grillora.Game.Live.FoodTruck;
using Grillora.Game.Live.Wheel;
using Grillora.Game.Map;
using Grillora.Game.State;
using Microsoft.Extensions.Time.Testing;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live.FoodTruck;

public class DeviceClockTests
{
    /// <summary>A device clock the player can set back; the time since start-up still only runs forward.</summary>
    sealed class DeviceClock(DateTimeOffset start) : FakeTimeProvider(start)
    {
        public TimeSpan SetBy { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + SetBy;
    }

    // Each row: the wall at the claim (UTC), the device's zone, how long the game stays closed, how far the player
    // then sets the device clock (negative is back), and the truck's half-hour countdown on the next launch: the
    // minutes it has left, or 0 when the delivery is due. A clock set back adds to the wait, whole hours and all.
    [Theory]
    [InlineData("2026-06-15T12:00:00Z", "Etc/UTC", 10, -180, 200)]
    [InlineData("2026-06-15T12:00:00Z", "Etc/UTC", 45, -20, 5)]
    [InlineData("2026-06-15T12:00:00Z", "Etc/UTC", 0, -600, 630)]
    [InlineData("2026-06-15T21:50:00Z", "Europe/Berlin", 20, 0, 10)]
    [InlineData("2026-12-31T23:45:00Z", "Etc/UTC", 35, 0, 0)]
    [InlineData("2026-03-29T00:50:00Z", "Europe/Berlin", 40, 0, 0)]
    // The autumn change: the game counts on the device's local time, which falls back an hour, so the wait grows by it.
    [InlineData("2026-10-25T00:50:00Z", "Europe/Berlin", 20, 0, 70)]
    public void Midnight_year_end_daylight_saving_and_a_clock_set_back_crash_nothing_show_no_negative_time_and_pay_nothing_early(
        string claimedAt, string zone, int closedMinutes, int setByMinutes, int minutesLeft)
    {
        var wall = new DeviceClock(DateTimeOffset.Parse(claimedAt, System.Globalization.CultureInfo.InvariantCulture));
        wall.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(zone));
        var game = LiveHub.Launch(wall: wall);
        game.Do(() =>
        {
            MapStates.ReachLevel(1, 5);
            HelpsDone.Mark(GameData.Instance);
        });
        game.Pass(TimeSpan.FromSeconds(3));
        LiveMap.Settle(game);
        // The first free spin and the first delivery are taken now, so both count a whole period from here.
        game.Do(() =>
        {
            TimerRewardsEngine.Instance.rewardClaimed(TimerRewardsEngine.SPIN_WHEEL_TIME);
            TavikConstant.FREE_SPIN_AVAILABLE = false;
            TimerRewardsEngine.Instance.rewardClaimed(TimerRewardsEngine.FOOD_TRUCK_TIME);
            GameData.Instance.saveData();
        });
        var pastries = game.In(() => GameData.Instance.PESTRY);

        wall.SetBy += TimeSpan.FromMinutes(setByMinutes);
        using var again = game.Relaunch(TimeSpan.FromMinutes(closedMinutes));
        LiveMap.Settle(again);
        again.Host.Tap(again.In(() => MapScreen.instance!.FoodTruckButton));
        again.Host.Wait(0.5f);
        var truck = again.In(() => FoodTruckScript.Instance!);

        var deliveryDue = minutesLeft == 0;
        Assert.Equal(deliveryDue, again.In(() => truck.CollectGroup.ActiveSelf));
        Assert.False(again.In(() => TavikConstant.FREE_SPIN_AVAILABLE));
        var texts = again.In(() => new[]
        {
            truck.TimerText.Text, MapScreen.instance!.FoodTruckTimerText.Text,
            TimerRewardsEngine.getCurrentTimeText(TimerRewardsEngine.SPIN_WHEEL_TIME, false),
        });
        Assert.All(texts, text => Assert.DoesNotContain("-", text));
        if (!deliveryDue)
        {
            // The true time left, to within the seconds the launches take.
            var shown = texts[0][(texts[0].LastIndexOf(' ') + 1)..];
            Assert.InRange(SecondsOf(shown), minutesLeft * 60 - 30, minutesLeft * 60);
            Assert.Equal(shown, texts[1]);
        }
        again.Host.Wait(1f);
        Assert.Equal(pastries, again.In(() => GameData.Instance.PESTRY));
    }

    // "hh:mm:ss" or "mm:ss", in seconds.
    static int SecondsOf(string countdown) =>
        countdown.Split(':').Aggregate(0, (total, part) => total * 60 + int.Parse(part, System.Globalization.CultureInfo.InvariantCulture));
}
