using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>
/// After a lost level: proposes to replay an earlier level left without its star (type 0), or points to the daily
/// tasks (type 1). It shows at most once a run.
/// </summary>
public sealed class HintMenu : HubScreen
{
    public const int ReplayHint = 0;
    public const int DailyTaskHint = 1;

    int PopUpType = -1;

    public HintMenu()
        : base(StringConstant.Notice, "icons/lightbulb", "", PopupSize.Medium)
    {
        Yes = AddButton(StringConstant.Yes, Tone.Green, OnYesPressed, "Yes", 200);
        No = AddButton(StringConstant.No, Tone.Red, OnNoPressed, "No", 200);
        Ok = AddButton(StringConstant.Ok, Tone.Green, OnOkPressed, "Ok", 200);
    }

    /// <summary>The hint of this run, stored when it shows.</summary>
    public static HintMenu? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Menu : null;

    public KitButton Yes { get; }
    public KitButton No { get; }
    public KitButton Ok { get; }

    /// <summary>The area of the level found to replay.</summary>
    public int newAreaIndex { get; private set; }

    /// <summary>The hint's type; writing it fills the popup and spends the run's one hint.</summary>
    public int PopUpId
    {
        get => PopUpType;
        set
        {
            PopUpType = value;
            GameData.Instance.HintEnabeled = false;
            if (value == ReplayHint)
                Fill(StringConstant.Hint_Message1, replay: true);
            else if (value == DailyTaskHint)
                Fill(StringConstant.Hint_Message2, replay: false);
        }
    }

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().Menu = this;
        Title = StringConstant.Notice;
        Yes.Text = StringConstant.Yes;
        No.Text = StringConstant.No;
        Ok.Text = StringConstant.Ok;
        SetFont(StringConstant.getFont());
    }

    void Fill(string message, bool replay)
    {
        Message.Text = message;
        Picture.Art = replay ? "icons/retry" : "icons/calendar";
        Yes.SetActive(replay);
        No.SetActive(replay);
        Ok.SetActive(!replay);
    }

    /// <summary>Yes: the map goes to the level found and its start popup opens.</summary>
    public void OnYesPressed()
    {
        GameManager.ClickSound();
        var level = GetImidiatePreVousLevel();
        var designer = LevelDesigner.Instance;
        designer.AreaIndex = newAreaIndex;
        designer.LevelIndex = level;
        GameData.SelectionLevel = level;
        if (GameManager.Instance is not { } hub)
            return;
        hub.WorldMap.ResetGame(newAreaIndex);
        hub.OpenTargetPanel();
        hub.CloseHintPanel();
    }

    public void OnNoPressed()
    {
        GameManager.ClickSound();
        GameManager.Instance?.CloseHintPanel();
    }

    /// <summary>Ok: the daily tasks open and the hint goes.</summary>
    public void OnOkPressed()
    {
        GameManager.ClickSound();
        GameManager.Instance?.OpenDailyTaskPanel();
        GameManager.Instance?.CloseHintPanel();
    }

    protected override void OnClosePressed() => OnNoPressed();

    /// <summary>
    /// The nearest earlier level with an unlocked sub-level and no star: downwards from the level before the
    /// current one, then each earlier area from its last unlocked level. None found: the current level.
    /// </summary>
    public int GetImidiatePreVousLevel()
    {
        var state = GameData.Instance;
        var area = LevelDesigner.Instance.AreaIndex;
        var current = LevelDesigner.Instance.LevelIndex;
        for (var a = area; a >= 0; a--)
        {
            var from = a == area ? current - 1 : state.GetUnlockedLevel(a) - 1;
            for (var level = from; level >= 0; level--)
            {
                for (var sub = LEVEL_INFO.SubLevelCount - 1; sub >= 0; sub--)
                {
                    if (state.GetSubLevelStatus(a, level, sub) != LEVEL_STATUS.LOCKED && state.GetSubLevelStarCount(a, level, sub) == 0)
                    {
                        newAreaIndex = a;
                        return level;
                    }
                }
            }
        }
        newAreaIndex = area;
        return current;
    }

    sealed class Slot
    {
        public HintMenu? Menu;
    }
}
