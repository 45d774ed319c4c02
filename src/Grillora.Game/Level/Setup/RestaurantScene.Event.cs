using Grillora.Game.Events;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Stations;

namespace Grillora.Game.Level.Loop;

// The event restaurants as levels: the picnic restaurant (event 0) and the lodge (events 1 and 2). The room, the
// loop and the screens are the regular restaurant's; the builder, the spawner's table and the room differ.
public partial class RestaurantScene
{
    /// <summary>The restaurant of an event scene, as the player gets it.</summary>
    public static RestaurantScene PlayableEvent(int sceneId)
    {
        var picnic = sceneId == SceneIds.EventE;
        EventBuilder builder = picnic ? new EventMachineDeseigner1() : new EventMachineDeseigner2();
        var scene = new RestaurantScene(sceneId, picnic ? "Picnic restaurant" : "Lodge restaurant", builder.Area,
            picnic ? "kitchens/event_e/" : "kitchens/event_i/", new EventCustomerManager())
        { wired = true };
        scene.Stations.Add(builder);
        builder.DecorateRoom(scene);
        scene.BuildLater(scene.AddHud);
        scene.BuildLater(() =>
        {
            scene.AddScreens();
            var manager = scene.Canvas!.Manager;
            manager.EventResultPopup?.Destroy();
            var result = new EventResultScreen();
            manager.EventResultPopup = result;
            scene.Canvas.Add(result);
            scene.EventResult = result;
        });
        return scene;
    }

    /// <summary>The event result popup of an event scene; none in a built-in area's.</summary>
    public EventResultScreen? EventResult { get; private set; }

    // The level's parts ask the event tables and the saved event progress where a built-in level asks its own.
    void WireEvent()
    {
        LevelSeams.Current.MachineDeseigner_StartLevel = EventMachineDeseigner.StartLevel;
        var stations = StationSeams.Current;
        stations.EventLevelDesigner_EventIndex = () => TavikConstant.ActiveEventIndex;
        stations.EventLevelDesigner_EventLevelIndex = () => EventLevelDesigner.EventLevelIndex;
        stations.EventLevelDesigner_IsDontBurn = () => EventLevelDesigner.Instance.IsDontBurn;
        stations.EventLevelDesigner_IsDontWaste = () => EventLevelDesigner.Instance.IsDontWaste;
        stations.EventUpgradeDesigner_GetUpgradeRow = (kind, step) =>
            EventUpgradeDesigner.Instance.GetUpgradeRow(kind, step) is { } row ? (row.CookingPer, row.BurnPer, row.Quantity) : null;
        stations.EventUpgradeDesigner_GetIngredientUnlockLevel = EventUpgradeDesigner.Instance.GetIngredientUnlockLevel;
        var state = StateSeams.Current;
        state.EventLevelDesigner_LevelTargetType = () => EventLevelDesigner.Instance.LevelTargetType;
        state.EventLevelDesigner_IsDontWaste = () => EventLevelDesigner.Instance.IsDontWaste;
        var screens = LevelUiSeams.Current;
        if (EventResult is { } result)
            screens.EventResultScreen_OnClosePressed = result.OnResultClose;
        screens.EventMachineDeseigner_ResetMachineBoosters = EventMachineDeseigner.ResetMachineBoosters;
        screens.TavikConstant_ActiveEventIndex = () => TavikConstant.ActiveEventIndex;
        screens.EventLevelDesigner_EventLevelIndex = () => EventLevelDesigner.EventLevelIndex;
        screens.GameData_Events = new SavedEventProgress();
        screens.LevelDesigner_Current = () =>
        {
            var row = EventLevelDesigner.Instance.Current;
            return new LevelGoal
            {
                LevelIndex = EventLevelDesigner.EventLevelIndex,
                LevelTargetType = row.LevelTargetType,
                MaxLevelTarget = row.MaxLevelTarget,
                IsDontWaste = row.DontWaste,
                IsDontBurn = row.DontBurn,
                IsDontLeaveCustomer = row.DontLeaveCustomer,
            };
        };
    }
}
