using System.Collections;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Map;

/// <summary>
/// The level lists of the world map: one sideways-scrolling landscape per world, each holding its areas' level
/// buttons along the road. It keeps the view on the newest level or on the chest that waits, switches worlds,
/// reveals levels one by one after a chest is opened, and labels the per-area upgrade buttons.
/// </summary>
public sealed partial class LevelManager : Node
{
    public const int WorldCount = 2;

    /// <summary>The seconds between two buttons appearing after a chest was opened.</summary>
    public const float RevealStep = 0.2f;

    public LevelManager()
        : base(nameof(LevelManager))
    {
        Build();
    }

    /// <summary>The map's level lists of this run, while the hub shows them.</summary>
    public static LevelManager? instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Manager is { IsDestroyed: false } manager ? manager : null;

    public bool LanguageChanged;
    public int areaIndex;
    public bool setUpgradeText;

    static GameData State => GameData.Instance;

    static LevelDesigner Levels => LevelDesigner.Instance;

    static MapSeams Seams => MapSeams.Current;

    static ChestDeseigner Chests => ChestDeseigner.Instance;

    protected override void Awake() => Run.Locals.Get<Slot>().Manager = this;

    protected override void OnDestroyed()
    {
        if (Run.Locals.TryGet<Slot>(out var slot) && slot!.Manager == this)
            slot.Manager = null;
    }

    protected override void OnShown()
    {
        setUpgradeText = true;
        SetUpgradeTexts();
    }

    protected override void Update(float dt)
    {
        FitToScreen();
        Seams.MapHelpGenerator_CheckForHelp();
        if (LanguageChanged)
        {
            foreach (var signpost in NewWorldScripts)
                signpost.setText();
            SetCommingSoonText();
            NextLocData.instance?.setText();
            setUpgradeText = true;
            LanguageChanged = false;
        }
        if (setUpgradeText)
            SetUpgradeTexts();
        KeepMarksClear();
        TickButtons(dt);
    }

    /// <summary>The button of an area's level in the area list.</summary>
    public SubLevelData getSubLevelData(int area, int level) => (SubLevelData)AreaLevelList[area].Children[level];

    /// <summary>The button of an area's level in one world's list: the first world has its own copy of the bridge chest's level.</summary>
    public SubLevelData getWorldSubLevelData(int world, int area, int level) =>
        (SubLevelData)(world == 0 ? world1LevelList[area] : AreaLevelList[area]).Children[level];

    public System.Numerics.Vector2 getChestPosition(int world, int area, int level) => getWorldSubLevelData(world, area, level).getActualPosition();

    public bool IsShowHandHelp() => false;

    public void CardSelection() { }

    /// <summary>Prepares an area's level list: remembers it, lets the tutorial look, and refreshes the upgrade hint.</summary>
    public void OpenlevelPanel(int areaIndex)
    {
        this.areaIndex = areaIndex;
        HubSeams.Current.MapHelpGenerator_ResetWalking();
        StartRoutine(OpenList());
        MapScreen.instance?.CheckPinkButton();
    }

    IEnumerator OpenList()
    {
        yield return Wait.EndOfFrame;
        StartScroll();
        Seams.MapHelpGenerator_CheckForHelp();
        checkRecommendation();
        if (Seams.MapHelpGenerator_isShowingHelp())
            StopScroll();
    }

    public void checkRecommendation() => Constant.CurrentRecommendedUpgradeItem = UpgradeDeseigner.Instance.GetRecommendedUpgradeItem();

    public void StartScroll()
    {
        foreach (var view in ScrollRectObject)
            view.Enabled = true;
    }

    public void StopScroll()
    {
        foreach (var view in ScrollRectObject)
        {
            view.ScrollTo(view.Offset);
            view.Enabled = false;
        }
    }

    /// <summary>An area's upgrade button: the upgrade screen of that area, once upgrades are open and the area is.</summary>
    public void UpgradePressed(int area)
    {
        if (GameManager.IsInvalidPress() || !(GameManager.Instance?.ISAllowClick() ?? true) || !State.IsUpgradesEnabledForMap)
            return;
        if (area >= State.GetUnlockedAreaCardCount())
            return;
        Levels.AreaIndex = area;
        var screen = MapScreen.instance;
        screen?.setAreaImage(area);
        if (screen is null || screen.BgImagesLoaded[area])
            GameManager.Instance?.OpenFoodUpgradePanel();
    }

    void SetUpgradeTexts()
    {
        if (!GameData.loadedGameData)
            return;
        for (var i = 0; i < AreaUpgradeButtonList.Count; i++)
            AreaUpgradeButtonList[i].Text = State.IsAllUpgradeItemMaxUpgraded(i) ? StringConstant.Max : StringConstant.Upgrade;
        setUpgradeText = false;
    }

    // Shown exactly when upgrades are open on the map and the area is unlocked.
    void ShowUpgradeButtons()
    {
        var open = State.GetUnlockedAreaCardCount();
        for (var i = 0; i < AreaUpgradeButtonList.Count; i++)
            AreaUpgradeButtonList[i].SetActive(State.IsUpgradesEnabledForMap && i < open);
    }

    void SetCommingSoonText()
    {
        if (TavikConstant.MaxAreaOpen >= AreaLevelList.Count)
            return;
        foreach (var child in AreaLevelList[TavikConstant.MaxAreaOpen].Children)
            ((SubLevelData)child).setText();
    }

    /// <summary>Refreshes the key counter of the chest on one button of the area list.</summary>
    public void SetText(int area, int level) => getSubLevelData(area, level).SetChestTextWithEffect();

    /// <summary>Refreshes a chest counter in one world: the first world's copy as well as the area list's button.</summary>
    public void SetWorldText(int world, int area, int level)
    {
        if (world == 0)
            getWorldSubLevelData(0, area, level).SetChestTextWithEffect();
        getSubLevelData(area, level).SetChestTextWithEffect();
    }

    /// <summary>Shows the current area again and has every button of the unlocked areas reload from the save.</summary>
    public void Reset()
    {
        MapScreen.instance?.ResetGame(Levels.AreaIndex);
        var last = Math.Min(State.GetUnlockedAreaCardCount(), AreaLevelList.Count - 1);
        for (var area = 0; area <= last; area++)
            foreach (var child in AreaLevelList[area].Children)
                ((SubLevelData)child).loadData = true;
        // The first world's copy of the bridge chest's level reloads with them.
        foreach (var child in world1LevelList[ChestDeseigner.BridgeArea].Children)
            ((SubLevelData)child).loadData = true;
    }

    /// <summary>Every level button, both worlds, the first world's copy of the bridge chest's level included.</summary>
    public IEnumerable<SubLevelData> AllButtons =>
        AreaLevelList.SelectMany(c => c.Children).Concat(world1LevelList[ChestDeseigner.BridgeArea].Children).Cast<SubLevelData>();

    /// <summary>The world whose view shows now.</summary>
    public int ShownWorld => ScrollRectObject[1].ActiveSelf ? 1 : 0;

    public ScrollView ShownView => ScrollRectObject[ShownWorld];

    sealed class Slot
    {
        public LevelManager? Manager;
    }
}
