using System.Text.Json;
using System.Text.Json.Serialization;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

/// <summary>One row of the dish table: cooking and burning times, waiting times, the level that opens it, its type.</summary>
public sealed record RECEIPE_DATA
{
    public RECEIPE_ID receipeId { get; init; } = RECEIPE_ID.NONE;

    /// <summary>Base cooking time in seconds; the station's upgrade row scales it.</summary>
    public float receipeCookingTime { get; init; }

    /// <summary>Base seconds from done to burnt on a stove.</summary>
    public float receipeBurningTime { get; init; }

    /// <summary>One entry per level of the area.</summary>
    public IReadOnlyList<ReceipeWaitingTimeData> receipeWaitingTimeData { get; init; } = [];

    /// <summary>1-based level of the area from which the dish can be made.</summary>
    public int UnlockedAtLevel { get; init; }
    public RECEIPE_TYPE recipeType { get; init; } = RECEIPE_TYPE.NONE;
}

/// <summary>A dish's waiting time in each sub-level of one level; written in the table as a plain list of seconds.</summary>
[JsonConverter(typeof(Converter))]
public sealed record ReceipeWaitingTimeData
{
    public IReadOnlyList<float> receipeWaitingTime { get; init; } = [];

    sealed class Converter : JsonConverter<ReceipeWaitingTimeData>
    {
        public override ReceipeWaitingTimeData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            new() { receipeWaitingTime = JsonSerializer.Deserialize<float[]>(ref reader, options) ?? [] };

        public override void Write(Utf8JsonWriter writer, ReceipeWaitingTimeData value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.receipeWaitingTime, options);
    }
}
