using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.Upgrades;

/// <summary>
/// The upgrade screen: a page per restaurant with a row for each of its stations and ingredients, the coin and
/// gem counters and the recommended row. The map opens it from an area's upgrade button, a level from its result
/// screen; it always shows the current area. A row opens the single-upgrade popup, where levels are bought.
/// </summary>
public sealed partial class FoodUpgradeManager
{
    /// <summary>The upgrade screen of the loaded scene.</summary>
    public static FoodUpgradeManager? instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Screen is { IsDestroyed: false } screen ? screen : null;

    static GameData State => GameData.Instance;

    protected override void Awake() => Run.Locals.Get<Slot>().Screen = this;

    protected override void OnDestroyed()
    {
        if (Run.Locals.TryGet<Slot>(out var slot) && slot!.Screen == this)
            slot.Screen = null;
    }

    /// <summary>The page of the current area.</summary>
    public Node CurrentPage => Pages[LevelDesigner.Instance.AreaIndex];

    /// <summary>The rows of the current page, in display order.</summary>
    public IEnumerable<UpgradeListItemInfo> CurrentRows => CurrentPage.Children[0].Children.OfType<UpgradeListItemInfo>();

    /// <summary>Readies the screen for the current area, once its panel shows it.</summary>
    public void Reset()
    {
        // Areas 0 to 6 come with the game, so no downloaded pictures are to be loaded for them.
        SetUpgradeScreen();
        CheckItemRecommendetion();
    }

    /// <summary>Shows the current area's page and, when the coin shop is on, the coin plus button.</summary>
    public void SetUpgradeScreen()
    {
        List.SetActive(true);
        var area = LevelDesigner.Instance.AreaIndex;
        for (var i = 0; i < Pages.Count; i++)
            Pages[i].SetActive(i == area);
        Counters.ShowCoinPlus();
    }

    /// <summary>Stores the recommended row and makes it the selected one; with none, the area keeps its selection.</summary>
    public void CheckItemRecommendetion()
    {
        Constant.CurrentRecommendedUpgradeItem = UpgradeDeseigner.Instance.GetRecommendedUpgradeItem();
        foreach (var row in CurrentRows)
            if (row.CheckItemRecommendation())
                break;
    }

    /// <summary>Plays the upgrade effect on the item's row; the coins-and-gems popup asks for it after a purchase.</summary>
    public void PlayEffect(UPGRADE_ITEM item)
    {
        foreach (var row in CurrentRows)
            if (row.PlayItemEffect(item))
                break;
    }

    /// <summary>The end of an upgrade's effect: the screen is redrawn, the game saved and the hint moves on.</summary>
    public void OnUpgradeOver()
    {
        SetUpgradeScreen();
        State.saveData();
        CheckItemRecommendetion();
        var seams = UpgradeSeams.Current;
        if (State.IsGameUpgradePlateHelpCompleted && seams.RewardManager_rewardDay() == 1)
            seams.RewardManager_ShowFirstReward();
    }

    public void OnclosePressed()
    {
        if (GameData.IsInGame)
            UIManager.Instance.CloseFoodUpgradePanel();
        else
            GameManager.Instance?.CloseFoodUpgradePanel();
    }

    protected override void OnClosePressed() => OnclosePressed();

    public void OnGemClick() => Counters.OnGemClick();

    public void OnCoinClick() => Counters.OnCoinClick();

    public void ActivateHud() => Counters.ActivateHud();

    public void DeActivateHud() => Counters.DeActivateHud();

    sealed class Slot
    {
        public FoodUpgradeManager? Screen;
    }
}
