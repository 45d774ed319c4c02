using System.Collections;
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Map;

/// <summary>
/// One level button of the world map: the level's number, lock and highlight, its stars, a key while an unstarred
/// sub-level still holds one, and the chest that stands on this level with its key counter. It hides itself beyond
/// the chest that waits to be opened, and after a level starts the flights of won keys and customers.
/// </summary>
public sealed partial class SubLevelData : Node
{
    public SubLevelData(int area, int levelNumber, int world)
        : base($"Level {area}-{levelNumber}")
    {
        this.area = area;
        this.levelNumber = levelNumber;
        World = world;
        Build();
    }

    public readonly int area;
    public readonly int levelNumber;

    /// <summary>The world whose list holds this button; the first world's copy of the bridge chest's level has 0.</summary>
    public int World { get; }

    public LEVEL_STATUS levelStatus;
    public bool loadData;
    public bool unlocked;
    public bool isSelected;
    public bool iswon;
    public bool StartedAnimation;
    public bool CommingSoonTextBgAnimating;

    static GameData State => GameData.Instance;

    static LevelDesigner Levels => LevelDesigner.Instance;

    static MapSeams Seams => MapSeams.Current;

    static ChestDeseigner Chests => ChestDeseigner.Instance;


    bool IsComingSoonSlot => area >= TavikConstant.MaxAreaOpen;

    /// <summary>The global level number, counted over every area.</summary>
    public int GlobalNumber => StateSeams.Current.CustomAnalytics_getActualLevelIndex(area + 1, levelNumber + 1);

    public SubLevelData GetInstance() => this;

    /// <summary>Where the button stands along its world's landscape.</summary>
    public float ContentX => (Parent?.Position.X ?? 0) + Position.X;

    public void setSelected(bool value) => isSelected = value;

    protected override void OnShown() => loadData = true;

    protected override void Start() => HasStarted = true;

    /// <summary>The engine has started the button, as it does before the first step it would have stepped it.</summary>
    internal bool HasStarted { get; private set; }

    /// <summary>
    /// The button's rules for one step, run by the level lists for each of their live buttons (so 240 buttons are
    /// not 240 entries of the scene's step).
    /// </summary>
    internal void Tick(float dt, LevelManager map)
    {
        // Put away far from the view and brought back a little before it comes on, so a flick past a button
        // changes the scene's lists only twice.
        var near = map.IsNearView(World, ContentX, View.ActiveSelf);
        if (View.ActiveSelf != near)
            View.SetActive(near);
        var facts = map.StepFacts;
        if (!facts.Loaded)
            return;
        AnimateGlow(dt);
        if (loadData)
        {
            SetData();
            loadData = false;
            map.ForgetFacts();
        }
        if (!Body.ActiveSelf || !facts.ListState)
            return;
        // Most steps nothing is owed: the chest pulses, the level is unlocked and the selection is right. Only then
        // are the flights asked about.
        var (currentArea, currentLevel) = map.CurrentLevel;
        var isCurrent = currentArea == area && currentLevel == levelNumber;
        var owed = (!StartedAnimation && Chest.ActiveSelf && iswon) || (!unlocked && levelStatus == LEVEL_STATUS.GOING_TO_UNLOCK) || isSelected != isCurrent;
        if (owed && GameRewardDesigner.IsAnyObjectNotTravelling())
        {
            if (!StartedAnimation && Chest.ActiveSelf && iswon)
                StartRoutine(PulseChest());
            if (!unlocked && levelStatus == LEVEL_STATUS.GOING_TO_UNLOCK)
            {
                unlocked = true;
                if (!isSelected && isCurrent)
                    isSelected = true;
                StartRoutine(UnlockStep());
            }
            else if (isSelected && !isCurrent)
            {
                isSelected = false;
                StartRoutine(SelectStep(false));
            }
            else if (!isSelected && isCurrent)
            {
                isSelected = true;
                StartRoutine(SelectStep(true));
            }
            map.ForgetFacts();
        }
        // Only the button of the level just played has flights to start.
        if (facts.RewardArea != area || facts.RewardLevel != levelNumber || AnyRewardPopupPendingOrOpen())
            return;
        StartFlights();
        map.ForgetFacts();
    }

    internal static bool IsListState() =>
        Constant.currentState == Constant.LEVEL_SCREEN || Constant.currentState == Constant.START_SCREEN || (GameData.isDebugOn && (GameManager.Instance?.ISAllowClick() ?? true));

    bool IsCurrentArea => Levels.AreaIndex == area;

    bool IsCurrentLevel => IsCurrentArea && State.UserCurrentLevel == levelNumber;

    /// <summary>One of the three reward popups (the shared one, the wheel's, the event's) is being prepared or is open.</summary>
    public static bool AnyRewardPopupPendingOrOpen() =>
        Seams.EventRewardDesigner_PendingOrOpen() || Live.Wheel.SpinRewardDesigner.PendingOrOpen || GameRewardDesigner.createPopUp || GameRewardDesigner.PopUpOpened;

    void SetData()
    {
        levelText.Text = GlobalNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        unlocked = false;
        SetBg();
        // Most buttons are far from the view when the map is built: their numbers are shaped on other cores now,
        // not on the frame that scrolls them in.
        levelText.LayOutAhead();
        KeyIcon.SetActive(false);
        if (!isSelected && IsCurrentLevel)
        {
            isSelected = true;
            StartRoutine(SelectStep(true));
        }
        if (Chests.IsAllChestRewarded())
            CheckVisibility(Chests.GetLastChestAreaIndex(), Chests.GetLastChestLevelIndex(), false);
        else
            CheckVisibility(Chests.getChestAreaIndex(), Chests.getChestCurrentLevelIndex(), false);
    }

    /// <summary>Reads the saved status and shows the matching background. The coming-soon slot has no record: it stays locked.</summary>
    public void SetBg()
    {
        levelStatus = IsComingSoonSlot ? LEVEL_STATUS.LOCKED : State.GetLevelStatus(area, levelNumber);
        var look = levelStatus switch
        {
            LEVEL_STATUS.LOCKED or LEVEL_STATUS.GOING_TO_UNLOCK => ButtonLook.Locked,
            _ when State.GetUnlockedAreaCardCount() == area + 1 && State.GetAreaUnlockedLevel(area) == levelNumber + 1 => ButtonLook.Current,
            _ => ButtonLook.Open,
        };
        ShowLook(look);
    }

    /// <summary>Decides body, chest, coming-soon label, counter, key and stars against the chest that waits to be opened.</summary>
    public void CheckVisibility(int chestAreaIndex, int chestLevelIndex, bool PlaySound)
    {
        CommingSoonObject.SetActive(false);
        var chestNumber = StateSeams.Current.CustomAnalytics_getActualLevelIndex(chestAreaIndex + 1, chestLevelIndex + 1);
        if (chestNumber < GlobalNumber)
        {
            Body.SetActive(false);
            Chest.SetActive(false);
            return;
        }
        if (TavikConstant.IsOpeningWorld)
            return;
        if (PlaySound)
            GameManager.PlaySound(SoundId.VICTORY_STAR_SOUND);
        var wasHidden = !Body.ActiveSelf;
        if (World == 0 && area == ChestDeseigner.BridgeArea)
        {
            Body.SetActive(false);
            ApplyChestRule();
        }
        else if (!IsComingSoonSlot)
        {
            Body.SetActive(true);
            ApplyChestRule();
        }
        else
        {
            Body.SetActive(false);
            Chest.SetActive(false);
            if (levelNumber == 0)
            {
                if (!Chests.IsChestAvailable(area, 0) || Chests.IsChestAvailableAndRewarded(area, 0))
                {
                    CommingSoonObject.SetActive(true);
                    setText();
                    if (!CommingSoonTextBgAnimating)
                    {
                        CommingSoonTextBgAnimating = true;
                        StartRoutine(ComingSoonPulse());
                    }
                }
                else
                {
                    Chest.SetActive(true);
                }
            }
        }
        if (Chest.ActiveSelf)
        {
            var won = Chests.GetWinKeyCount(area, levelNumber);
            if (IsKeyAboutToFly())
                won = Math.Max(0, won - 1);
            ShowChestCount(won, Chests.GetMaxKeyCount(area, levelNumber));
            iswon = Chests.IsWon(area, levelNumber);
        }
        if (PlaySound && wasHidden && Body.ActiveSelf)
            PopIn();
        setKey();
        setStar();
    }

    void ApplyChestRule() =>
        Chest.SetActive(Chests.IsChestAvailable(area, levelNumber) && !State.IsChestRewarded(area, levelNumber));

    static bool IsKeyAboutToFly()
    {
        var (area, level, sub) = (GameRewardDesigner.areaIndex, GameRewardDesigner.levelIndex, GameRewardDesigner.subLevelIndex);
        if (area < 0 || level < 0 || sub < 0)
            return false;
        return State.GetLevelStatus(area, level) != LEVEL_STATUS.LOCKED
            && State.GetSubLevelStatus(area, level, sub) != LEVEL_STATUS.LOCKED
            && State.GetSubLevelStarCount(area, level, sub) > 0
            && Levels.IsKeyPresent(area, level, sub);
    }

    /// <summary>The key icon shows while an unstarred sub-level of an open level holds a key, except on the current chest's own level.</summary>
    public void setKey()
    {
        if (IsComingSoonSlot || levelStatus is LEVEL_STATUS.LOCKED or LEVEL_STATUS.GOING_TO_UNLOCK)
        {
            KeyIcon.SetActive(false);
            return;
        }
        var holdsKey = false;
        for (var sub = 0; sub < LEVEL_DATA.SubLevelCount && !holdsKey; sub++)
            holdsKey = State.GetSubLevelStarCount(area, levelNumber, sub) == 0 && Levels.IsKeyPresent(area, levelNumber, sub);
        var onChestLevel = area == Chests.getChestAreaIndex() && levelNumber == Chests.getChestCurrentLevelIndex();
        KeyIcon.SetActive(holdsKey && !onChestLevel);
    }

    public void setStar()
    {
        var count = 0;
        if (!IsComingSoonSlot)
            for (var sub = 0; sub < LEVEL_DATA.SubLevelCount; sub++)
                if (State.GetSubLevelStatus(area, levelNumber, sub) != LEVEL_STATUS.LOCKED && State.GetSubLevelStarCount(area, levelNumber, sub) > 0)
                    count++;
        ShowStars(count, levelStatus is not (LEVEL_STATUS.LOCKED or LEVEL_STATUS.GOING_TO_UNLOCK) && !IsComingSoonSlot);
    }

    /// <summary>Scrolls to this button with the wide margin when it is the pair asked for and the newest level of the newest area.</summary>
    public bool ShowLevel(int AreaId, int LevelId)
    {
        if (AreaId != area || LevelId != levelNumber)
            return false;
        if (State.GetUnlockedAreaCardCount() != AreaId + 1 || State.GetAreaUnlockedLevel(area) != LevelId + 1)
            return false;
        LevelManager.instance?.setItemTobeVisibleInPanel(World, this, area, levelNumber, true);
        return true;
    }

    public bool ShowChestLevel(int WorldId, int AreaId, int LevelId)
    {
        if (AreaId != area || LevelId != levelNumber)
            return false;
        LevelManager.instance?.setItemTobeVisibleInPanel(WorldId, this, area, levelNumber, false);
        return true;
    }

    public void SetChestTextWithEffect()
    {
        if (!Chest.ActiveSelf)
            return;
        ShowChestCount(Chests.GetWinKeyCount(area, levelNumber), Chests.GetMaxKeyCount(area, levelNumber));
        ChestText.PunchScale(new System.Numerics.Vector2(0.3f), 0.3f, 6);
    }

    public void setText()
    {
        if (CommingSoonObject.ActiveSelf)
            CommingSoonText.Text = StringConstant.Coming_Soon;
    }

    /// <summary>The button's place in its world's content, where flights start and end.</summary>
    public System.Numerics.Vector2 getChestPosition() => getActualPosition();

    // Flights are children of the world's content, while the button sits in its area's container.
    public System.Numerics.Vector2 getActualPosition() => (Parent?.Position ?? System.Numerics.Vector2.Zero) + Position;

    /// <summary>Daily-task levels are pink once the area is complete; daily tasks are not switched on yet.</summary>
    public bool IsPinkLevel() => false;

    // The first chest of a new player must be opened before anything else: the tutorial guides that press.
    static bool IsFirstChestWaiting() =>
        !Seams.MapHelpGenerator_isShowingHelp()
        && Chests.IsChestRewardAvailable()
        && State.UnlockedLevel == 3
        && State.GetUnlockedAreaCardCount() == 1;

    /// <summary>A press on the level: the start popup, unless the level is locked, behind its chest, or the map is busy.</summary>
    public void OnButtonClick()
    {
        if (IsFirstChestWaiting() || !GameRewardDesigner.IsAnyObjectNotTravelling())
            return;
        var replay = area == 0 && levelNumber == 10 && State.GetLevelStatus(0, 10) != LEVEL_STATUS.LOCKED;
        if (GameManager.IsInvalidPress(replay ? MAP_HELP_POSTION_ID.HELP_POS_LEVEL_REPLAY : MAP_HELP_POSTION_ID.HELP_POS_NONE))
            return;
        if (IsComingSoonSlot)
        {
            GameManager.Instance?.OpenAlertPanel(StringConstant.New_Restaurant, StringConstant.Coming_Soon, StringConstant.getFont(), false);
            return;
        }
        if (levelStatus is LEVEL_STATUS.LOCKED or LEVEL_STATUS.GOING_TO_UNLOCK)
            return;
        if (area == Chests.getChestAreaIndex() && levelNumber == Chests.getChestCurrentLevelIndex() && !Chests.IsAllChestRewarded())
        {
            NudgeChest();
            return;
        }
        GameManager.Instance?.OpenTargetLevelPanel(area, levelNumber);
    }

    /// <summary>A press on this level's chest: claim it when won, else point at the level of its next missing key.</summary>
    public void OnChestClick()
    {
        // Until the map tutorial exists the first chest is pressed without its help; nothing else is.
        if (AnyRewardPopupPendingOrOpen() || !GameRewardDesigner.IsAnyObjectNotTravelling() || GameRewardDesigner.CheckingRequiredPopUp)
            return;
        if (GameManager.IsInvalidPress(MAP_HELP_POSTION_ID.HELP_POS_LEVEL) || !Chests.IsChestAvailable(area, levelNumber))
            return;
        if (Chests.IsWon(area, levelNumber) && !State.IsChestRewarded(area, levelNumber))
        {
            Levels.AreaIndex = area;
            // The bridge chest opens the next world whichever of its two buttons was pressed: its copy at the first
            // world's end, or world 1's own first button, which the map's chest button presses.
            var bridge = area == ChestDeseigner.BridgeArea && levelNumber == 0;
            var listener = bridge ? LevelManager.instance?.getSubLevelData(ChestDeseigner.BridgeArea, 0) : this;
            GameManager.Instance?.OpenGlovesHelpPopUpPanel(1, bridge, listener);
            return;
        }
        var (previousArea, chestArea) = (Chests.getChestPrevousAreaIndex(), Chests.getChestAreaIndex());
        var (previousLevel, chestLevel) = (Chests.getChestPrevousLevelIndex(), Chests.getChestCurrentLevelIndex());
        var keyLevel = Levels.GetNextKeyLevel(previousArea, chestArea, previousLevel, chestLevel);
        if (Chests.IsGamesLastChest(area, levelNumber))
        {
            if (Chests.IsWon(area, levelNumber) || keyLevel == -1)
                return;
        }
        else if (keyLevel == -1)
        {
            if (area >= TavikConstant.MaxAreaOpen)
                GameManager.Instance?.OpenAlertPanel(StringConstant.New_Restaurant, StringConstant.Coming_Soon, StringConstant.getFont(), false);
            return;
        }
        // The next key may lie in another area than the chest's: take its area before its level.
        Levels.AreaIndex = Levels.GetNextKeyArea(previousArea, chestArea, previousLevel, chestLevel);
        Levels.LevelIndex = keyLevel;
        GameManager.Instance?.OpenGlovesHelpPopUpPanel(2, false, this);
    }

    /// <summary>After the chest's reward: the chest goes and what lies beyond it is revealed, or the next world opens.</summary>
    public void OnRewardComplete(bool GotoWorld)
    {
        Chest.SetActive(false);
        if (!GotoWorld)
        {
            LevelManager.instance?.ResetLevels(area, levelNumber);
            return;
        }
        SetActive(true);
        if (area < TavikConstant.MaxAreaOpen)
            LevelManager.instance?.GoToWorldAndResetLevels(State.getCurrentWorld(area), area, levelNumber);
    }

    IEnumerator UnlockStep()
    {
        levelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
        State.setLevelStatus(area, levelNumber, levelStatus);
        SetBg();
        setKey();
        setStar();
        PlayUnlock();
        yield return Wait.ForFrames(1);
    }

    IEnumerator SelectStep(bool selected)
    {
        SetBg();
        yield return Wait.ForFrames(1);
    }

    IEnumerator PulseChest()
    {
        StartedAnimation = true;
        yield return MapPulse.Breathe(Chest, ChestPulse, 1f, () => Chest.ActiveSelf && iswon);
        StartedAnimation = false;
    }

    IEnumerator ComingSoonPulse() => MapPulse.Breathe(CommingSoonBg, 1f, 0.95f, () => CommingSoonBg.ActiveInHierarchy);
}
