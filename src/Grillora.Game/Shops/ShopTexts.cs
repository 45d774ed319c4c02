using Grillora.Game.Shell;

namespace Grillora.Game.Shops;

/// <summary>The shops' own texts beyond the text table, in the current language, with their English defaults.</summary>
internal static class ShopTexts
{
    public static string ShopTitle => Extra("Shop_Title", "Shop");
    public static string NoRealMoney => Extra("Store_No_Real_Money", "This shop takes no real money.");
    public static string CardTitle => Extra("Video_Card_Title", "Short Break");
    public static string CardMessage => Extra("Video_Card_Msg", "This short card of ours stands in for a video. Your reward is on its way!");
    public static string CardBreakMessage => Extra("Video_Card_Break_Msg", "This short card of ours stands in for an ad. Play goes on in a moment.");
    public static string CardSkipWarning => Extra("Video_Card_Skip_Warning", "Skip now and the reward is lost.");
    public static string CardEarned => Extra("Video_Card_Earned", "Reward earned!");

    /// <summary>A product's name in the current language, found by its English name: "Chest of Gems" under "Product_Chest_of_Gems".</summary>
    public static string ProductTitle(string english) => Extra("Product_" + english.Replace(' ', '_'), english);

    static string Extra(string key, string english)
    {
        try
        {
            return LocalizationManager.Localize(key, changeGlyph: true);
        }
        catch (KeyNotFoundException)
        {
            return english;
        }
    }
}
