using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Achievement = Grillora.Game.State.GAME_DATA.Achievement;
using AchievementData = Grillora.Game.State.GAME_DATA.AchievementData;

namespace Grillora.Game.Live.Achievements;

/// <summary>
/// The rules of the three star tiers: a tier is reached when the count meets its target, its toast is queued
/// once, and its gems are claimed by hand, which takes the target off the count. The next tier counts only once
/// the one before it is claimed.
/// </summary>
public static class AchievementRules
{
    public const int TierCount = 3;

    // The recipe marker of the target texts, and the same marker in the old Hindi font's slots.
    const string RecipeMarker = "(RecipeName)";
    const string HindiRecipeMarker = "¼RecipeName½";

    /// <summary>Counts an amount toward the first achievement of that id (and recipe); queues its toast when a tier is reached.</summary>
    public static void setAchievementValue(this AchievementData data, int amount, ACHIEVEMNT_ID id, RECEIPE_ID recipe)
    {
        var index = data.getAchievementIndex(id, (int)recipe);
        if (index < 0)
            return;
        var entry = data.AchievementList[index];
        entry.currentValue += amount;
        if (!entry.IsAchievementUnlocked())
            return;
        GameData.Instance.addAchievementPopUpIndex(index);
        entry.SetAchievementUnlocked();
    }

    /// <summary>The next tier not yet claimed, 0 to 2; 3 once all are claimed.</summary>
    public static int NextTier(this Achievement a) => !a.Star1Rewarded ? 0 : !a.Star2Rewarded ? 1 : !a.Star3Rewarded ? 2 : TierCount;

    public static bool IsStarRewarded(this Achievement a, int tier) => tier switch
    {
        0 => a.Star1Rewarded,
        1 => a.Star2Rewarded,
        2 => a.Star3Rewarded,
        _ => false,
    };

    public static void SetStarRewarded(this Achievement a, int tier)
    {
        switch (tier)
        {
            case 0:
                a.Star1Rewarded = true;
                break;
            case 1:
                a.Star2Rewarded = true;
                break;
            case 2:
                a.Star3Rewarded = true;
                break;
        }
    }

    static bool IsUnlockShown(this Achievement a, int tier) => tier switch
    {
        0 => a.Star1UnlockShown,
        1 => a.Star2UnlockShown,
        _ => a.Star3UnlockShown,
    };

    static void SetUnlockShown(this Achievement a, int tier)
    {
        switch (tier)
        {
            case 0:
                a.Star1UnlockShown = true;
                break;
            case 1:
                a.Star2UnlockShown = true;
                break;
            default:
                a.Star3UnlockShown = true;
                break;
        }
    }

    public static int getMaxStarValues(this Achievement a, int tier) => (uint)tier < (uint)a.MaxStarValues.Length ? a.MaxStarValues[tier] : 0;

    public static int GemValue(this Achievement a, int tier) => (uint)tier < (uint)a.GemValues.Length ? a.GemValues[tier] : 0;

    // The tier waiting at its target, with its toast queued (shown) or not yet.
    static bool TierReached(this Achievement a, bool shown)
    {
        var tier = a.NextTier();
        return tier < TierCount && a.IsUnlockShown(tier) == shown && a.currentValue >= a.getMaxStarValues(tier);
    }

    /// <summary>A tier has just been reached and its toast is not yet queued.</summary>
    public static bool IsAchievementUnlocked(this Achievement a) => a.TierReached(shown: false);

    /// <summary>A reached tier waits for its gems to be claimed.</summary>
    public static bool IsAchievementAvailable(this Achievement a) => a.TierReached(shown: true);

    /// <summary>Marks the toast of the tier just reached as queued.</summary>
    public static void SetAchievementUnlocked(this Achievement a)
    {
        if (a.IsAchievementUnlocked())
            a.SetUnlockShown(a.NextTier());
    }

    /// <summary>Pays nothing itself: marks the shown tier claimed and takes its target off the count.</summary>
    public static void Claim(this Achievement a, int tier)
    {
        if (a.IsStarRewarded(tier) || tier != a.NextTier())
            return;
        a.SetStarRewarded(tier);
        a.currentValue = Math.Max(0, a.currentValue - a.getMaxStarValues(tier));
    }

    /// <summary>Some achievement of the list has gems waiting.</summary>
    public static bool IsAnyAchievementAvailable(this AchievementData data) => data.AchievementList.Any(IsAchievementAvailable);

    public static string getAchievementTittle(this Achievement a)
    {
        var t = StringConstant;
        return a.AchievementId switch
        {
            ACHIEVEMNT_ID.INSTANT_COOK => t.INSTANT_COOK_AchievementTittle,
            ACHIEVEMNT_ID.LOLLIPOP => t.LOLLIPOP_AchievementTittle,
            ACHIEVEMNT_ID.DOUBLE_PROFIT => t.DOUBLE_PROFIT_AchievementTittle,
            ACHIEVEMNT_ID.NO_BURN => t.NO_BURN_AchievementTittle,
            ACHIEVEMNT_ID.PESTRIES => t.PESTRIES_AchievementTittle,
            ACHIEVEMNT_ID.EXTRA_CUSTOMER => t.EXTRA_CUSTOMER_AchievementTittle,
            ACHIEVEMNT_ID.EXTRA_TIMER => t.EXTRA_TIMER_AchievementTittle,
            ACHIEVEMNT_ID.SERVE_CUSTOMER => t.SERVE_CUSTOMER_AchievementTittle,
            ACHIEVEMNT_ID.DAYS => t.DAYS_AchievementTittle,
            ACHIEVEMNT_ID.HEART => t.HEART_AchievementTittle,
            ACHIEVEMNT_ID.RECIPE => RecipeTitle(a.RecId),
            _ => "",
        };
    }

    static string RecipeTitle(RECEIPE_ID recipe)
    {
        var t = StringConstant;
        return recipe switch
        {
            RECEIPE_ID.A_COFFEE => t.A_COFFEE_AchievementTittle,
            RECEIPE_ID.A_OMLET => t.A_OMLET_AchievementTittle,
            RECEIPE_ID.B_BURGER_PATTI => t.B_BURGER_PATTI_AchievementTittle,
            RECEIPE_ID.B_CHICKEN => t.B_CHICKEN_AchievementTittle,
            RECEIPE_ID.B_FRIES => t.B_FRIES_AchievementTittle,
            RECEIPE_ID.C_FISH => t.C_FISH_AchievementTittle,
            RECEIPE_ID.C_CRAB => t.C_CRAB_AchievementTittle,
            RECEIPE_ID.C_SOUP => t.C_SOUP_AchievementTittle,
            RECEIPE_ID.D_COCONUT_DRINK => t.D_Coconut_Drink_AchievementTittle,
            RECEIPE_ID.D_FRUIT_SALAD => t.D_Fruit_Salad_AchievementTittle,
            RECEIPE_ID.D_SUDAE_ICE_CREAM => t.D_Sundae_AchievementTittle,
            RECEIPE_ID.D_MOCTAIL => t.D_Moctail_AchievementTittle,
            RECEIPE_ID.F_PANCAKE => t.F_PanCake_AchievementTittle,
            RECEIPE_ID.F_MILKSHAKE => t.F_MilkShake_AchievementTittle,
            RECEIPE_ID.G_DOSA => t.G_Dosa_AchievementTittle,
            RECEIPE_ID.G_VADA => t.G_Vada_AchievementTittle,
            RECEIPE_ID.H_BEER => t.H_A_Pint_of_Greatness,
            RECEIPE_ID.H_NACHO => t.H_The_Mexican_crunch,
            _ => "",
        };
    }

    /// <summary>The target of a tier: the counter's text with "XX" as the tier's target, and the dish's name for a recipe.</summary>
    public static string getAchievementTarget(this Achievement a, int tier)
    {
        var t = StringConstant;
        var template = a.AchievementId switch
        {
            ACHIEVEMNT_ID.INSTANT_COOK => t.Use_Instant_Cook_XX_times,
            ACHIEVEMNT_ID.LOLLIPOP => t.Use_Lollipop_XX_times,
            ACHIEVEMNT_ID.DOUBLE_PROFIT => t.Use_Double_profit_XX_times,
            ACHIEVEMNT_ID.NO_BURN => t.Use_No_BURN_XX_times,
            ACHIEVEMNT_ID.PESTRIES => t.Use_Pastries_XX_times,
            ACHIEVEMNT_ID.EXTRA_CUSTOMER => t.Use_More_customer_booster_XX_times,
            ACHIEVEMNT_ID.EXTRA_TIMER => t.Use_More_time_booster_XX_times,
            ACHIEVEMNT_ID.SERVE_CUSTOMER => t.Serve_XX_customers,
            ACHIEVEMNT_ID.DAYS => t.Play_for_XX_days,
            ACHIEVEMNT_ID.HEART => t.Collect_XX_Hearts,
            ACHIEVEMNT_ID.RECIPE => t.Serve_XX_RecipeName,
            _ => "",
        };
        var text = LiveTexts.Fill(template, a.getMaxStarValues(tier));
        if (a.AchievementId != ACHIEVEMNT_ID.RECIPE)
            return text;
        var marker = Shell.LocalizationManager.Language == Languages.Hindi ? HindiRecipeMarker : RecipeMarker;
        var dish = LiveTexts.RecipeTitle(a.RecId);
        return text.Replace(marker, dish, StringComparison.Ordinal).Replace(RecipeMarker, dish, StringComparison.Ordinal);
    }

    /// <summary>The target the toast announces: the tier just reached.</summary>
    public static string getAchievementUnlockTarget(this Achievement a)
    {
        if (!a.Star1Rewarded && !a.Star2UnlockShown)
            return a.getAchievementTarget(0);
        if (!a.Star2Rewarded && !a.Star3UnlockShown)
            return a.getAchievementTarget(1);
        return a.Star3Rewarded ? "" : a.getAchievementTarget(2);
    }
}
