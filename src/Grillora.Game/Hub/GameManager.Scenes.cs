using System.Collections;
using Grillora.Engine;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Hub;

// Leaving the hub: the curtain shuts over the map, and the restaurant, event or bonus level loads behind it.
public sealed partial class GameManager
{
    /// <summary>The start popup's Start: the curtain, then the level's restaurant.</summary>
    public IEnumerator loadAreaScene()
    {
        yield return ShutCurtain();
        OpenGamePlay();
    }

    /// <summary>The event level popup's OK: the curtain, then the event restaurant.</summary>
    public IEnumerator loadEventScene()
    {
        TavikConstant.IsEventPaused = false;
        TavikConstant.IsEvent = true;
        yield return ShutCurtain();
        LoadAssetBundle.Instance.LoadEventGamePLay(TavikConstant.ActiveEventIndex);
    }

    /// <summary>The bonus level's start: the curtain, then the bonus level's scene.</summary>
    public IEnumerator loadBonusScene()
    {
        Constant.CurrentState = ScreenState.BONUS_GAMEPLAY;
        TavikConstant.IsBonusLevel = true;
        Chests.GameRewardDesigner.ResetValues();
        yield return ShutCurtain();
        Run.Scenes.Load(TavikConstant.THANKS_GIVING_SCENE_INDEX);
    }

    /// <summary>The map's bonus-level start, bought or free; it runs the bonus scene routine.</summary>
    public void StartBonusScene(bool bought)
    {
        ClickSound();
        TavikConstant.IsEvent = false;
        TavikConstant.IS_GOLDEN_SERVE = bought;
        StartRoutine(loadBonusScene());
    }

    IEnumerator ShutCurtain()
    {
        var curtain = loadingGame;
        curtain.Prepare();
        Show(curtain);
        yield return null;
        curtain.SetTrigger(LoadingCurtain.OpenGame);
        yield return Wait.ForSeconds(GameData.OpeningTime);
    }
}
