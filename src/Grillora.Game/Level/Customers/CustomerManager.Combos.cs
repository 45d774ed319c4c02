using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

// Combos: dishes served one after another within the level's window; the 3rd, 4th and 5th pay a bonus.
public partial class CustomerManager
{
    /// <summary>Where combo labels are added.</summary>
    public Node ComboLayer { get; set; } = new("Combos");

    float comboResetTime;
    int currentComboCount;

    public float ComboResetTime => comboResetTime;

    public float MaxComboResetTime => Plan.ComboTime;

    public float CurrentComboCount => currentComboCount;

    public override void CheckCombo(Vector2 anchor)
    {
        currentComboCount++;
        comboResetTime = Plan.ComboTime;
        switch (currentComboCount)
        {
            case 3:
                PayCombo(anchor, DailyTask.N_X3_COMBOS, 0, LevelSound.COMBO3_SOUND);
                break;
            case 4:
                PayCombo(anchor, DailyTask.N_X4_COMBOS, 1, LevelSound.COMBO4_SOUND);
                break;
            case 5:
                PayCombo(anchor, DailyTask.N_X5_COMBOS, 2, LevelSound.COMBO5_SOUND);
                comboResetTime = 0;
                currentComboCount = 0;
                break;
        }
    }

    void PayCombo(Vector2 anchor, DailyTask task, int valueIndex, LevelSound sound)
    {
        var seams = LevelSeams.Current;
        var bonus = Plan.ComboValues[valueIndex];
        seams.TaskDesigner_IncrementObjectiveCount(task, RECEIPE_ID.NONE, POWERUP_ID.None, 1);
        Constant.AddLevelComboCoins(bonus);
        CreateCombo(anchor, currentComboCount, bonus);
        seams.SoundManager_PlaySound(sound);
    }

    // The window runs only in play, so a pause between two dishes does not break a combo.
    void StepComboWindow(float dt)
    {
        if (comboResetTime <= 0)
            return;
        comboResetTime -= dt;
        if (comboResetTime <= 0)
        {
            comboResetTime = 0;
            currentComboCount = 0;
        }
    }

    public ComboScript CreateCombo(Vector2 position, int combo, int coins)
    {
        var label = MakeComboLabel(position);
        label.Init(combo, coins);
        return label;
    }

    /// <summary>The sorting layer of the labels shown at the result, above the level's popups.</summary>
    public const int ResultLabelLayer = 520;

    /// <summary>The result screen's label of the level's combos, after a delay.</summary>
    public Routine CreateComboEffect(float delay, Vector2 position, int combo, int coins, Action<int>? landed = null) =>
        StartRoutine(ComboAfter(delay, position, combo, coins, landed));

    System.Collections.IEnumerator ComboAfter(float delay, Vector2 position, int combo, int coins, Action<int>? landed)
    {
        yield return Wait.ForSeconds(delay);
        var label = MakeComboLabel(position);
        // At the result the label stands over the result panel, where its coins are counted.
        label.Layer = ResultLabelLayer;
        label.ResultCoins = landed;
        label.InitAtResult(combo, coins);
    }

    public ComboScript CreateVideoCoinEffect(Vector2 position, int coins)
    {
        var label = MakeComboLabel(position);
        label.InitAtResultVideoCoin(coins);
        return label;
    }

    ComboScript MakeComboLabel(Vector2 position)
    {
        var label = new ComboScript();
        ComboLayer.Add(label);
        label.WorldPosition = position;
        return label;
    }
}
