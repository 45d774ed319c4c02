using Grillora.Game.State;

namespace Grillora.Game.Map;

// Where the view goes: to the newest level, to the chest that matters for the world just played, and how a button
// is brought inside the view.
public sealed partial class LevelManager
{
    const float ChestMargin = 100;
    const float DrawMargin = 360;

    /// <summary>
    /// Whether a spot of a world's landscape is on screen or near enough to come on at the next flick; a thing
    /// already shown stays so until a page further, so it does not flicker in and out at the edge. The window moves
    /// by whole pages of the view's offset, so a flick brings buttons in and puts them away a page at a time, all
    /// in one step, and the scene's lists are rebuilt once a page rather than once a button.
    /// </summary>
    public bool IsNearView(int world, float contentX, bool shown = false)
    {
        FitToScreen();
        var view = ScrollRectObject[world];
        if (!view.ActiveSelf)
            return false;
        var page = MathF.Floor(view.Offset / DrawMargin) * DrawMargin;
        var margin = shown ? DrawMargin * 2 : DrawMargin;
        return contentX > page - margin && contentX < page + view.Size.X + DrawMargin + margin;
    }

    /// <summary>With <paramref name="allow"/>, scrolls to the newest level, or to the unopened bridge chest at the first world's end.</summary>
    public void ShowCurrentLevel(bool allow)
    {
        if (allow)
            ScrollToNewestLevel();
        ShowUpgradeButtons();
    }

    void ScrollToNewestLevel()
    {
        var open = State.GetUnlockedAreaCardCount();
        if (State.getCurrentWorld(open - 1) == 1)
        {
            var (area, level) = (Chests.GetWorldFirstChestAreaIndex(1), Chests.GetWorldFirstChestLevelIndex(1));
            if (Chests.IsChestAvailable(area, level) && !Chests.IsChestAvailableAndRewarded(area, level))
            {
                getWorldSubLevelData(0, area, level).ShowChestLevel(0, area, level);
                return;
            }
        }
        var (wantedArea, wantedLevel) = (Levels.AreaIndex, GameData.SelectionLevel);
        for (var b = 0; b < open && b < AreaLevelList.Count; b++)
            foreach (var child in AreaLevelList[b].Children)
                if (((SubLevelData)child).ShowLevel(wantedArea, wantedLevel))
                    return;
    }

    /// <summary>With <paramref name="allow"/>, scrolls to the chest that matters for the world played (-1: the current area's).</summary>
    public void ShowChestLevel(bool allow, int PlayedArea)
    {
        if (allow)
            ScrollToChest(PlayedArea);
        ShowUpgradeButtons();
    }

    void ScrollToChest(int playedArea)
    {
        StartScroll();
        if (playedArea == -1)
            playedArea = Levels.AreaIndex;
        var a = State.getCurrentWorld(playedArea);
        // The world of the chest shown: with every chest open that is the last one's, not the first row's.
        var c = State.getCurrentWorld(Chests.IsAllChestRewarded() ? Chests.GetLastChestAreaIndex() : Chests.getChestAreaIndex());
        int area, level;
        if (a == c)
        {
            (area, level) = Chests.IsAllChestRewarded()
                ? (Chests.GetLastChestAreaIndex(), Chests.GetLastChestLevelIndex())
                : (Chests.getChestAreaIndex(), Chests.getChestCurrentLevelIndex());
            getWorldSubLevelData(a, area, level).ShowChestLevel(State.getCurrentWorld(area), area, level);
            return;
        }
        if (Chests.IsWorldAllChestRewarded(a))
        {
            (area, level) = (Chests.GetWorldFirstChestAreaIndex(c), Chests.GetWorldFirstChestLevelIndex(c));
            if (!Chests.IsChestAvailable(area, level) || Chests.IsChestAvailableAndRewarded(area, level))
            {
                area = Chests.GetWorldLastChestAreaIndex(a);
                level = State.GetAreaUnlockedLevel(area) - 1;
            }
            getWorldSubLevelData(a, area, level).ShowChestLevel(a, area, level);
            return;
        }
        (area, level) = (Chests.getWorldChestAreaIndex(a), Chests.getWorldChestCurrentLevelIndex(a));
        getWorldSubLevelData(a, area, level).ShowChestLevel(State.getCurrentWorld(area), area, level);
    }

    /// <summary>Scrolls one world's view to its current chest, or to its last level when all its chests are open.</summary>
    public void ShowWorldChestLevel(int WorldId)
    {
        StartScroll();
        var (area, level) = Chests.IsWorldAllChestRewarded(WorldId)
            ? (Chests.GetWorldLastChestAreaIndex(WorldId), Chests.GetWorldLastLevelIndex(WorldId))
            : (Chests.getWorldChestAreaIndex(WorldId), Chests.getWorldChestCurrentLevelIndex(WorldId));
        getSubLevelData(area, level).ShowChestLevel(WorldId, area, level);
        ShowUpgradeButtons();
    }

    /// <summary>
    /// Shows only this world's view and moves its landscape a button-and-margin at a time until the button is inside:
    /// a wide margin ahead of the newest level (three buttons early in the first area, five after), 100 units for chests.
    /// Inside means inside what the side columns leave clear, and a button's width in from that edge, so a chest
    /// brought into view is never one that stands under a column, where it would wait past the window's edge.
    /// </summary>
    public void setItemTobeVisibleInPanel(int worldId, SubLevelData button, int AreaIndex, int LevelIndex, bool increaseSpace)
    {
        ShowWorld(worldId);
        // The window may have changed shape since the last frame: measure against what shows now.
        FitToScreen();
        var view = ScrollRectObject[worldId];
        var edge = view.Size.X / 2 - ColumnReach(worldId);
        var bw = button.Size.X;
        var margin = increaseSpace ? bw * (AreaIndex != 0 || LevelIndex > 4 ? 5 : 3) : ChestMargin;
        var step = bw + margin;
        var offset = view.Offset;
        // p is the button's place in the view, measured from the view's middle.
        float Measure() => button.Parent!.Position.X + button.Position.X - offset - view.Size.X / 2;
        var p = Measure();
        while (p > edge)
        {
            offset += step;
            p = Measure();
        }
        if (p + bw > edge)
        {
            offset += step;
            p = Measure();
        }
        while (p < -edge)
        {
            offset -= step;
            p = Measure();
        }
        if (p - bw < -edge)
            offset -= step;
        view.ScrollTo(offset);
    }
}
