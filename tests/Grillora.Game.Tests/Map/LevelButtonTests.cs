/*
 * Checks what the map's level buttons show and how they answer a press, across progress, chests,
 * keys and the slot after the last level. Each test passes its starting progress to AtTheMap as a
 * delegate, then presses a button, by a tap on screen or by calling its click handler.
 * StartPopupLevel and KeyPopup step the game a few frames and report which popup came up and for
 * what. Areas, levels and sub-levels are counted from zero throughout.
 */
using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tests.Tutorial;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class LevelButtonTests
{
    // Well into the second area and past the map's lessons, so a press is the level button's own.
    static void AtAreaOnesTenthLevel()
    {
        // Area 1, level 9 is the second area's tenth level, one short of the level that carries
        // the waiting chest.
        MapStates.ReachLevel(1, 9, starredSubLevels: 1);
        HelpsDone.Mark(GameData.Instance);
    }

    [Fact]
    public void Every_one_of_the_240_levels_has_a_button_numbered_in_map_order()
    {
        using var game = AtTheMap();
        var numbers = game.In(() =>
        {
            var lists = LevelManager.instance!;
            // Areas 0 to 6 hold the playable levels; the list at index 7 holds the coming-soon
            // slot and is left out.
            return Enumerable.Range(0, 7).SelectMany(area => lists.AreaLevelList[area].Children.Cast<SubLevelData>().Select(b => b.GlobalNumber)).ToList();
        });
        Assert.Equal(Enumerable.Range(1, 240), numbers);
        // The counts add up to the total: 15 + 25 + 5 * 40 = 240.
        Assert.Equal([15, 25, 40, 40, 40, 40, 40], game.In(() => Enumerable.Range(0, 7).Select(a => LevelManager.instance!.AreaLevelList[a].Children.Count).ToArray()));
    }

    [Fact]
    public void Pressing_the_newest_level_opens_its_start_popup_with_its_area_and_level()
    {
        using var game = AtTheMap(AtAreaOnesTenthLevel);
        // Popups left over from arriving at the hub would take the tap meant for the button.
        HubPopups.PutAway(game);
        var button = Button(game, 1, 9);
        Assert.True(game.In(() => button.Body.ActiveInHierarchy), "the newest level is on screen");

        game.Host.Tap(button.Body);

        Assert.Equal((1, 9), StartPopupLevel(game));
    }

    [Theory]
    [InlineData(1, 10)] // the chest's own level waits for its chest
    [InlineData(0, 3)] // an earlier, fully starred level
    public void A_press_on_a_visible_level_is_taken_or_refused_by_the_chest_rule(int area, int level)
    {
        using var game = AtTheMap(AtAreaOnesTenthLevel);

        game.In(() =>
        {
            // The handler is called directly, so the outcome depends on the level's rule and not
            // on where the map is scrolled.
            LevelManager.instance!.getSubLevelData(area, level).OnButtonClick();
            return 0;
        });

        // The chest's level stays silent; a fully starred earlier level answers with the replay notice.
        Assert.Null(StartPopupLevel(game));
        // Both cases keep the start popup shut, so the alert is what tells a silent refusal from
        // an answered one.
        Assert.Equal(area == 0, game.In(() => GameManager.Instance!.AlertPopOpen));
    }

    [Fact]
    public void Levels_beyond_the_chest_that_waits_are_hidden_and_locked_levels_ignore_presses()
    {
        using var game = AtTheMap(AtAreaOnesTenthLevel);
        // The level with the waiting chest is the last one drawn: it shows its own body and chest,
        // and the next level stays hidden.
        Assert.True(game.In(() => Button(game, 1, 10).Body.ActiveSelf && Button(game, 1, 10).Chest.ActiveSelf));
        Assert.False(game.In(() => Button(game, 1, 11).Body.ActiveSelf));

        game.In(() =>
        {
            Button(game, 1, 10).OnButtonClick();
            return 0;
        });

        Assert.Null(StartPopupLevel(game));
        Assert.Equal(ButtonLook.Locked, game.In(() => Button(game, 1, 10).Look));
    }

    [Fact]
    public void Stars_count_the_starred_sub_levels_and_the_key_shows_until_its_sub_level_is_won()
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(0, 4, starredSubLevels: 2));
        var button = Button(game, 0, 4);
        Assert.Equal(2, game.In(() => button.StarsShown));
        Assert.True(game.In(() => button.KeyIcon.ActiveSelf), "sub-level 2 of level 5 holds a key");

        game.In(() =>
        {
            var sub = GameData.Instance.gameData.areas[0].levelInfo[4].subLevelInfo[2];
            // The record is changed directly, so the button is told to refresh its key and stars
            // before they are read.
            sub.starValue = 1;
            button.setKey();
            button.setStar();
            return 0;
        });

        Assert.Equal(3, game.In(() => button.StarsShown));
        Assert.False(game.In(() => button.KeyIcon.ActiveSelf));
    }

    [Fact]
    public void The_key_icon_stays_on_a_level_of_another_area_that_shares_the_chest_s_level_number()
    {
        using var game = AtTheMap(() =>
        {
            ChestDeseigner.Instance.Chestdata = TwoChests();
            MapStates.ReachLevel(0, 14);
            // Taking the star away leaves this sub-level unwon, so the key it holds is still to be
            // found.
            GameData.Instance.gameData.areas[0].levelInfo[10].subLevelInfo[1].starValue = 0;
        });
        // The setup matters: the current chest is at (1, 10) and the key at (0, 10). Comparing
        // level numbers alone would confuse the two.
        Assert.Equal((1, 10), game.In(() => (ChestDeseigner.Instance.getChestAreaIndex(), ChestDeseigner.Instance.getChestCurrentLevelIndex())));

        Assert.True(game.In(() => Button(game, 0, 10).KeyIcon.ActiveSelf));
    }

    [Fact]
    public void Finding_the_next_key_of_a_chest_takes_the_key_s_area_as_well_as_its_level()
    {
        using var game = AtTheMap(() =>
        {
            ChestDeseigner.Instance.Chestdata = TwoChests();
            MapStates.ReachLevel(0, 14);
            GameData.Instance.gameData.areas[0].levelInfo[10].subLevelInfo[1].starValue = 0;
        });
        game.In(() =>
        {
            // Starts in the chest's area, so ending at area 0 shows that the click moved the area
            // too. The level is 10 in both places and could not show it.
            LevelDesigner.Instance.AreaIndex = 1;
            Button(game, 1, 10).OnChestClick();
            return 0;
        });

        Assert.Equal(2, KeyPopup(game).Type);
        Assert.Equal((0, 10), game.In(() => (LevelDesigner.Instance.AreaIndex, LevelDesigner.Instance.LevelIndex)));
    }

    [Fact]
    public void A_won_chest_opens_its_claim_popup_even_while_it_is_the_first_chest_of_a_new_player()
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(0, 2, openChests: false));
        var button = Button(game, 0, 2);
        Assert.True(game.In(() => button.Chest.ActiveInHierarchy));

        game.Host.Tap(button.Chest);

        // The popup's listener must be the pressed button itself. The cast gives both tuples the
        // same type for the comparison.
        Assert.Equal((1, false, (Node?)button), KeyPopup(game));
    }

    [Fact]
    public void The_coming_soon_slot_reads_no_record_and_its_press_says_coming_soon()
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(6, 39, starredSubLevels: 3));
        var slot = game.In(() => (SubLevelData)LevelManager.instance!.AreaLevelList[7].Children[0]);
        Assert.Equal(LEVEL_STATUS.LOCKED, game.In(() => slot.levelStatus));
        // The last chest stands on the last level, so the slot lies beyond it and its label stays hidden.
        Assert.False(game.In(() => slot.CommingSoonObject.ActiveSelf));

        game.In(() =>
        {
            // Pressed through its handler, since the slot's label is hidden at this point.
            slot.OnButtonClick();
            return 0;
        });
        game.Host.Step(20);

        Assert.True(game.In(() => GameManager.Instance!.AlertPopOpen));
        Assert.Equal("Coming Soon", game.In(() => GameManager.Instance!.AlertPanel.Message.Text));
    }

    [Fact]
    public void After_a_chest_reward_the_levels_beyond_it_appear_one_by_one()
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(0, 2, openChests: false));
        Assert.False(game.In(() => Button(game, 0, 3).Body.ActiveSelf));
        game.In(() =>
        {
            // The chest is recorded as rewarded before the completion call, which then has the
            // levels beyond it to reveal.
            GameData.Instance.setChestRewarded(0, 2);
            Button(game, 0, 2).OnRewardComplete(false);
            return 0;
        });

        // Half a step past the first reveal, so the check falls between two levels appearing and
        // not on the edge of one.
        game.Host.Wait(LevelManager.RevealStep * 1.5f);
        Assert.True(game.In(() => Button(game, 0, 3).Body.ActiveSelf));
        Assert.False(game.In(() => Button(game, 0, 4).Body.ActiveSelf));
        game.Host.Wait(LevelManager.RevealStep * 2);
        Assert.True(game.In(() => Button(game, 0, 4).Body.ActiveSelf));
        // Fails only if level 5's chest and level 6 show together: a level whose chest is waiting
        // must hold back the one after it.
        Assert.False(game.In(() => Button(game, 0, 5).Chest.ActiveSelf && Button(game, 0, 6).Body.ActiveSelf));
    }

    // The level the start popup opened for, once its growth has run; null when it stays shut.
    static (int Area, int Level)? StartPopupLevel(ShellGame game)
    {
        game.Host.Step(30);
        // The indices are shared state that keep a value while the popup is shut, so they count
        // only when the panel is active. The type argument is written out because null and a tuple
        // share no type to infer.
        return game.In<(int, int)?>(() => GameManager.Instance!.TargetPanel.ActiveInHierarchy
            ? (LevelDesigner.Instance.AreaIndex, LevelDesigner.Instance.LevelIndex)
            : null);
    }

    // What the chest key popup was opened with (message, world switch, chest button); the message is -1 while shut.
    static (int Type, bool World, Node? Listener) KeyPopup(ShellGame game)
    {
        game.Host.Step(2);
        return game.In(() =>
        {
            var popup = GameManager.Instance!.GlowsHelpPanel;
            return popup.ActiveInHierarchy ? (popup.MessageType, popup.GotoWorld, popup.listner) : (-1, false, null);
        });
    }
}
