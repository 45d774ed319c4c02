/*
 * Checks the recipe and ingredient tables: prices, cooking data, unlocking, areas and text names.
 * Tables builds a small set of rows, and TableRun installs it together with a player state, after
 * which ReceipeDeseigner.Instance answers from both. Prices follow the upgrade levels in that
 * state, so a test can change one and ask again. The area and name lookups are static and need no
 * rows. DishNameTests instead starts a whole diner level to read translated names.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Tests.Level;

public class ReceipeDeseignerTests
{
    /// <summary>
    /// The prices are indexed by upgrade level, starting at 0. The upgrade costs are the same for
    /// each ingredient.
    /// </summary>
    static INGREDIENT_DATA Ingredient(INGREDIENTS_IDS id, params int[] prices) => new() { ingId = id, ingPrice = prices, UpgradePrice = [0, 50, 90] };

    /// <summary>
    /// Holds one recipe row and a few ingredient rows, and the gaps are part of the tests: a dish
    /// can be priced without a recipe row as long as its ingredients have rows. Normal chutney
    /// costs 100 against 2 for the green one, so using the wrong one shows up at once.
    /// </summary>
    static ReceipeDeseigner Tables() => new(
        [new RECEIPE_DATA { receipeId = RECEIPE_ID.A_OMLET_WITH_BREAD, receipeCookingTime = 5, receipeBurningTime = 6, UnlockedAtLevel = 3, recipeType = RECEIPE_TYPE.MIXED }],
        [
            Ingredient(INGREDIENTS_IDS.A_EGG, 10, 12, 15),
            Ingredient(INGREDIENTS_IDS.A_BREAD, 5, 6, 8),
            Ingredient(INGREDIENTS_IDS.B_BURGER, 4),
            Ingredient(INGREDIENTS_IDS.B_PATTI, 6),
            Ingredient(INGREDIENTS_IDS.G_VADA, 3),
            Ingredient(INGREDIENTS_IDS.G_CHUTNEY, 100),
            Ingredient(INGREDIENTS_IDS.G_GREEN_CHUTNEY, 2),
            Ingredient(INGREDIENTS_IDS.H_DONUT, 7, 8, 9),
        ]);

    /// <summary>
    /// Prices are summed at upgrade level 0, as in 10 + 5 = 15 for omelette with bread. A plain
    /// burger pays 0 although the burger ingredient has a price of 4, while burger with patty pays
    /// 4 + 6 = 10. Vada with chutney is 3 + 2 = 5, but dosa with chutney takes the chutney of 100.
    /// </summary>
    [Theory]
    [InlineData(RECEIPE_ID.A_OMLET_WITH_BREAD, 15)]
    [InlineData(RECEIPE_ID.B_BURGER, 0)]
    [InlineData(RECEIPE_ID.B_BURGER_PATTI, 10)]
    [InlineData(RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO, 10)] // bacon and tomato have no rows: they add nothing
    [InlineData(RECEIPE_ID.G_VADA_CHUTNEY, 5)] // made and priced with green chutney
    [InlineData(RECEIPE_ID.G_VADA_PAV_CHUTNEY, 5)]
    [InlineData(RECEIPE_ID.G_DOSA_CHUTNEY, 100)]
    [InlineData(RECEIPE_ID.NONE, 0)]
    [InlineData(RECEIPE_ID.J_THANKS_GIVING_CHICKEN, 0)]
    [InlineData(RECEIPE_ID.J_THANKS_GIVING_BASKET, 0)]
    public void A_dish_pays_the_sum_of_its_ingredients(RECEIPE_ID dish, int price)
    {
        using var run = new TableRun(null, Tables());

        Assert.Equal(price, ReceipeDeseigner.Instance.GetReceipePrice(dish));
    }

    /// <summary>
    /// The price is worked out on each request, so an upgrade shows without a reload. Egg at level
    /// 2 costs 15, which gives 15 + 5 = 20 with bread.
    /// </summary>
    [Fact]
    public void Upgrading_an_ingredient_raises_every_dish_made_with_it_at_once()
    {
        using var run = new TableRun(null, Tables());
        var recipes = ReceipeDeseigner.Instance;

        run.State.IngredientLevels[INGREDIENTS_IDS.A_EGG] = 2;

        Assert.Equal(20, recipes.GetReceipePrice(RECEIPE_ID.A_OMLET_WITH_BREAD));
        Assert.Equal(15, recipes.GetReceipePrice(RECEIPE_ID.A_OMLET));
        // Three prices cover levels 0 to 2. A level beyond them throws and is not held at the last
        // price, so upgrade levels must stay within the length of the list.
        run.State.IngredientLevels[INGREDIENTS_IDS.A_EGG] = 3;
        Assert.Throws<ArgumentOutOfRangeException>(() => recipes.GetReceipePrice(RECEIPE_ID.A_OMLET));
    }

    /// <summary>
    /// Coffee has neither a recipe nor an ingredient row. Lookups then answer with -1, 0 or NONE
    /// and do not throw, and a dish without a row counts as unlocked.
    /// </summary>
    [Fact]
    public void Ids_without_a_row_give_the_empty_answers()
    {
        using var run = new TableRun(null, Tables());
        var recipes = ReceipeDeseigner.Instance;

        Assert.Equal(-1, recipes.getReceipeDataObjectIndex(RECEIPE_ID.A_COFFEE));
        Assert.Equal(-1, recipes.getIngredientDataObjectIndex(INGREDIENTS_IDS.A_COFFEE));
        Assert.Equal((0f, 0f, 0f), (recipes.GetReceipeCookingTime(RECEIPE_ID.A_COFFEE), recipes.GetReceipeBurningTime(RECEIPE_ID.A_COFFEE), recipes.getRecipeUnlockedLevel(RECEIPE_ID.A_COFFEE)));
        Assert.Equal(RECEIPE_TYPE.NONE, recipes.getRecipeType(RECEIPE_ID.A_COFFEE));
        Assert.True(recipes.IsRecipeUnlocked(RECEIPE_ID.A_COFFEE));
        Assert.Equal(0f, recipes.GetReceipeWaitTime(RECEIPE_ID.A_COFFEE));
        Assert.Equal((0, 0, 0, 0), (recipes.GetIngredientPrice(INGREDIENTS_IDS.A_COFFEE), recipes.GetIngredientPrice(INGREDIENTS_IDS.A_COFFEE, 2),
            recipes.GetIngredientMaxPrice(INGREDIENTS_IDS.A_COFFEE), recipes.GetIngredientUpgradePrice(INGREDIENTS_IDS.A_COFFEE, 1)));
        // The dish that has a row returns its own values, so the empty answers above come from the
        // missing row and not from a table that failed to load.
        Assert.Equal((5f, 6f, RECEIPE_TYPE.MIXED), (recipes.GetReceipeCookingTime(RECEIPE_ID.A_OMLET_WITH_BREAD), recipes.GetReceipeBurningTime(RECEIPE_ID.A_OMLET_WITH_BREAD), recipes.getRecipeType(RECEIPE_ID.A_OMLET_WITH_BREAD)));
    }

    /// <summary>
    /// The donut has prices 7, 8 and 9, and the plain lookups return them. The food lookups answer
    /// 0 for it, while the egg gets the same kind of answer from its row: 12 at level 1 and 15 at
    /// most.
    /// </summary>
    [Fact]
    public void The_upgrade_screen_prices_only_the_ingredients_of_the_areas()
    {
        using var run = new TableRun(null, Tables());
        var recipes = ReceipeDeseigner.Instance;

        Assert.Equal((8, 0), (recipes.GetIngredientPrice(INGREDIENTS_IDS.H_DONUT, 1), recipes.GetFoodPrice(INGREDIENTS_IDS.H_DONUT, 1)));
        Assert.Equal((9, 0), (recipes.GetIngredientMaxPrice(INGREDIENTS_IDS.H_DONUT), recipes.GetFoodMaxPrice(INGREDIENTS_IDS.H_DONUT)));
        Assert.Equal((12, 15), (recipes.GetFoodPrice(INGREDIENTS_IDS.A_EGG, 1), recipes.GetFoodMaxPrice(INGREDIENTS_IDS.A_EGG)));
    }

    /// <summary>
    /// The row unlocks at level 3 and the player's level is an index from 0, so index 1 is level 2
    /// and still locked, and index 2 is level 3 and open.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(false, 2, true)]
    [InlineData(true, 1, false)] // an event level counts by the event's own level
    [InlineData(true, 2, true)]
    public void A_dish_opens_on_its_level(bool eventLevel, int levelIndex, bool unlocked)
    {
        // The counter that should be ignored is set to 10, high enough to unlock the dish. Reading
        // the wrong counter would therefore fail the locked rows.
        var state = new PlayerSetup { IsEvent = eventLevel };
        if (eventLevel)
            (state.UserEventCurrentLevel, state.UserCurrentLevel) = (levelIndex, 10);
        else
            (state.UserEventCurrentLevel, state.UserCurrentLevel) = (10, levelIndex);
        using var run = new TableRun(state, Tables());

        Assert.Equal(unlocked, ReceipeDeseigner.Instance.IsRecipeUnlocked(RECEIPE_ID.A_OMLET_WITH_BREAD));
    }

    /// <summary>
    /// Dishes without an area of their own, NONE among them, fall back to area 0. The thanksgiving
    /// basket moves to area 6 on a bonus level, but that flag leaves the wine at 0.
    /// </summary>
    [Theory]
    [InlineData(RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO, false, 0)]
    [InlineData(RECEIPE_ID.B_BURGER, false, 1)]
    [InlineData(RECEIPE_ID.B_BURGER_LETTUCE, false, 1)]
    [InlineData(RECEIPE_ID.C_JUICE, false, 2)]
    [InlineData(RECEIPE_ID.D_COCONUT_DRINK, false, 3)]
    [InlineData(RECEIPE_ID.E_LEMON_TEA, false, 0)]
    [InlineData(RECEIPE_ID.F_MILKSHAKE_CHOCOLATE_SYRUP, false, 4)]
    [InlineData(RECEIPE_ID.G_GULAB_JAMUN, false, 5)]
    [InlineData(RECEIPE_ID.H_DONUT_CHOCOLATE_GEMS, false, 6)]
    [InlineData(RECEIPE_ID.I_WINE, false, 0)]
    [InlineData(RECEIPE_ID.J_THANKS_GIVING_BASKET, false, 0)]
    [InlineData(RECEIPE_ID.J_THANKS_GIVING_BASKET, true, 6)]
    [InlineData(RECEIPE_ID.I_WINE, true, 0)]
    [InlineData(RECEIPE_ID.NONE, true, 0)]
    public void A_dish_belongs_to_its_area(RECEIPE_ID dish, bool bonusLevel, int area)
    {
        using var run = new TableRun(new PlayerSetup { IsBonusLevel = bonusLevel });

        Assert.Equal(area, ReceipeDeseigner.getAreaIndexOfRecipe(dish));
    }

    /// <summary>
    /// The result is the key of a text and not the text itself. It often equals the id, but some
    /// dishes borrow another's key or spell it differently, and a dish without a text gives an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData(RECEIPE_ID.A_COFFEE, "A_COFFEE")]
    [InlineData(RECEIPE_ID.D_COCONUT_DRINK, "D_COCONUT")]
    [InlineData(RECEIPE_ID.D_ORANGE_JUICE, "C_JUICE")]
    [InlineData(RECEIPE_ID.E_WATERLEMON, "E_WATERMELLON")]
    [InlineData(RECEIPE_ID.I_STICK_WITH_BROCOLI_FRIES_AND_SAUCE, "V_STICK_WITH_BROCOLI_FRIES_AND_SAUCE")]
    [InlineData(RECEIPE_ID.J_THANKS_GIVING_CHICKEN, "")]
    [InlineData(RECEIPE_ID.NONE, "")]
    public void A_dish_is_named_by_its_text(RECEIPE_ID dish, string field) => Assert.Equal(field, ReceipeDeseigner.ReceipeTittleField(dish));

    /// <summary>
    /// The keys are compared with their exact case, as in B_Patti, so they cannot be derived from
    /// the id by a fixed rule.
    /// </summary>
    [Theory]
    [InlineData(INGREDIENTS_IDS.B_PATTI, "B_Patti")]
    [InlineData(INGREDIENTS_IDS.C_LEAF, "C_LETTUCE")]
    [InlineData(INGREDIENTS_IDS.H_NACHOS, "H_NACHO")]
    [InlineData(INGREDIENTS_IDS.H_CREAM, "H_CREAM")]
    [InlineData(INGREDIENTS_IDS.H_DONUT, "")]
    public void An_ingredient_is_named_by_its_text(INGREDIENTS_IDS ingredient, string field) =>
        Assert.Equal(field, ReceipeDeseigner.IngredientTittleField(ingredient));

    /// <summary>
    /// Stations without a text of their own, such as the egg tray and the donut workboard, give an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData(MACHINE_IDS.A_COFFEE_MACHINE, "A_COFFEE_MACHINE")]
    [InlineData(MACHINE_IDS.A_EGG_INGREDIENT_MACHINE, "")]
    [InlineData(MACHINE_IDS.H_DONUT_MAKER, "H_DONUT_MAKER")]
    [InlineData(MACHINE_IDS.H_DONUT_WORKBOARD, "")]
    public void A_station_is_named_by_its_text(MACHINE_IDS machine, string field) => Assert.Equal(field, ReceipeDeseigner.MachineTittleField(machine));
}

/// <summary>
/// Asks for dish names the way the level's screens do, through the current seams and with a running
/// level behind them, so the key lookup and the translation are tested together.
/// </summary>
public class DishNameTests
{
    [Theory]
    [InlineData(Grillora.Game.Shell.Languages.English, RECEIPE_ID.A_COFFEE, "Coffee")]
    [InlineData(Grillora.Game.Shell.Languages.Spanish, RECEIPE_ID.A_COFFEE, "Café")]
    [InlineData(Grillora.Game.Shell.Languages.Russian, RECEIPE_ID.D_SUDAE_ICE_CREAM_WITH_CHERRIES, "Санде с вишнями")]
    [InlineData(Grillora.Game.Shell.Languages.English, RECEIPE_ID.D_ORANGE_JUICE, "Juice")] // shares its text with the drive-in's juice
    public void The_kitchens_book_names_a_dish_in_the_players_language(string language, RECEIPE_ID dish, string name)
    {
        using var diner = new DinerRun(3, "grillora-dish-names");
        diner.StartLevel(1, 0);
        // The language is written to the preferences first, and CustomAwake then picks it up from
        // there. Swapping the two lines would leave the earlier language in use.
        Grillora.Game.State.GameData.Prefs.SetString(Grillora.Game.Shell.Localise.LangKey, language);
        Grillora.Game.Shell.Localise.CustomAwake();
        Assert.Equal(name, Grillora.Game.LevelUi.LevelUiSeams.Current.ReceipeDeseigner_GetReceipeTittle(dish));
    }
}
