/*
 * Makes and serves one cantina dish per call to Serve, using only taps on the host. Serve picks a
 * route by the dish: beer from the cooler, nachos and tacos through a stove and board, and donuts
 * through their fryer. The board routes reuse food that is already ready before cooking more, then
 * Top adds what the dish needs beyond its base. Each wait steps the game and throws when it runs
 * out of patience.
 */
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.Game.Tests.Kitchens.Area6;

/// <summary>A player's hands in the cantina: each dish made and served by tapping what the screen shows.</summary>
sealed class CantinaHands(HeadlessHost host, MachineDeseigner7 kitchen)
{
    const float Patience = 30;

    /// <summary>
    /// The family is read from the enum name's prefix, so a dish that is neither beer, nacho nor
    /// taco is handled as a donut.
    /// </summary>
    public void Serve(RECEIPE_ID dish)
    {
        var name = dish.ToString();
        if (dish == RECEIPE_ID.H_BEER)
            ServeBeer();
        else if (name.StartsWith("H_NACHO", StringComparison.Ordinal))
            FromStove(kitchen.Find<NachoWorkBoard>()!, kitchen.NachoMachines, dish);
        else if (name.StartsWith("H_TACO", StringComparison.Ordinal))
            FromStove(kitchen.Find<TacoWorkBoard>()!, kitchen.TacoMachines, dish);
        else
            FromDonutFryer(kitchen.Find<DonutWorkBoard>()!, dish);
    }

    void ServeBeer()
    {
        var cooler = kitchen.Find<BeerBottle>()!;
        Until(() => cooler.teaPotState.Contains(MACHINE_STATE.READY), "a full glass");
        // Until has just seen a READY glass and no step has passed since, so IndexOf cannot return
        // -1 here.
        host.Tap(cooler.cups[Array.IndexOf(cooler.teaPotState, MACHINE_STATE.READY)]);
        host.Step();
    }

    void FromStove(Board board, List<Machine> stoves, RECEIPE_ID dish)
    {
        // A plate that already holds the exact dish is served at once. Only the first dishCount
        // plates are looked at.
        var plate = board.dishes.Take(board.dishCount).FirstOrDefault(p => p.RecObject.id == dish);
        if (plate is null)
        {
            if (!board.dishes.Take(board.dishCount).Any(p => p.RecObject.id == board.Kind.BaseDish))
            {
                Until(() => stoves.Any(s => !s.IsLocked && s.MachineState is MACHINE_STATE.IDLE or MACHINE_STATE.READY), "a free stove");
                // A base left ready on a stove is used before new food is put on, so the source is
                // tapped only when no stove is READY.
                if (!stoves.Any(s => s.MachineState == MACHINE_STATE.READY))
                    host.Tap(board.sources[0]);
                host.Step();
                Until(() => stoves.Any(s => s.MachineState == MACHINE_STATE.READY), "the cooked base");
                host.Tap(stoves.First(s => s.MachineState == MACHINE_STATE.READY));
                Until(() => board.dishes.Take(board.dishCount).Any(p => p.RecObject.id == board.Kind.BaseDish), "the base on a plate");
            }
            // For a plain base dish with a single ingredient Top adds nothing, and the plate found
            // next is the base itself.
            Top(board, dish);
            plate = board.dishes.Take(board.dishCount).First(p => p.RecObject.id == dish);
        }
        host.Tap(plate);
        host.Step();
    }

    void FromDonutFryer(DonutWorkBoard board, RECEIPE_ID dish)
    {
        // A filled plate is taken to be the donut started at the end of an earlier call, so frying
        // is skipped.
        if (board.dish.IsEmpty)
        {
            host.Tap(board.DonutMaker);
            Until(() => board.dish.RecObject.id == RECEIPE_ID.H_DONUT, "the donut on its plate");
        }
        Top(board, dish);
        host.Tap(board.dish);
        host.Step();
        // The next donut fries while the player works elsewhere.
        if (board.DonutMaker.MachineState == MACHINE_STATE.IDLE)
            host.Tap(board.DonutMaker);
    }

    // The toppings the dish has beyond its base, each from its tray.
    void Top(Board board, RECEIPE_ID dish)
    {
        // The first ingredient is taken as the base and skipped. Each tap gets its own step, so
        // toppings land one at a time in recipe order.
        foreach (var ingredient in DishIngredients.Of(dish).Skip(1))
        {
            host.Tap(board.sources.First(s => s.Source.Ingredient == ingredient));
            host.Step();
        }
    }

    void Until(Func<bool> condition, string what)
    {
        for (var i = 0; i < Patience / HeadlessHost.StepSeconds; i++)
        {
            if (condition())
                return;
            host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }
}
