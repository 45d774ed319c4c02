namespace Grillora.Game.Shell;

/// <summary>The ten languages of the game, by the names that head the text tables' columns and are stored under "lang".</summary>
public static class Languages
{
    public const string English = "English";
    public const string Russian = "Russian";
    public const string Spanish = "Spanish";
    public const string Japanese = "Japanese";
    public const string German = "Germany";
    public const string Hindi = "Hindi";
    public const string Bhasha = "Bhasha";
    public const string Korean = "Korean";
    public const string Portuguese = "Portuguese";
    public const string French = "French";

    /// <summary>All ten, in the order of the language panel's rows.</summary>
    public static readonly IReadOnlyList<string> All = [English, German, Russian, French, Spanish, Bhasha, Portuguese, Hindi, Japanese, Korean];

    /// <summary>Each language's name for itself, as its row in the language panel shows it.</summary>
    public static string OwnName(string language) => language switch
    {
        German => "Deutsch",
        Russian => "Русский",
        French => "Français",
        Spanish => "Español",
        Bhasha => "Bahasa Indonesia",
        Portuguese => "Português",
        Hindi => "हिन्दी",
        Japanese => "日本語",
        Korean => "한국어",
        _ => "English",
    };

    /// <summary>The name itself when it is one of the ten, spelled exactly; otherwise English.</summary>
    public static string KnownOrEnglish(string? name) => name is not null && All.Contains(name) ? name : English;
}
