/*
 * Turns a text key into the line a player reads, trying three sources in order: the localized
 * text, the built-in English, then the key itself. A localized result that is null or empty counts
 * as missing, so a blank row falls through to English instead of showing an empty line. The map
 * tutorial calls Get as it draws a step, with a key fixed in its code or taken from the help
 * table's "say" field, and again for the touch-to-continue prompt. Nothing is cached, so each call
 * asks the localization again.
 */
using Grillora.Game.Shell;

namespace Grillora.Game.Tutorial;

/// <summary>The tutorial's lines, by their keys in the text table, with the English text for a missing row.</summary>
public static class HelpTexts
{
    /// <summary>
    /// Keys match exactly, including case, so odd spellings such as "WellcomeHelp_New" and
    /// "RceipeBookHelp" must stay the same here, in the text table and wherever they are asked for.
    /// A key absent from both sources raises no error: Get("NoSuchMsg") returns "NoSuchMsg", which
    /// would then be shown as the line. Keys exposes just this dictionary's keys, so a new line
    /// needs an entry here to be listed there, even if it is already localized. With this
    /// initializer form a repeated key does not throw; the later entry replaces the earlier one.
    /// </summary>
    static readonly Dictionary<string, string> English = new()
    {
        ["Skip"] = "Skip",
        ["Touch_To_Continue"] = "Touch To Continue",
        ["Please_Wait"] = "Please Wait...",
        ["WellcomeHelp_New"] = "Welcome to your diner! Tap the eggs to start an omelette.",
        ["CookingHelp"] = "The omelette is cooking...",
        ["PickHelp_New"] = "Done! Tap the pan to put the omelette on a plate.",
        ["Serve1Help_New"] = "Tap the plate to serve your customer.",
        ["Serve2Help_New"] = "This customer wants coffee. Tap the cup to serve it.",
        ["TargetHelp_New"] = "Serve delicious dishes to earn coins and complete levels.",
        ["BurgerHelp"] = "Tap the bun to start a burger.",
        ["TimerBookHelp"] = "Keep an eye on the clock: serve everyone before it runs out.",
        ["HeartMsg1"] = "Happy customers give you hearts. Collect enough to win!",
        ["HeartMsg2"] = "Serve customers quickly to keep them happy.",
        ["PestryMsg1"] = "This customer is losing patience!",
        ["PestryMsg2"] = "Tap the pastry to fill every customer's patience.",
        ["LolliPopMsg1"] = "This customer is about to leave!",
        ["LolliPopMsg2"] = "Tap the lollipop to fill one customer's patience.",
        ["RceipeBookHelp"] = "Forgot a dish? Tap the recipe book.",
        ["DustbinMsg1"] = "Oh no, leave it on the heat a little too long...",
        ["DustbinMsg2"] = "It burnt! Tap the burnt pan to throw it away.",
        ["DustbinMsg3"] = "Tap a dish nobody wants three times to throw it away.",
        ["DustbinMsg4"] = "Well done! Now you know how to clear your kitchen.",
        ["Help_Tap_Bread"] = "Tap the toast to add it to the omelette.",
        ["Help_Tap_Butter"] = "Tap the butter to add it.",
        ["Help_Tap_Bacon"] = "Tap the bacon to add it.",
        ["Help_Tap_Tomato"] = "Tap the tomato to add it.",
        ["Help_Tap_Eggs"] = "Tap the eggs to cook another omelette.",
        ["Help_Tap_Pan"] = "Tap the pan to put the omelette on a plate.",
        ["Help_Serve_Plate"] = "Tap the plate to serve it.",
        ["UpgradeMsg1"] = "Your kitchen is ready for some new improvements! Let's upgrade now.",
        ["UpgradeMsg2"] = "Tap the pans to see their upgrade.",
        ["UpgradePlateMsg"] = "Tap the dishes to see their upgrade.",
        ["UpgradeMsg3"] = "Upgraded pans cook faster. This first one is on the house!",
        ["UpgradeMsg4"] = "Upgraded food earns more coins from every dish.",
        ["Help_Tap_Upgrade"] = "Tap Upgrade to make it better.",
        ["ChestRewardMsg"] = "You have all the keys! Tap the chest to open it.",
        ["NoBurnMsg"] = "No Burn keeps every dish from burning. Tap it to take it along!",
        ["ExtraTipMsg"] = "Double Tip doubles every tip. Tap it to take it along!",
        ["InstantCookMsg"] = "Instant Cook makes everything cook at once. Tap it to take it along!",
        ["Replay1Msg"] = "Win every star of a level for more rewards. Tap this level.",
        ["Replay2Msg"] = "Each level has three stages. Tap Start to play the next one.",
        ["Help_Tap_Play"] = "Tap Start to play the next level!",
        ["MapPestryMsg1"] = "The food truck bakes pastries for you. Tap it!",
        ["MapPestryMsg2"] = "Tap Collect to take your pastries.",
        ["EventMsg"] = "A new event restaurant is open! Tap to visit it.",
    };

    /// <summary>The line of a key in the current language.</summary>
    public static string Get(string key) =>
        LocalizationManager.TryLocalize(key) is { Length: > 0 } text ? text : English.GetValueOrDefault(key, key);

    /// <summary>Every key the tutorial says, for the text table's check.</summary>
    public static IEnumerable<string> Keys => English.Keys;
}
