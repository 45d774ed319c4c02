using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.Achievements;

/// <summary>The achievements panel: one row per achievement, scrolled to the first one that has gems to claim.</summary>
public sealed class AchievementManager : Popup
{
    const float ListWidth = 920;
    const float ListHeight = 470;
    const float RowGap = 8;
    const float ScrollSeconds = 1f;

    readonly ScrollView scrollRectObject;
    readonly Column achieveMentList;

    public AchievementManager()
        : base(PopupSize.Large, StringConstant.Achievements)
    {
        Add(new Image("ui/panel_inner", new Vector2(ListWidth + 24, ListHeight + 16)) { Position = new Vector2(0, 10) });
        scrollRectObject = new ScrollView(new Vector2(ListWidth, ListHeight)) { Name = "AchievementScroll", Position = new Vector2(0, 10) };
        achieveMentList = new Column(gap: RowGap) { Name = "AchievementList" };
        scrollRectObject.Content.Add(achieveMentList);
        Add(scrollRectObject);
    }

    /// <summary>A reward is flying from one of the rows.</summary>
    public static bool AddingGem
    {
        get => Run.Current.Locals.Get<Flags>().AddingGem;
        set => Run.Current.Locals.Get<Flags>().AddingGem = value;
    }

    public IEnumerable<AchievementItem> Rows => achieveMentList.Children.OfType<AchievementItem>();

    public ScrollView Scroll => scrollRectObject;

    /// <summary>Fills the rows from the saved list, in its order.</summary>
    public void SetInfo()
    {
        Title = StringConstant.Achievements;
        RemoveAllChildObject();
        var count = GameData.Instance.gameData.getAchievementList().Count;
        for (var i = 0; i < count; i++)
        {
            var row = new AchievementItem(i);
            achieveMentList.Add(row);
            row.setAchievementInfo();
        }
        // The column centres its rows, so its middle goes half its height down the content.
        var height = count * (AchievementItem.RowSize.Y + RowGap) - RowGap;
        achieveMentList.Position = new Vector2(ListWidth / 2, height / 2);
        scrollRectObject.ContentSize = new Vector2(ListWidth, height);
        scrollRectObject.ScrollTo(0);
    }

    /// <summary>Scrolls to the first row with gems to claim; to the top when there is none.</summary>
    public void Reset()
    {
        foreach (var row in Rows)
        {
            if (row.CheckItemVisibility())
            {
                ScrollToCurrentElement(row);
                return;
            }
        }
        scrollRectObject.ScrollTo(0);
    }

    /// <summary>Glides the list so the row stands in view, a little below the top.</summary>
    public void ScrollToCurrentElement(AchievementItem row) =>
        scrollRectObject.ScrollTo(row.Index * (AchievementItem.RowSize.Y + RowGap) - AchievementItem.RowSize.Y * 0.5f, ScrollSeconds);

    public void RemoveAllChildObject()
    {
        for (var i = achieveMentList.Children.Count - 1; i >= 0; i--)
            achieveMentList.Children[i].Destroy();
    }

    /// <summary>The close; it waits while a reward is still in the air, so every claim lands before the rows go.</summary>
    public void OnClose()
    {
        if (AddingGem || LiveRewards.AnyInFlight)
            return;
        GameManager.Instance?.CloseAchievementPopup();
    }

    protected override void OnClosePressed() => OnClose();

    protected override void OnApplicationQuit() => LiveRewards.SettleAll();

    sealed class Flags
    {
        public bool AddingGem;
    }
}
