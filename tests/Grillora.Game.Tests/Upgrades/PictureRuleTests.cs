/*
 * Pins which child node stays active when an upgrade picture or a book picture is drawn for a
 * level and a quantity. The cases cover a look taken from another item's level, a look taken from
 * the item's own level, and a row of pieces that shows as many as are held. Each test opens a
 * TableRun before it builds its nodes and keeps it open until the asserts are done.
 */
using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Tests.Level;
using Grillora.Game.Upgrades;

namespace Grillora.Game.Tests.Upgrades;

public class PictureRuleTests
{
    [Fact]
    public void The_cutting_board_looks_like_its_greens_and_not_like_its_own_level()
    {
        using var run = new TableRun();
        LevelDesigner.Instance.AreaIndex = 2;
        var picture = new UpgradePicture(UPGRADE_ITEM.C_CUTTING_BOARD, new System.Numerics.Vector2(100));

        // The board itself goes to level 1, yet look 0 stays, because the greens are still at
        // level 0.
        UpgradeItems.Raise(UPGRADE_ITEM.C_CUTTING_BOARD);
        picture.Show(UpgradeItems.LevelOf(UPGRADE_ITEM.C_CUTTING_BOARD), 0);
        Assert.Equal(0, picture.Shown);

        // Two raises put the greens at 2 while the board remains at 1, so the expected 2 can only
        // come from the greens.
        UpgradeItems.Raise(UPGRADE_ITEM.C_GREEN_VEG);
        UpgradeItems.Raise(UPGRADE_ITEM.C_GREEN_VEG);
        picture.Show(UpgradeItems.LevelOf(UPGRADE_ITEM.C_CUTTING_BOARD), 0);
        Assert.Equal(2, picture.Shown);
        Assert.Equal([false, false, true], picture.Children.Select(c => c.ActiveSelf));
    }

    [Theory]
    [InlineData(UPGRADE_ITEM.A_OMLET_FRYER, 3, 3)] // pans held
    [InlineData(UPGRADE_ITEM.A_WORKBOARD, 4, 4)] // plates held
    [InlineData(UPGRADE_ITEM.A_COFFEE_MACHINE, 0, 2)] // a look by level: the third from level 2 on
    public void A_picture_shows_its_look_or_what_it_holds(UPGRADE_ITEM item, int quantity, int shown)
    {
        using var run = new TableRun();
        var picture = new UpgradePicture(item, new System.Numerics.Vector2(100));

        // Level 4 goes in for each case, so only the item's rule decides: the fryer turns on 3
        // children for quantity 3, while the coffee machine ignores quantity 0 and turns on the
        // single look at index 2.
        picture.Show(4, quantity);

        Assert.Equal(shown, picture.Shown);
        Assert.Equal(UpgradePicture.RuleOf(item) == PictureRule.Level ? 1 : quantity, picture.Children.Count(c => c.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    public void A_book_picture_of_the_coffee_machine_is_plain_at_level_0_and_upgraded_from_level_1(int level, int shown)
    {
        using var run = new TableRun();
        var looks = new Node("Coffee");
        looks.Add(new Node("Plain"));
        looks.Add(new Node("Upgraded"));
        var book = new BookMachine(MACHINE_IDS.A_COFFEE_MACHINE, [new(MACHINE_IDS.A_COFFEE_MACHINE, looks)]);

        book.setMachineImage(MACHINE_IDS.A_COFFEE_MACHINE, level);

        Assert.True(looks.ActiveSelf);
        // FindIndex gives the first active look, or -1 when none is on, so a blank picture fails
        // too.
        Assert.Equal(shown, looks.Children.ToList().FindIndex(c => c.ActiveSelf));
    }
}
