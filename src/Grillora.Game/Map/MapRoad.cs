using System.Collections.Concurrent;
using System.Numerics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Grillora.Game.Map;

/// <summary>
/// The road of one landscape tile: its centre line, read once from the tile's picture, measured by arc length so
/// that an area's level buttons stand evenly along it.
/// </summary>
public sealed partial class MapRoad
{
    static readonly ConcurrentDictionary<string, MapRoad> roads = new();
    readonly Vector2[] samples;
    readonly float[] lengths;

    MapRoad(SKPath path)
    {
        using var measure = new SKPathMeasure(path, false);
        Length = measure.Length;
        const int count = 512;
        samples = new Vector2[count + 1];
        lengths = new float[count + 1];
        for (var i = 0; i <= count; i++)
        {
            var at = Length * i / count;
            measure.GetPosition(at, out var p);
            samples[i] = new Vector2(p.X, p.Y);
            lengths[i] = at;
        }
    }

    /// <summary>The road's whole length in the tile's units.</summary>
    public float Length { get; }

    /// <summary>The road of a tile picture under the art folder, such as "map/map_area0_breakfast_farm".</summary>
    public static MapRoad Of(string contentDirectory, string art) =>
        roads.GetOrAdd(Path.Combine(contentDirectory, "art", art + ".svg"), Load);

    static MapRoad Load(string file)
    {
        var text = File.ReadAllText(file);
        var match = RoadPath().Match(text);
        if (!match.Success)
            throw new InvalidDataException($"The map tile {Path.GetFileName(file)} has no <path id=\"road\">.");
        using var path = SKPath.ParseSvgPathData(match.Groups[1].Value)
            ?? throw new InvalidDataException($"The road of {Path.GetFileName(file)} could not be read.");
        return new MapRoad(path);
    }

    /// <summary>The point at a fraction (0..1) of the road's length.</summary>
    public Vector2 At(float fraction)
    {
        var at = Math.Clamp(fraction, 0, 1) * Length;
        var i = Array.BinarySearch(lengths, at);
        if (i >= 0)
            return samples[i];
        i = ~i;
        if (i >= samples.Length)
            return samples[^1];
        var t = (at - lengths[i - 1]) / (lengths[i] - lengths[i - 1]);
        return Vector2.Lerp(samples[i - 1], samples[i], t);
    }

    /// <summary>Where button <paramref name="index"/> of <paramref name="count"/> stands: at (i + 0.5) / N of the road.</summary>
    public Vector2 ButtonAt(int index, int count) => At((index + 0.5f) / count);

    [GeneratedRegex("<path id=\"road\" d=\"([^\"]+)\"")]
    private static partial Regex RoadPath();
}
