using System.Numerics;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Stations;

/// <summary>
/// A spot to park a dish from the chef's hands and take it back later. The chef carries nothing, so the spot
/// stays empty, answers taps and its visits change nothing. No kitchen places it.
/// </summary>
public sealed class StorageHandler : Machine
{
    public const int EMPTY = 0;
    public const int FILLED = 1;

    public static readonly Vector2 SpotSize = new(130, 90);

    readonly Sprite spot;

    /// <summary>Whether a dish is parked here; nothing ever parks one.</summary>
    public int StorageState = EMPTY;

    public StorageHandler()
    {
        Name = nameof(StorageHandler);
        Size = SpotSize;
        Interactive = true;
        spot = new Sprite(SpotArt, SpotSize);
        Add(spot);
    }

    string SpotArt => StorageState == FILLED ? "stations/common/storage_filled" : "stations/common/storage_empty";

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        SetActive(!isLocked);
        spot.Art = SpotArt;
    }

    public override void reset()
    {
        base.reset();
        spot.Art = SpotArt;
    }

    public override void OnTapped()
    {
        if (!IsTapAccepted(null))
            return;
        MachineClickSound();
        if (Scale == Vector2.One)
            PunchScale(new Vector2(0.2f, 0.2f), 0.3f, 10);
        QueueOnChef();
    }
}
