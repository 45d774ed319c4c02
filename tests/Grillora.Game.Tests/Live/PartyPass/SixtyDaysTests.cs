using Grillora.DevKit.AutoPlay;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Live.FoodTruck;
using Grillora.Game.Live.Gifts;
using Grillora.Game.Live.PartyPass;
using Grillora.Game.Live.Wheel;
using Grillora.Game.Map;
using Grillora.Game.SalePacks;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Game.Ui;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live.PartyPass;

/// <summary>
/// Two months of a player who opens the game once a day, a little later each time, and closes it in between: every
/// day the free spin and a truck delivery wait, the sale packs follow one another, the holiday gift comes in the
/// backend's holiday windows, and the party pass runs in two windows of its season with another season's window
/// between them.
/// </summary>
public class SixtyDaysTests
{
    const long Day = 86_400_000;
    const int Days = 60;

    // Window A on days 2 to 16, another season's window on days 18 to 24, window B of our season on days 30 to 45.
    static readonly (int From, int To, int Index)[] Windows = [(2, 16, 0), (18, 24, 1), (30, 45, 0)];

    sealed record PassSnapshot(int Xp, int XpLevel, bool Owned, bool[] FreeClaimed, bool[] PassClaimed)
    {
        public string Text => $"hats {Xp} at level {XpLevel}, owned {Owned}, free {Marks(FreeClaimed)}, pass {Marks(PassClaimed)}";

        static string Marks(bool[] claimed) => string.Concat(claimed.Select(c => c ? 'x' : '.'));
    }

    [Fact]
    public void The_wheel_and_the_truck_come_every_day_and_the_pass_keeps_its_hats_claims_and_purchase_between_its_windows()
    {
        var game = LiveHub.Launch();
        game.Do(() =>
        {
            MapStates.ReachLevel(1, 11);
            HelpsDone.Mark(GameData.Instance);
            GameData.Instance.setDancePartyHelpShown(true);
            GameData.Instance.saveData();
        });
        PassSnapshot? endOfA = null;
        // Until the first window is announced, the backend's reply holds no season.
        (double Start, double End, int Index)? announced = (-1, -1, -1);
        var spins = 0;
        var holidayGifts = new Dictionary<int, int>();
        var offers = new List<string>();
        var deliveries = 0;
        try
        {
            for (var day = 0; day < Days; day++)
            {
                if (day > 0)
                {
                    // Closed for the rest of the day, and back a few minutes later than yesterday.
                    game = game.Relaunch(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1 + day % 7 * 11));
                }
                var window = SetWindowOf(game, day, ref announced);
                game.Pass(TimeSpan.FromSeconds(3));
                LiveMap.Settle(game);

                MeetTheMapsPopups(game, day, holidayGifts);
                offers.Add(OfferOf(game));

                Assert.True(game.In(() => TavikConstant.FREE_SPIN_AVAILABLE), $"day {day}: the free spin is due");
                SpinFree(game, day);
                spins++;

                Assert.True(CollectDelivery(game, day), $"day {day}: a delivery waits");
                deliveries++;

                var seasonOn = window is { Index: 0 };
                Assert.True(seasonOn == game.In(() => MapScreen.instance!.DancePartyButton.ActiveSelf), $"day {day}: the pass button follows the season");
                if (day == Windows[2].From)
                {
                    // The second window of the season opens on the pass exactly as the first one left it.
                    Assert.Equal(endOfA!.Text, Snapshot(game).Text);
                }
                if (seasonOn)
                {
                    // The day's three won levels.
                    game.Do(() => GameData.Instance.AddXp(15));
                    PlayPass(game, buy: day == Windows[0].From + 1);
                }
                if (day == Windows[0].To)
                    endOfA = Snapshot(game);
            }

            Assert.Equal(Days, spins);
            Assert.Equal(Days, deliveries);
            // The sale packs in their order, each followed by a wait: the welcome pack, the starter pack, then the
            // grand and the mega pack in turn.
            var shown = offers.Where(offer => offer != NoOffer).ToList();
            Assert.Equal(Enumerable.Range(0, shown.Count).Select(i => i switch { 0 => "welcome", 1 => "starter", _ => i % 2 == 0 ? "grand" : "mega" }), shown);
            Assert.InRange(shown.Count, 25, 35);
            Assert.DoesNotContain(string.Concat(offers.Select(offer => offer == NoOffer ? '.' : 'x')), "..");
            // The backend gives the holiday its last week of every four: two windows in these two months, one gift each.
            Assert.Equal(2, holidayGifts.Count);
            Assert.All(holidayGifts.Values, claims => Assert.Equal(1, claims));
            var end = Snapshot(game);
            Assert.NotNull(endOfA);
            Assert.True(endOfA.Owned);
            Assert.True(end.XpLevel > endOfA.XpLevel);
            Assert.True(end.FreeClaimed.Count(c => c) > endOfA.FreeClaimed.Count(c => c));
            Assert.True(end.PassClaimed.Count(c => c) >= endOfA.PassClaimed.Count(c => c));
            // Claims only ever go on tiers the bar has reached, free ones in order.
            var freeCount = end.FreeClaimed.Count(c => c);
            Assert.All(end.FreeClaimed.Take(freeCount), Assert.True);
            Assert.True(freeCount <= end.XpLevel + 1);
        }
        finally
        {
            game.Dispose();
        }
    }

    // The backend's welcome reply of the day: the day before a window opens it announces that window, from the next
    // day's first hours to its last day's end, and keeps sending it. Returns the window in force this day, or null.
    static (int From, int To, int Index)? SetWindowOf(LiveHub game, int day, ref (double Start, double End, int Index)? announced)
    {
        (int From, int To, int Index)? inForce = null;
        foreach (var window in Windows)
        {
            if (day == window.From - 1)
            {
                var now = game.In(() => TavikConstant.getCurrentTimeInMillis());
                announced = (now + Day / 2, now + (window.To - day) * Day + Day / 2, window.Index);
            }
            if (day >= window.From && day <= window.To)
                inForce = window;
        }
        if (announced is { } sent)
            game.Do(() => TavikConstant.SetSeasonStartEndTime(sent.Start, sent.End, sent.Index));
        game.Host.Step(2);
        return inForce;
    }

    const string NoOffer = "none";

    // The sale pack the map offers now, by the sale button's pack.
    static string OfferOf(LiveHub game) => game.In(() =>
    {
        if (!SalePackScheduler.SaleButtonShown || !game.SaleButton.Button.ActiveSelf)
            return NoOffer;
        if (Constant.IS_WelCOME_PACK_OPENED)
            return "welcome";
        return Constant.SalePackID switch
        {
            SalePackScheduler.StarterPackId => "starter",
            SalePackScheduler.LimitedPackId => "grand",
            SalePackScheduler.MegaPackId => "mega",
            var id => "pack " + id,
        };
    });

    // The popups the map opens by itself on arrival, met as a player meets them: the holiday gift is claimed by its
    // button (counted by its window's counter), every other one is closed.
    static void MeetTheMapsPopups(LiveHub game, int day, Dictionary<int, int> holidayGifts)
    {
        var quiet = 0;
        for (var i = 0; i < 60 * 20 && quiet < 180; i++)
        {
            game.Host.Step();
            var manager = game.Manager;
            if (game.In(() => manager.BlessingRewardPanelOpen && !LiveRewards.AnyInFlight))
            {
                quiet = 0;
                var counter = game.In(() => TavikConstant.BLESSING_COUNTER);
                var coins = game.In(() => GameData.Instance.COIN);
                game.Host.Step(20);
                game.Host.Tap(game.In(() => manager.BlessingRewardPanel.Collect));
                game.StepUntil(() => !manager.BlessingRewardPanelOpen && !TavikConstant.IsBlessingRewardAvailable(), $"day {day}: the holiday gift granted", 5);
                Assert.Equal(coins + ChristmasReward.Coins, game.In(() => GameData.Instance.COIN));
                holidayGifts[counter] = holidayGifts.GetValueOrDefault(counter) + 1;
                continue;
            }
            var close = game.In(() => manager.AnyPopUpOpen ? OpenPopups(Grillora.Engine.Run.Current.Scenes.Current!).LastOrDefault(p => p.CloseButton is { ActiveInHierarchy: true })?.CloseButton : null);
            if (close is null)
            {
                // An achievement's toast takes no press and slides away by itself.
                quiet = game.In(() => manager.AchievementUnlockPopUpOpen) ? 0 : quiet + 1;
                continue;
            }
            quiet = 0;
            game.Host.Step(20);
            game.Host.Tap(close);
        }
        Assert.False(game.Manager.AnyPopUpOpen, $"day {day}: the map's popups are put away, not {game.In(() => Grillora.Engine.Run.Current.Scenes.Current?.Find<Popup>()?.GetType().Name)}");
    }

    static IEnumerable<Popup> OpenPopups(Grillora.Engine.Node node)
    {
        if (!node.ActiveInHierarchy)
            yield break;
        if (node is Popup popup)
            yield return popup;
        foreach (var child in node)
        {
            foreach (var inner in OpenPopups(child))
                yield return inner;
        }
    }

    static void SpinFree(LiveHub game, int day)
    {
        game.Host.Tap(game.In(() => MapScreen.instance!.SpinButton));
        game.Host.Wait(0.5f);
        Assert.True(game.Manager.SpinWheelOpen, $"day {day}: the wheel button opens the wheel");
        var wheel = game.In(() => FortuneWheel.Instance!);
        Assert.False(game.In(() => wheel.IsPremiumLook), $"day {day}: the daily wheel shows");
        game.Host.Tap(wheel.NormalButton);
        game.StepUntil(() => game.Manager.SpinRewardPanelShowing && SpinRewardDesigner.PopUpOpened, $"day {day}: the prize", 12);
        game.Host.Wait(0.2f);
        game.Host.Tap(game.In(() => game.Manager.SpinRewardPanel.Ok));
        game.Host.Wait(2f);
        Assert.False(game.In(() => TavikConstant.FREE_SPIN_AVAILABLE));
        Assert.True(game.In(() => wheel.IsPremiumLook));
        // The next free spin is a whole day away.
        Assert.Matches("in (1 Day|23:59:5[0-9])$", game.In(() => wheel.TimerText.Text));
        game.Host.Tap(wheel.CloseButton!);
        game.Host.Wait(0.5f);
        Assert.False(game.Manager.SpinWheelOpen);
    }

    static bool CollectDelivery(LiveHub game, int day)
    {
        game.Host.Tap(game.In(() => MapScreen.instance!.FoodTruckButton));
        game.Host.Wait(0.5f);
        var truck = game.In(() => FoodTruckScript.Instance!);
        var ready = game.In(() => truck.CollectGroup.ActiveSelf);
        if (ready)
        {
            // Yesterday's pastries went into yesterday's levels.
            game.Do(() => GameData.Instance.SubPestry(GameData.Instance.PESTRY));
            game.Host.Tap(truck.CollectButton);
            game.Host.Step();
            Assert.Equal(5, game.In(() => GameData.Instance.PESTRY));
            Assert.True(game.In(() => truck.DeliverNowGroup.ActiveSelf), $"day {day}: the next delivery is on its way");
        }
        game.Host.Tap(truck.CloseButton!);
        game.Host.Wait(0.5f);
        return ready;
    }

    // Opens the pass, buys the Gold Pass when asked to, and claims every reward the bar has reached, by taps.
    static void PlayPass(LiveHub game, bool buy)
    {
        game.Host.Tap(game.In(() => MapScreen.instance!.DancePartyButton));
        game.Host.Wait(2.5f);
        var pass = game.In(() => DanceParty.Instance!);
        if (game.In(() => pass.Purchase.ActiveSelf))
        {
            game.Host.Tap(pass.Purchase.CloseButton!);
            game.Host.Wait(1.2f);
        }
        if (buy)
        {
            game.Host.Tap(pass.PurchaseButton);
            game.Host.Wait(0.5f);
            game.Host.Tap(pass.Purchase.BuyButton);
            game.Host.Step();
            game.Host.Tap(game.In(() => Grillora.Engine.Run.Current.Scenes.Current!.Find<StoreCard>()!.BuyButton));
            game.Host.Wait(1.5f);
            Assert.True(game.In(() => GameData.Instance.IsDancePartyPassPurchased));
        }
        for (var guard = 0; guard < 8; guard++)
        {
            var claim = game.In(() => pass.Rows.SelectMany(row => new[] { row.ClaimButton(PartyItem.FreeSide), row.ClaimButton(PartyItem.PassSide) })
                .FirstOrDefault(button => button.ActiveInHierarchy && pass.ScrollRectObject.WorldRect.Contains(button.WorldRect.Center)));
            if (claim is null)
                break;
            game.Host.Tap(claim);
            game.Host.Wait(3.5f);
        }
        game.Host.Tap(pass.CloseButton!);
        game.Host.Wait(0.5f);
    }

    static PassSnapshot Snapshot(LiveHub game) => game.In(() =>
    {
        var state = GameData.Instance;
        var tiers = PassTiers.Current.Count;
        var free = new bool[tiers];
        var paid = new bool[tiers];
        for (var i = 0; i < tiers; i++)
        {
            var record = new PartyRewards(PassTiers.Current[i]);
            record.loadData(i);
            free[i] = record.IsFreeClaimed;
            paid[i] = record.IsPremiumClaimed;
        }
        return new PassSnapshot(state.XP, state.XP_LEVEL, state.IsDancePartyPassPurchased, free, paid);
    });
}
