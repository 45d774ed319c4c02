using Grillora.Game.Stations;

namespace Grillora.Game.Level.Loop;

/// <summary>One tap waiting on the chef: on a station or on a customer, never both.</summary>
public sealed class ChefQueueObject
{
    public ChefQueueObject(Machine machine) => MachineQuedObject = machine;

    public ChefQueueObject(Customer customer) => CutomerQuedObject = customer;

    public Machine? MachineQuedObject { get; }

    /// <summary>The customer tapped; an event restaurant's customers are customers too.</summary>
    public Customer? CutomerQuedObject { get; }

    public bool IsCustomer => CutomerQuedObject is not null;
}
