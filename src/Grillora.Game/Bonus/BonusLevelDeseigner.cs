using System.Globalization;
using System.Text;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Bonus;

/// <summary>
/// The bonus level's settings and the menu of the current play: a few recipe groups drawn from the pool, in
/// draw order, cut to the menu's size. A dish's place in the menu is the index of its button.
/// </summary>
public sealed class BonusLevelDeseigner : Singleton<BonusLevelDeseigner>
{
    /// <summary>The two dishes the first-time customer orders and the tutorial points at, by menu place.</summary>
    public const int TutorialFirstDish = 1;
    public const int TutorialSecondDish = 10;

    /// <summary>A premium play counts every payment, the target and the gem thresholds this many times.</summary>
    public const int PremiumFactor = 5;

    // The last id the draw's diagnostic counts.
    const int LastCountedRecipe = 74;

    readonly List<int> selectedRecipesGroupIndexes = [];
    readonly List<RECEIPE_ID> selectedRecipes = [];

    public BonusLevelData bonusLevelData { get; set; } = new();

    /// <summary>The dish buttons the menu is laid onto.</summary>
    public ReciepeUiManager? Buttons { get; set; }

    /// <summary>The current play is the golden serve: five times the pay, the target and the gems.</summary>
    public bool Ispremium { get; set; }

    public bool IspremiumLevel { get => Ispremium; set => Ispremium = value; }

    public IReadOnlyList<int> SelectedRecipesGroupIndexes => selectedRecipesGroupIndexes;

    public IReadOnlyList<RECEIPE_ID> SelectedRecipes => selectedRecipes;

    public IReadOnlyList<RECEIPE_ID> CurrentRecipeList => selectedRecipes;

    public LEVEL_TARGET_TYPE LevelTargetType => bonusLevelData.LevelTargetType;
    public float CustomerWaitTime => bonusLevelData.CustomerWaitTime;
    public int RecipePrice => bonusLevelData.RecipePrice;
    public int CustomerMaxSlotOpen => bonusLevelData.CustomerMaxSlotOpen;
    public int MaxCustomerToSPawnAtFirstTime => bonusLevelData.MaxCustomerToSpawnAtFirstTime;
    public float CustomerMinLongerDelay => bonusLevelData.CustomerMinLongerDelay;
    public float CustomerMaxLongerDelay => bonusLevelData.CustomerMaxLongerDelay;
    public float MaxLevelTime => bonusLevelData.MaxLevelTime;
    public int MaxLevelTarget => bonusLevelData.MaxLevelTarget;
    public float CustomerShorterDelay => bonusLevelData.CustomerShorterDelay;

    public bool IspresentIndex(int index) => selectedRecipesGroupIndexes.Contains(index);

    /// <summary>Draws the play's menu: distinct groups in random order, their dishes in list order, up to the menu's size.</summary>
    public void loadRecipes()
    {
        var data = bonusLevelData;
        LogRecipeCounts(data);
        selectedRecipes.Clear();
        selectedRecipesGroupIndexes.Clear();
        var groups = data.GroupsOfBonusLevelRecipes.Count;
        // The lint keeps the count within the pool; the bound stops a bad file from spinning for ever.
        var wanted = Math.Min(data.MaxRecipesGroupCount, groups);
        while (selectedRecipesGroupIndexes.Count < wanted)
        {
            var index = Run.Random.Next(0, groups);
            if (!IspresentIndex(index))
                selectedRecipesGroupIndexes.Add(index);
        }
        foreach (var group in selectedRecipesGroupIndexes)
        {
            foreach (var dish in data.GroupsOfBonusLevelRecipes[group].recipeList)
            {
                if (selectedRecipes.Count < data.MaxRecipes)
                    selectedRecipes.Add(dish);
            }
        }
        Buttons?.setRecipes();
    }

    static void LogRecipeCounts(BonusLevelData data)
    {
        if (!LogOutput.DebugLogOn)
            return;
        var text = new StringBuilder();
        for (var id = 0; id <= LastCountedRecipe; id++)
        {
            var count = data.GroupsOfBonusLevelRecipes.Sum(g => g.recipeList.Count(r => (int)r == id));
            text.Append(CultureInfo.InvariantCulture, $"RecipeID {id}={count}\n");
        }
        Log.Line(text.ToString());
    }
}
