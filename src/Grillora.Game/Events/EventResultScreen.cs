using System.Globalization;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;

namespace Grillora.Game.Events;

/// <summary>
/// The end of an event level. It pays the level's coins, win or lose; a win gives the level its star and moves
/// on one level (into the next group after a group's fifth, whose gift it arms), a loss puts the whole group of
/// five back to its first level. A level ended on a declined offer is lost, whatever its counter says.
/// </summary>
public sealed partial class EventResultScreen
{
    static LevelUiSeams Seams => LevelUiSeams.Current;

    /// <summary>The group the result was decided in, and the played level's place in it after the result.</summary>
    public int groupIndex { get; private set; }
    public int level { get; private set; }

    /// <summary>Whether the last result shown was a win.</summary>
    public bool IsWon { get; private set; }

    /// <summary>The coins the last result paid.</summary>
    public int CoinsEarned { get; private set; }

    // Each showing decides once; the buttons take one press.
    bool leaving;

    protected override void OnShown()
    {
        leaving = false;
        var designer = EventLevelDesigner.Instance;
        var coins = designer.LevelTargetType == Level.Ids.LEVEL_TARGET_TYPE.COIN ? Constant.getCurrentLevelTarget() : Constant.getCurrentLevelCoins();
        SetResult(coins, UIManager.Instance.LevelWon);
        var data = GameData.Instance;
        CoinBalance.Text = data.COIN.ToString("0", CultureInfo.InvariantCulture);
        GemBalance.Text = data.GEM.ToString("0", CultureInfo.InvariantCulture);
        SupplyBalance.Text = data.ENERGY.ToString("0", CultureInfo.InvariantCulture);
        Seams.GameData_saveData();
    }

    /// <summary>Pays and records the result; <paramref name="endedWon"/> is how the level ended, before its counter is read.</summary>
    public void SetResult(int coinsEarned, bool endedWon)
    {
        var data = GameData.Instance;
        CoinsEarned = coinsEarned;
        data.AddCoins(coinsEarned);
        CoinsText.Text = coinsEarned.ToString(CultureInfo.InvariantCulture);
        // The dinner-dash customers of the level count toward the event's total.
        if (Constant.IS_DINNERDASH_EVENT_OPEN && Constant.CurrentLevelDinnerDashCustomerCount > 0)
            data.AddDinnerDashCustomer(Constant.CurrentLevelDinnerDashCustomerCount);

        var reached = Constant.getCurrentLevelTarget();
        var goal = EventLevelDesigner.Instance.MaxLevelTarget;
        groupIndex = data.UserEventCurrentGroupIndex;
        var eventIndex = TavikConstant.ActiveEventIndex;
        var played = EventLevelDesigner.EventLevelIndex;
        IsWon = endedWon && reached >= goal;
        var first = groupIndex * GameData.EventGroupSize;
        var jump = false;
        if (!IsWon)
        {
            data.ResetEvent();
            level = data.UserEventCurrentLevel % GameData.EventGroupSize;
            for (var p = 0; p < GameData.EventGroupSize; p++)
            {
                data.SetEventLevelStarCount(eventIndex, first + p, 0);
                data.setEventLevelStatus(eventIndex, first + p, p == 0 ? LEVEL_STATUS.UNLOCKED_NOT_PLAYED : LEVEL_STATUS.LOCKED);
            }
            Title = LevelTexts.Failed;
            ContinueButton.Text = StringConstant.Map;
        }
        else
        {
            level = data.UserEventCurrentLevel % GameData.EventGroupSize;
            Title = StringConstant.CONGRATULATIONS;
            data.setEventLevelStatus(eventIndex, first + level, LEVEL_STATUS.UNLOCKED_PLAYED);
            if (level == GameData.EventGroupSize - 1)
            {
                if (data.EventStarCount == 0)
                    EventRewardDesigner.Instance.CreateLevelPopUp(eventIndex, data.UserEventCurrentLevel);
                ContinueButton.Text = StringConstant.Excellent;
            }
            else
            {
                ContinueButton.Text = LevelTexts.Continue;
                jump = true;
            }
            data.EventStarCount = 1;
            data.MoveToEventNextLevel();
        }
        LevelText.Text = LevelTexts.Level + " " + (played + 1).ToString(CultureInfo.InvariantCulture);
        ShowGroup(eventIndex, groupIndex, jump);
        CustomAnalytics.Instance.logSourceEvent(CustomAnalytics.Coins_Key, coinsEarned, "EventResultScreen");
        CustomAnalytics.Instance.logEventLevelLooseWon(eventIndex + 1, played + 1, IsWon);
    }

    void ShowGroup(int eventIndex, int group, bool jump)
    {
        var data = GameData.Instance;
        var first = group * GameData.EventGroupSize;
        for (var i = 0; i < leveldata.Length; i++)
        {
            var l = first + i;
            leveldata[i].setLevelData(l, data.GetEventLevelStatus(eventIndex, l), data.GetEventLevelStarCount(eventIndex, l), l == data.UserEventCurrentLevel);
        }
        NextMark = jump ? leveldata[Math.Min(level + 1, leveldata.Length - 1)] : null;
    }

    public void OnContinueClick()
    {
        if (leaving || !IsOpen)
            return;
        leaving = true;
        Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        Constant.OnResultEventContinuePressed = true;
        UIManager.Instance.OnEventResultClosePressed();
    }

    /// <summary>The close button; the level's back key calls it too once the result shows.</summary>
    public void OnResultClose()
    {
        if (leaving || !IsOpen)
            return;
        leaving = true;
        Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        Constant.OnResultEventClosePressed = true;
        UIManager.Instance.OnEventResultClosePressed();
    }

    protected override void OnClosePressed() => OnResultClose();
}
