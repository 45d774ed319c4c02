using Grillora.Game.Events;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// The spawner of an event restaurant: the regular spawner's rules over the event level's table. The customers,
/// the clock, the rules and the boosters are the regular ones; only the table differs.
/// </summary>
public sealed class EventCustomerManager : CustomerManager
{
    protected override SpawnPlan ReadPlan() => EventLevelDesigner.Instance.CurrentPlan();
}
