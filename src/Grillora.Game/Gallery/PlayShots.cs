using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Stations;

namespace Grillora.Game.Gallery;

// The breakfast diner in the middle of play, reached by taps: omelettes in the pans, one on its plate, the
// coffee filling, customers waiting under the HUD.
public static partial class GalleryShots
{
    static void RegisterPlay() =>
        Add(new Shot("area0-play", "kitchen", h =>
        {
            PlayLevel(h, area: 0, level: 9, subLevel: 1);
            Node eggs = null!;
            Machine first = null!;
            Do(h, () =>
            {
                var kitchen = MachineDeseigner1.Instance!;
                eggs = kitchen.Find<OmletFryerIngrdientScript>()!;
                first = kitchen.OmletFryerMachines[0];
            });
            h.Tap(eggs);
            for (var i = 0; i < 30 / HeadlessHost.StepSeconds && first.MachineState != MACHINE_STATE.READY; i++)
                h.Step();
            h.Tap(first);
            h.Wait(0.3f);
            h.Tap(eggs);
            h.Wait(0.5f);
            h.Tap(eggs);
            h.Wait(1.2f);
        }));
}
