using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>A dish as a plate (or a hand) holds it: a recipe, none when empty, and a quality, 100 fresh and 0 or less burnt.</summary>
public sealed class HandObject
{
    public RECEIPE_ID id = RECEIPE_ID.NONE;
    public int objectQuality = Machine.FreshQuality;

    public bool IsEmpty => id == RECEIPE_ID.NONE;
    public bool IsBurned => objectQuality <= 0;

    public void reset()
    {
        id = RECEIPE_ID.NONE;
        objectQuality = Machine.FreshQuality;
    }

    public void copy(HandObject other)
    {
        id = other.id;
        objectQuality = other.objectQuality;
    }
}
