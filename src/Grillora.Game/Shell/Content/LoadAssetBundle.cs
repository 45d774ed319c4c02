using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Shell;

/// <summary>
/// Starts levels: counts the play, remembers the area and loads the restaurant's scene. The downloadable
/// areas' bundles are handled here too once the online services bring them.
/// </summary>
public sealed partial class LoadAssetBundle : Singleton<LoadAssetBundle>
{
    /// <summary>The built-in areas whose restaurants are scenes of the game itself.</summary>
    public const int BuiltInAreas = 7;

    /// <summary>Starts a level of a built-in area: scene area + 2. Any other area loads nothing.</summary>
    public void LoadGamePLay(int AreaId)
    {
        var seams = ShellSeams.Current;
        seams.GameRewardDesigner_ResetValues();
        seams.CustomAnalytics_LevelStarted(AreaId, LevelDesigner.Instance.LevelIndex, LevelDesigner.Instance.SubLevelIndex);
        GameData.Instance.IncrementLevelPlayedCount();
        LevelDesigner.Instance.PlayedAreaIndex = AreaId;
        TavikConstant.IsBonusLevel = false;
        if (AreaId is >= 0 and < BuiltInAreas)
            Run.Current.Scenes.Load(SceneIds.FirstRestaurant + AreaId);
    }

    /// <summary>The retry's way in; it only forwards.</summary>
    public void RealoadloadScene(int AreaId) => LoadGamePLay(AreaId);

    /// <summary>
    /// Starts a level of an event: scene <c>EVENT_1</c> for event 0, <c>EVENT_2</c> for events 1 and 2. The play is
    /// counted on the event's level, not on the regular sub-level the map last showed.
    /// </summary>
    public void LoadEventGamePLay(int AreaId)
    {
        var seams = ShellSeams.Current;
        seams.GameRewardDesigner_ResetValues();
        seams.CustomAnalytics_EventLevelStarted(AreaId, GameData.Instance.UserEventCurrentLevel);
        GameData.Instance.IncrementEventLevelPlayedCount();
        TavikConstant.IsBonusLevel = false;
        var scene = AreaId switch
        {
            0 => TavikConstant.EVENT_1,
            1 or 2 => TavikConstant.EVENT_2,
            _ => -1,
        };
        if (scene >= 0)
            Run.Current.Scenes.Load(scene);
    }
}
