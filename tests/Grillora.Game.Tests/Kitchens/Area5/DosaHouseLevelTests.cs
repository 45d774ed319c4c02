using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Kitchens.Area4;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area5;

/// <summary>The dosa and chai house as the player gets it: a level played by taps alone to a win, and its covered vada counter.</summary>
public sealed class DosaHouseLevelTests : IDisposable
{
    readonly KitchenRun house = new(area: 5, seed: 13, "grillora-dosa-house-tests");

    [Fact]
    public void A_level_of_chai_jamun_and_dosas_is_won_by_taps()
    {
        house.StartLevel(2, 0);
        house.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var kitchen = MachineDeseigner6.Instance!;
        var tea = kitchen.Find<TeaMaker>()!;
        var jamun = kitchen.Find<GulabJamunMaker>()!;
        var dosas = DosaWorkBoard.Instance!;
        // The vadas come at a later level: their counter stays covered and nothing of it is built.
        Assert.True(kitchen.VadaLock.ActiveInHierarchy);
        Assert.Empty(kitchen.VadaMachines);

        var level = LevelDesigner.Instance.GetSubLevel(5, 2, 0);
        var orders = level.currentCustomers.Sum(c => c.recipeList.Count);
        var made = 0;
        while (house.NextOrder() is { } dish)
        {
            switch (dish)
            {
                case RECEIPE_ID.G_TEA:
                    house.Until(() => tea.teaPotState[0] == MACHINE_STATE.READY, "a glass of chai", 20);
                    house.Host.Tap(tea.cups[0]);
                    break;
                case RECEIPE_ID.G_GULAB_JAMUN:
                    // The kadai fries only when tapped, and then fills every empty bowl.
                    if (jamun.teaPotState[0] != MACHINE_STATE.READY)
                    {
                        house.Host.Tap(jamun);
                        house.Until(() => jamun.teaPotState[0] == MACHINE_STATE.READY, "the gulab jamuns", 20);
                    }
                    house.Host.Tap(jamun.cups[0]);
                    break;
                default:
                    var plate = house.CookOnBoard(dosas, kitchen.DosaMachines, DishIngredients.Of(dish));
                    Assert.True(plate.IsEmpty, dish + " left on its plate");
                    break;
            }
            made++;
        }
        Assert.Equal(orders, made);
        Assert.True(house.PlayToResult());
    }

    [Fact]
    public void The_vada_counter_is_uncovered_when_its_level_brings_the_vadas()
    {
        house.StartLevel(6, 0);
        house.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var kitchen = MachineDeseigner6.Instance!;
        Assert.False(kitchen.VadaLock.ActiveSelf);
        Assert.Equal(3, kitchen.VadaMachines.Count);
        // With no upgrade one kadai is open; the others wear their lock sign.
        Assert.Equal([false, true, true], kitchen.VadaMachines.Select(k => k.IsLocked));
        Assert.All(kitchen.VadaMachines.Skip(1).Cast<Stove>(), k => Assert.True(k.ShowsLocked));
    }

    public void Dispose() => house.Dispose();
}
