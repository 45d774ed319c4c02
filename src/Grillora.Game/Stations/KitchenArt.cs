namespace Grillora.Game.Stations;

/// <summary>
/// The pictures of the stations, in one place so the art's names can change here alone. A station drawn
/// at its upgrade level has one picture per level; food on a stove has one per cooking look.
/// </summary>
public static class KitchenArt
{
    public const string RingBack = "kitchens/area0/progress_ring_track";
    public const string RingGreen = "kitchens/area0/progress_ring_fill_green";
    public const string RingRed = "kitchens/area0/progress_ring_fill_red";
    public const string RingYellow = "kitchens/area0/progress_ring_fill_yellow";
    public const string Flame = "kitchens/area0/burn_flame";
    public const string Tick = "stations/common/tick";
    public const string Lock = "icons/lock";
    public const string Glint = "logo/sparkle";

    public const string PatienceTrack = "customers/patience_track";
    public const string PatienceGreen = "customers/patience_fill_green";
    public const string PatienceRed = "customers/patience_fill_red";
    public const string PatienceYellow = "customers/patience_fill_yellow";

    static readonly Dictionary<string, string[]> levels = [];
    static readonly object gate = new();

    /// <summary>A picture with one version per upgrade level, such as "stations/area0/cooktop" at level 2; levels past the last picture show the last.</summary>
    public static string AtLevel(string stem, int level, int count)
    {
        lock (gate)
        {
            if (!levels.TryGetValue(stem, out var names))
            {
                names = new string[count];
                for (var i = 0; i < count; i++)
                    names[i] = stem + "_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                levels[stem] = names;
            }
            return names[Math.Clamp(level, 0, names.Length - 1)];
        }
    }
}
