/*
 * Holds the bonus level's settings as one immutable record read from a single JSON file. Load
 * passes Read to Tables.Parsed, and Read turns a missing file, a null document or bad JSON into an
 * exception that names the file. BonusLevelDeseigner exposes the values to the level and draws the
 * menu from the groups.
 */
using System.Text.Json;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Bonus;

/// <summary>One group of dishes that enters the bonus menu together.</summary>
public sealed record BonusLevelRecipes
{
    public IReadOnlyList<RECEIPE_ID> recipeList { get; init; } = [];
}

/// <summary>The daily bonus level's settings: its clock, bursts, spots, flat price, patience, target, gem thresholds and menu pool.</summary>
public sealed record BonusLevelData
{
    public const string File = "levels/bonus.json";

    public float MaxLevelTime { get; init; }
    public float CustomerMinLongerDelay { get; init; }
    public float CustomerMaxLongerDelay { get; init; }
    public float CustomerShorterDelay { get; init; }
    /// <summary>
    /// A key absent from the file keeps its initial value: 1 here, an empty list for the groups, 0
    /// for the plain numbers.
    /// </summary>
    public int CustomerMaxSlotOpen { get; init; } = 1;
    public int MaxCustomerToSpawnAtFirstTime { get; init; }
    public int RecipePrice { get; init; }
    public float CustomerWaitTime { get; init; }
    public LEVEL_TARGET_TYPE LevelTargetType { get; init; }
    public int MaxLevelTarget { get; init; }
    public int Gem1Target { get; init; }
    public int Gem2Target { get; init; }
    public int Gem3Target { get; init; }
    /// <summary>
    /// Caps the dishes after the groups are drawn: with a cap of 12 and three groups of 5, the
    /// third group adds only its first 2.
    /// </summary>
    public int MaxRecipes { get; init; }
    public int MaxRecipesGroupCount { get; init; }
    public IReadOnlyList<BonusLevelRecipes> GroupsOfBonusLevelRecipes { get; init; } = [];

    /// <summary>The run's bonus level, read from the content once per process.</summary>
    public static BonusLevelData Current => Tables.OfCurrentRun(content => Load(content));

    public static BonusLevelData Load(string contentDirectory) =>
        Tables.Parsed(contentDirectory, [File], () => Read(Path.Combine(contentDirectory, File)));

    static BonusLevelData Read(string path)
    {
        if (!System.IO.File.Exists(path))
            throw new FileNotFoundException($"The table file {File} is missing.", path);
        try
        {
            // Only a document holding the literal null reaches the "is empty" error; a file with
            // no text makes the serializer throw JsonException, handled below.
            return JsonSerializer.Deserialize<BonusLevelData>(System.IO.File.ReadAllText(path), ContentLines.Options)
                ?? throw new InvalidDataException($"{File} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{File}: {e.Message}");
        }
    }
}
