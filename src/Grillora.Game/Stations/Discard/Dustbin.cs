using System.Numerics;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Stations;

/// <summary>
/// A bin for a dish carried in the chef's hands. The chef carries nothing, so the bin only answers taps and
/// its visits change nothing; dishes are thrown away by repeated taps on them. No kitchen places it.
/// </summary>
public sealed class Dustbin : Machine
{
    public static readonly Vector2 BinSize = new(110, 120);

    public Dustbin()
    {
        Name = nameof(Dustbin);
        Size = BinSize;
        Interactive = true;
        Add(new Sprite("stations/common/dustbin", BinSize));
    }

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        SetActive(!isLocked);
    }

    /// <summary>A tap while the last squash still runs is refused.</summary>
    public override void OnTapped()
    {
        if (!InPlay || isLocked || Scale != Vector2.One)
            return;
        if (Seams.HelpGenerator_IsInValidMachinePress(machineType, machineId, null))
            return;
        MachineClickSound();
        PunchScale(new Vector2(0.2f, 0.2f), 0.3f, 10);
        QueueOnChef();
    }
}
