using Grillora.DevKit.AutoPlay;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using M = Grillora.Game.Level.Ids.MACHINE_IDS;

namespace Grillora.Game.Tests.AutoPlay;

/// <summary>What the auto-player's purse buys before each level of a small drive-in.</summary>
public class UpgradePlanTests
{
    static SUB_LEVEL_DATA Sub(LEVEL_TARGET_TYPE type, int target, params M[] machines) => new()
    {
        currentMachines = machines,
        LevelTargetType = type,
        MaxLevelTarget = target,
        currentCustomers = [new CUSTOMER_DATA { recipeList = [RECEIPE_ID.B_CHICKEN, RECEIPE_ID.B_COKE] }],
    };

    static LEVEL_DATA Level(LEVEL_TARGET_TYPE type, int target, params M[] machines) =>
        new() { subLevelData = [Sub(type, target, machines), Sub(type, target, machines), Sub(type, target, machines)] };

    static List<Dictionary<M, int>> Plan()
    {
        var levels = new LevelDesigner(
        [
            new AREA_DATA { levelData = [] },
            new AREA_DATA
            {
                levelData =
                [
                    Level(LEVEL_TARGET_TYPE.COIN, 100, M.B_COKE_MACHINE, M.B_CHICKEN_FRYER),
                    Level(LEVEL_TARGET_TYPE.HEART, 10, M.B_COKE_MACHINE, M.B_CHICKEN_FRYER),
                    Level(LEVEL_TARGET_TYPE.COIN, 100, M.B_COKE_MACHINE, M.B_CHICKEN_FRYER, M.B_FRENCH_FRYER),
                ],
            },
        ], new CustomerTuning());
        static UPGRADE_DATA Row(int price) => new() { Quantity = 1, CookingPer = 100, PurchasePrice = price };
        static STOVE_UPGRADE_DATA Stove(int price) => new() { StoveQuantity = 1, StoveCookingPer = 100, StoveBurnPer = 100, StovePrice = price };
        var upgrades = new UpgradeDeseigner(new Dictionary<M, MachineUpgrades>
        {
            [M.B_CHICKEN_FRYER] = new() { MaxUpgrade = 2, StoveRows = [Stove(0), Stove(100), Stove(400)] },
            [M.B_CHICKEN_WORKBOARD] = new() { MaxUpgrade = 2, Rows = [Row(0), Row(50), Row(120)] },
            [M.B_COKE_MACHINE] = new() { MaxUpgrade = 1, Rows = [Row(0), Row(80)] },
            [M.B_FRENCH_FRYER] = new() { MaxUpgrade = 1, Rows = [Row(0), Row(10)] },
        }, new Dictionary<INGREDIENTS_IDS, IngredientUpgrades>(), []);
        var recipes = new ReceipeDeseigner([],
        [
            new INGREDIENT_DATA { ingId = INGREDIENTS_IDS.B_CHICKEN, ingPrice = [20, 25, 30] },
            new INGREDIENT_DATA { ingId = INGREDIENTS_IDS.B_COKE, ingPrice = [5, 6, 7] },
        ]);
        return UpgradePlan.ForArea(1, levels, upgrades, recipes);
    }

    [Fact]
    public void Nothing_is_bought_before_the_first_win_then_each_station_in_turn_the_least_upgraded_first_as_the_purse_allows()
    {
        var plan = Plan();

        // 300 coins from level 0: the fryer's slot (100), the board's plate (50), the fountain's cup (80); the
        // fryer's next slot (400) is out of reach, and the fries machine is not in the kitchen yet.
        Assert.All(plan[0].Values, level => Assert.Equal(0, level));
        Assert.Equal(new Dictionary<M, int> { [M.B_CHICKEN_FRYER] = 1, [M.B_CHICKEN_WORKBOARD] = 1, [M.B_COKE_MACHINE] = 1 }, plan[1]);
        // 30 hearts at the cheapest dish's price (a soda, 5 coins) add 150: the fries machine comes first as it
        // arrives, then the purse saves for the fryer's next slot (400), which the board's next plate waits behind.
        Assert.Equal(new Dictionary<M, int> { [M.B_CHICKEN_FRYER] = 1, [M.B_CHICKEN_WORKBOARD] = 1, [M.B_COKE_MACHINE] = 1, [M.B_FRENCH_FRYER] = 1 }, plan[2]);
    }
}
