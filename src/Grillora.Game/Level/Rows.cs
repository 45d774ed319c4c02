namespace Grillora.Game.Level;

/// <summary>List edits shared by the authoring tools of the tables.</summary>
public static class Rows
{
    /// <summary>Puts a copy of row <paramref name="from"/> at <paramref name="to"/> and removes the original,
    /// wherever it has shifted to: 1 to 3 on r0..r4 gives r0, r2, r1, r3, r4.</summary>
    public static void Move<T>(List<T> rows, int from, int to, Func<T, T> copy)
    {
        rows.Insert(to, copy(rows[from]));
        rows.RemoveAt(to <= from ? from + 1 : from);
    }
}
