/*
 * Looks up the online screens' captions through LocalizationManager on each read, so a caption
 * follows the language in force at that moment, and falls back to the English text held beside its
 * key.
 */
using Grillora.Game.Shell;

namespace Grillora.Game.Online.Backend;

/// <summary>The online services' own texts beyond the text table, in the current language, with their English defaults.</summary>
internal static class OnlineTexts
{
    public static string LinkCopied => Extra("Invite_Link_Copied", "Invite link copied. Paste it to a friend!");
    public static string AccountTitle => Extra("Local_Account_Title", "Your Account");
    public static string AccountNote => Extra("Local_Account_Note", "A local account: your progress is kept under this name by the game's own service on this computer.");
    public static string AccountHint => Extra("Local_Account_Hint", "Your name");

    static string Extra(string key, string english)
    {
        try
        {
            return LocalizationManager.Localize(key, changeGlyph: true);
        }
        catch (KeyNotFoundException)
        {
            // Only a missing key leads here; any other exception from the lookup reaches the
            // caller.
            return english;
        }
    }
}
