namespace Grillora.Platform.Store;

/// <summary>A store that sells the game's products for money, each by its key in the store.</summary>
public interface IStore
{
    /// <summary>Asks to buy one product; <paramref name="done"/> runs exactly once, on the game thread, with the answer.</summary>
    void Buy(StoreItem item, Action<StoreOutcome> done);
}

/// <summary>What the store is asked to sell: its key, the name the player sees and the price text shown.</summary>
public sealed record StoreItem(string Key, string Title, string Price);

/// <summary>How a purchase ended: paid, turned down by the player, or failed in the store.</summary>
public enum StoreOutcome
{
    Bought,
    Cancelled,
    Failed,
}
