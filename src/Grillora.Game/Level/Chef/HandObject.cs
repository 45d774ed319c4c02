/*
 * Carries one dish as a mutable id and quality; emptiness is read from the id alone and burning
 * from the quality alone.
 */
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level.Loop;

/// <summary>A dish anywhere in the level: its recipe (NONE when empty) and its quality (100 fresh, 0 or less burned).</summary>
public sealed class HandObject
{
    public const int FreshQuality = 100;

    public RECEIPE_ID id = RECEIPE_ID.NONE;
    public int objectQuality = FreshQuality;

    public HandObject()
    {
    }

    public HandObject(RECEIPE_ID id, int quality)
    {
        this.id = id;
        objectQuality = quality;
    }

    public RECEIPE_ID getReceipeId() => id;

    public int getReceipeQuality() => objectQuality;

    public void setReceipeId(RECEIPE_ID value) => id = value;

    public void setReceipeQuality(int value) => objectQuality = value;

    public void reset()
    {
        id = RECEIPE_ID.NONE;
        // Without this, an object that held a burned dish would still read as burned once emptied.
        objectQuality = FreshQuality;
    }

    public void copy(HandObject other)
    {
        id = other.id;
        objectQuality = other.objectQuality;
    }

    public bool IsEmpty => id == RECEIPE_ID.NONE;

    /// <summary>
    /// Matches the limit in Customer.DeliverFood: a dish of quality 1 can still be claimed, 0 is
    /// refused.
    /// </summary>
    public bool IsBurned => objectQuality <= 0;
}
