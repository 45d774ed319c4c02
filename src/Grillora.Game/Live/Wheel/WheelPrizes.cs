using Grillora.Game.Level;

namespace Grillora.Game.Live.Wheel;

/// <summary>The wheel's segments; a spin that lands on segment s leaves the wheel turned by -45 x s degrees.</summary>
public enum SpinRewardId
{
    NONE = -1,
    COIN_ID1 = 0,
    EXTRA_TIP = 1,
    INSTANT_COOK = 2,
    COIN_ID2 = 3,
    TIME = 4,
    GEMS_ID2 = 5,
    LOLLIPOP = 6,
    GEMS_ID1 = 7,
}

/// <summary>One prize of the wheel: what the daily wheel and the lucky wheel pay on its segment.</summary>
public sealed record SPIN_REWARD_DATA
{
    public SpinRewardId spinRewardId { get; init; }
    public int NormalRewardValue { get; init; }
    public int UpgradedRewardValue { get; init; }
}

/// <summary>The wheel's eight prizes, read from the content in the order of the value labels around the wheel.</summary>
public static class WheelPrizes
{
    public const string File = "live/wheel.jsonl";
    public const int SlotCount = 8;

    /// <summary>The row of segment s: the labels run the other way round from the segment ids.</summary>
    public static readonly int[] spinWheelRewardIndex = [0, 7, 6, 5, 4, 3, 2, 1];

    /// <summary>The rows of the current run's content.</summary>
    public static IReadOnlyList<SPIN_REWARD_DATA> Current => Tables.OfCurrentRun(content => new Holder(Load(content))).Rows;

    /// <summary>Reads and checks the rows: eight, each on the segment its label sits on, with positive values.</summary>
    public static List<SPIN_REWARD_DATA> Load(string content) =>
        Tables.Parsed(content, [File], () => Check([.. ContentLines.Read(Path.Combine(content, File), File).Select(line => line.As<SPIN_REWARD_DATA>())]));

    static List<SPIN_REWARD_DATA> Check(List<SPIN_REWARD_DATA> rows)
    {
        if (rows.Count != SlotCount)
            throw new InvalidDataException($"{File}: the wheel has {SlotCount} segments, so it needs {SlotCount} rows, not {rows.Count}.");
        for (var segment = 0; segment < SlotCount; segment++)
        {
            var row = rows[spinWheelRewardIndex[segment]];
            if ((int)row.spinRewardId != segment)
                throw new InvalidDataException($"{File} row {spinWheelRewardIndex[segment] + 1}: that label sits on segment {(SpinRewardId)segment}, not {row.spinRewardId}.");
            if (row.NormalRewardValue <= 0 || row.UpgradedRewardValue <= 0)
                throw new InvalidDataException($"{File} row {spinWheelRewardIndex[segment] + 1}: both values must be above 0.");
        }
        return rows;
    }

    /// <summary>The row of a segment.</summary>
    public static SPIN_REWARD_DATA RowOf(int segment) => Current[spinWheelRewardIndex[segment]];

    sealed record Holder(List<SPIN_REWARD_DATA> Rows);
}
