using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;

namespace Grillora.Game.Stations;

/// <summary>The base of every station: what the chef's tap queue needs of it.</summary>
public abstract class Machine : Node
{
    int tickCount;

    /// <summary>The tapped part, carried to the chef's queue; NONE for the station as a whole.</summary>
    public CLICKED_IDS clickedId = CLICKED_IDS.NONE;

    public MACHINE_IDS machineType = MACHINE_IDS.NONE;

    /// <summary>Taps queued on the chef and not yet carried out.</summary>
    public int TickCount => tickCount;

    /// <summary>A tap on the station was queued.</summary>
    public virtual void ShowTick() => tickCount++;

    /// <summary>The chef carries out a queued tap on the station as a whole.</summary>
    public virtual void StartWorking(Chef chef) => HideTick();

    /// <summary>The chef carries out a queued tap on one part of the station.</summary>
    public virtual void StartWorkingWithClickID(Chef chef, CLICKED_IDS clicked) => HideTick();

    /// <summary>The station reads the power-up state again.</summary>
    public virtual void ResetMachineBooster() { }

    void HideTick()
    {
        if (tickCount > 0)
            tickCount--;
    }
}
