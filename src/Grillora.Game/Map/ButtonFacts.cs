using Grillora.Game.Chests;
using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Map;

/// <summary>
/// What every level button's rules read of the game around it: whether the save is read, whether the map takes
/// presses, and which level's flights are owed. The map's 240 buttons ask each step, so the answers are read once
/// a step, and again after a button has acted on them.
/// </summary>
public readonly record struct ButtonFacts(bool Loaded, bool ListState, int RewardArea, int RewardLevel)
{
    public static ButtonFacts Read() =>
        new(GameData.loadedGameData, SubLevelData.IsListState(), GameRewardDesigner.areaIndex, GameRewardDesigner.levelIndex);
}

public sealed partial class LevelManager
{
    long factsAt = -1, currentAt = -1;
    ButtonFacts facts;
    (int Area, int Level) current;

    /// <summary>The buttons' facts of this step.</summary>
    public ButtonFacts StepFacts
    {
        get
        {
            var step = Run.Clock.FrameCount;
            if (factsAt != step)
            {
                facts = ButtonFacts.Read();
                factsAt = step;
            }
            return facts;
        }
    }

    /// <summary>The current area and level of this step, asked only once the save is read.</summary>
    public (int Area, int Level) CurrentLevel
    {
        get
        {
            var step = Run.Clock.FrameCount;
            if (currentAt != step)
            {
                current = (LevelDesigner.Instance.AreaIndex, GameData.Instance.UserCurrentLevel);
                currentAt = step;
            }
            return current;
        }
    }

    SubLevelData[]? buttons;

    // After the helps' check, as when each button stepped itself after the lists.
    void TickButtons(float dt)
    {
        buttons ??= [.. AllButtons];
        foreach (var button in buttons)
        {
            if (button.ActiveInHierarchy && button.HasStarted)
                button.Tick(dt, this);
        }
    }

    /// <summary>A button acted, which may have changed what the next ones read.</summary>
    public void ForgetFacts() => factsAt = currentAt = -1;
}
