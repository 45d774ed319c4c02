/*
 * Resolves the wording of the level's screens at the moment it is read. The properties hold no
 * text: they pass a fixed key and an English default to Get, which asks the text function held by
 * the current run's LevelUiSeams. A text with an XX placeholder comes back with the placeholder
 * still in it, so the caller passes it through WithNumber before showing it. A control built with
 * one of these strings, such as the Use button of OfferPopup, was given the wording of that moment
 * and does not follow a later change by itself.
 */
using Grillora.Game.Shell;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The texts of the level's screens by their key in the text table, each with its English wording for when
/// the table has no entry. Every lookup goes through the text table of the run.
/// </summary>
public static class LevelTexts
{
    public static string Level => Get("Level", "Level");
    public static string Paused => Get("Paused", "Paused");
    public static string Choose_Boosters => Get("Choose_Boosters", "Choose Boosters");
    /// <summary>
    /// The key is spelled Discard_Mode, unlike the property, and the lookup goes by the key alone.
    /// </summary>
    public static string DiscardMode => Get("Discard_Mode", "Discard Mode");
    public static string Recommended => Get("Recommended", "Recommended!");
    public static string TIME_UP => Get("TIME_UP", "TIME UP!");
    public static string CLOSED => Get("CLOSED", "CLOSED");
    public static string Goal => Get("Goal", "Goal");
    public static string You_will_lose_a => Get("You_will_lose_a", "You will lose a");
    public static string Are_you_sure => Get("Are_you_sure", "Are you sure?");
    public static string No => Get("No", "No");
    public static string Yes => Get("Yes", "Yes");
    public static string Retry => Get("Retry", "Retry");
    public static string Exit => Get("Exit", "Exit");
    public static string Continue => Get("Continue", "Continue");
    public static string RECIPES => Get("RECIPES", "RECIPES");
    /// <summary>
    /// Keep XX in the default: WithNumber looks for it, so 50 turns the English text into "Earn 50
    /// Coins".
    /// </summary>
    public static string Earn_XX_Coins => Get("Earn_XX_Coins", "Earn XX Coins");
    public static string Collect_XX_Hearts => Get("Collect_XX_Hearts", "Collect XX Hearts");
    public static string Serve_XX_Dishes => Get("Serve_XX_Dishes", "Serve XX Dishes");
    /// <summary>
    /// The full stop belongs to the key, so dropping it would look up a different entry.
    /// </summary>
    public static string Dont_Throw_Anything => Get("Dont_Throw_Anything.", "Don't Throw Anything.");
    public static string Dont_Burn_Anything => Get("Dont_Burn_Anything.", "Don't Burn Anything.");
    public static string Dont_Make_Customer_UnHappy => Get("Dont_Make_Customer_UnHappy", "Don't make customer unhappy");
    public static string Time => Get("Time", "Time");
    /// <summary>
    /// The key ends in 1; "Customers" without it would be another key.
    /// </summary>
    public static string Customers => Get("Customers1", "Customers");
    public static string Use => Get("Use", "Use");
    public static string Ok => Get("Ok", "Ok");
    public static string Watch => Get("Watch", "Watch");
    public static string Double => Get("Double", "Double");
    public static string Complete => Get("Complete!", "Complete!");
    public static string Failed => Get("Failed", "Failed");
    public static string You_Win => Get("You_Win!", "You Win!");
    public static string Level_Failed => Get("Level_Failed", "Level Failed");
    public static string Dish_Burned => Get("Dish_Burned", "Dish Burned");
    public static string Dish_Thrown => Get("Dish_Thrown", "Dish Thrown");
    public static string Customer_Left => Get("Customer_Left", "Customer Left");
    public static string Out_Of_Time => Get("Out_Of_Time", "Out Of Time");
    /// <summary>
    /// The key is singular while the English default is plural, so neither can be derived from the
    /// other.
    /// </summary>
    public static string Out_Of_Customer => Get("Out_Of_Customer", "Out Of Customers");
    public static string Need_Extra_Time => Get("Need_Extra_Time?", "Need Extra Time?");
    public static string Need_Extra_Customers => Get("Need_Extra_Customers?", "Need Extra Customers?");
    public static string Second_Chance => Get("Second_Chance", "Second Chance");
    /// <summary>
    /// From here the property names are short forms, and the table is searched by the longer key.
    /// </summary>
    public static string BurnMsg => Get("You_have_burn_something", "You have burnt something!");
    public static string WasteMsg => Get("You_threw_something_away", "You threw something away!");
    public static string LeftMsg => Get("Customer_Left_Unhappily", "Customer Left Unhappily!");
    public static string SecondChanceMsg => Get("Buy_a_second_chance", "Buy a second chance?");

    /// <summary>
    /// XX stands for the level number and needs WithNumber, as in the goal texts.
    /// </summary>
    public static string Are_you_sure_you_want_to_quit_you_will_return_to_level_XX =>
        Get("Are_you_sure_you_want_to_quit_you_will_return_to_level_XX", "Are you sure you want to quit? You will return to level XX.");

    /// <summary>A text with every "XX" replaced by a number, and its words in the form the number asks for.</summary>
    public static string WithNumber(string text, int number) => Plurals.Fill(text, number);

    /// <summary>
    /// Only null brings in the English default; an empty entry is returned as it is and shows as
    /// blank. Nothing is cached, so a replaced StringConstant_Text takes effect on the next read.
    /// </summary>
    static string Get(string key, string english) => LevelUiSeams.Current.StringConstant_Text(key) ?? english;
}
