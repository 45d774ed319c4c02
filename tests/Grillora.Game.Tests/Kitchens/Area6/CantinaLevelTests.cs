using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area6;

/// <summary>
/// A cantina level as the player gets it, played by taps alone on the headless host: beer from the cooler,
/// nachos and tacos fried on the boards' stoves and topped from the trays, donuts from the fryer on the donut board.
/// </summary>
public sealed class CantinaLevelTests : IDisposable
{
    // A level with every station out and four counter spots.
    const int Level = 13;

    readonly KitchenRun cantina = new(CantinaKitchen.Cantina, seed: 11, "grillora-cantina-tests");

    public CantinaLevelTests() => cantina.StartLevel(Level, 0);

    HeadlessHost host => cantina.Host;

    [Fact]
    public void A_level_with_every_station_is_won_by_taps()
    {
        var level = LevelDesigner.Instance.GetSubLevel(CantinaKitchen.Cantina, Level, 0);
        Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var kitchen = MachineDeseigner7.Instance!;
        var hands = new CantinaHands(host, kitchen);
        Assert.NotNull(kitchen.Find<BeerBottle>());
        Assert.NotNull(kitchen.Find<DonutWorkBoard>());
        Assert.Contains(kitchen.NachoMachines, m => !m.IsLocked);
        Assert.Contains(kitchen.TacoMachines, m => !m.IsLocked);

        var served = 0;
        for (var guard = 0; guard < 400 && Constant.currentState == ScreenState.GAMEPLAY; guard++)
        {
            var want = NextWant();
            if (want is not { } dish)
            {
                host.Step(6);
                continue;
            }
            hands.Serve(dish);
            served++;
        }

        Until(() => Constant.currentState == ScreenState.RESULT_SCREEN, $"the result (state {Constant.currentState}, {served} served)", 40);
        var result = cantina.Scene.EndScreens!.Result;
        Until(() => result.IsOpen && result.ResultIsSet, "the result screen", 10);
        Assert.True(result.isWon, $"{Constant.CurrentLevelTarget} of {level.MaxLevelTarget} coins after {served} dishes");
        Assert.True(served >= level.currentCustomers.Count);
    }

    // The dish the most impatient waiting customer still wants, as their bubble shows it.
    RECEIPE_ID? NextWant()
    {
        var waiting = cantina.Scene.Customers.getActiveCustomers()
            .Where(c => c.isArrivedAtStandPostion && c.IsWaitingForOrder && c.recipeCheckList.Count > 0)
            .OrderBy(c => c.CurrentWaitTime / c.MaxWaitTime)
            .FirstOrDefault();
        return waiting?.recipeCheckList[0];
    }

    void Until(Func<bool> condition, string what, float seconds)
    {
        for (var i = 0; i < seconds / HeadlessHost.StepSeconds; i++)
        {
            if (condition())
                return;
            host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }

    public void Dispose() => cantina.Dispose();
}
