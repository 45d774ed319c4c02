/*
 * Condenses the outcomes of auto-play runs into one point per sub-level of a single area and
 * renders them two ways. `Of` is the way in: it filters, groups and sorts the outcomes and takes
 * the targets from the level tables. `Print` and `Svg` then only read the finished points, so
 * either may be called in any order, and both return or write text without touching a file.
 */
using System.Globalization;
using System.Text;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// An area's difficulty curve: for each sub-level its target and the auto-player's margin over it (the least it
/// reached over the seeds, as a share of the target). Printed as text and drawn as an SVG for the docs.
/// </summary>
public sealed class DifficultyCurve
{
    /// <summary>One sub-level on the curve.</summary>
    public readonly record struct Point(int Level, int SubLevel, LEVEL_TARGET_TYPE Type, int Target, float Clock, int Worst, double Pace, double Seconds)
    {
        /// <summary>
        /// Reaching 45 against a target of 30 gives 1.5. A target of zero or less gives 0, which
        /// avoids the division and ranks the point below a win.
        /// </summary>
        public double Margin => Target > 0 ? Worst / (double)Target : 0;
    }

    DifficultyCurve(int area, List<Point> points)
    {
        Area = area;
        Points = points;
    }

    public int Area { get; }
    /// <summary>
    /// Sorted by level, then sub-level. `Svg` uses a point's index as its horizontal slot, so the
    /// order matters.
    /// </summary>
    public IReadOnlyList<Point> Points { get; }

    public static string FileName(int area) => $"difficulty-area-{area}.svg";

    public static DifficultyCurve Of(LevelDesigner levels, int area, IEnumerable<LevelOutcome> outcomes)
    {
        // The outcomes may mix areas, as others are dropped here. The tuple key sorts by level
        // first, and a sub-level without outcomes gets no point.
        var points = outcomes.Where(o => o.Area == area).GroupBy(o => (o.Level, o.SubLevel)).OrderBy(g => g.Key).Select(g =>
        {
            var sub = levels.GetSubLevel(area, g.Key.Level, g.Key.SubLevel);
            // One poor seed sets the margin, because progress is the minimum over the seeds, while
            // pace and length are averages.
            return new Point(g.Key.Level, g.Key.SubLevel, sub.LevelTargetType, sub.MaxLevelTarget, sub.MaxLevelTime, g.Min(o => o.Progress), g.Average(o => o.TapsPerSecond), g.Average(o => o.Seconds));
        });
        return new DifficultyCurve(area, [.. points]);
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"difficulty of area {Area}: each sub-level's target, the least the auto-player reached and its margin, its pace and length");
        foreach (var p in Points)
        {
            // Twenty marks per 1.0 of margin: 1.25 draws 25. The cap at 3 keeps the bar within the
            // 60 columns it is padded to; the number printed after it is not capped.
            var bar = new string('#', (int)Math.Round(Math.Min(p.Margin, 3) * 20));
            var clock = p.Clock > 0 ? string.Create(CultureInfo.InvariantCulture, $" in {p.Clock:0}s") : "";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {Area}/{p.Level,2}/{p.SubLevel} {bar,-60} x{p.Margin:0.00}  {p.Worst}/{p.Target} {Unit(p.Type)}{clock}  {p.Pace:0.00}/s {p.Seconds,4:0}s"));
        }
    }

    static string Unit(LEVEL_TARGET_TYPE type) => type switch
    {
        LEVEL_TARGET_TYPE.COIN => "coins",
        LEVEL_TARGET_TYPE.HEART => "hearts",
        _ => "dishes",
    };

    static string Colour(LEVEL_TARGET_TYPE type) => type switch
    {
        LEVEL_TARGET_TYPE.COIN => "#e8a317",
        LEVEL_TARGET_TYPE.HEART => "#e0475b",
        _ => "#3a7bd5",
    };

    /// <summary>
    /// In SVG units, the target panel runs from y 60 to 210 and the margin panel from 270 to 420;
    /// the space left of x 70 holds the margin labels.
    /// </summary>
    const int Left = 70;
    const int PlotWidth = 820;
    const double MarginScale = 3;
    const int TargetTop = 60;
    const int TargetHeight = 150;
    const int MarginTop = 270;
    const int MarginHeight = 150;

    /// <summary>The curve as an SVG: targets above, each kind scaled to its own largest; the margin below, with the line a win needs.</summary>
    public string Svg()
    {
        // The width of one slot: 41 points get 20 each. An empty curve counts as one slot, so
        // nothing is divided by zero.
        var step = PlotWidth / (double)Math.Max(1, Points.Count);
        var width = Left + PlotWidth + 40;
        var height = MarginTop + MarginHeight + 60;
        var svg = new StringBuilder();
        void Line(string text) => svg.AppendLine(text);
        // Coordinates need a point as decimal separator whatever the machine's culture, since a
        // comma separates numbers in path data.
        string N(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);

        Line($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\" font-family=\"sans-serif\" font-size=\"12\">");
        Line($"<rect width=\"{width}\" height=\"{height}\" fill=\"#fffaf0\"/>");
        Line($"<text x=\"{Left}\" y=\"24\" font-size=\"16\" font-weight=\"bold\" fill=\"#4a2511\">Area {Area}: each sub-level's target, and the auto-player's margin over it</text>");
        Line($"<text x=\"{Left}\" y=\"{TargetTop - 12}\" fill=\"#4a2511\">Target (each kind to its own scale):</text>");
        var legendX = Left + 230;
        foreach (var type in new[] { LEVEL_TARGET_TYPE.COIN, LEVEL_TARGET_TYPE.HEART, LEVEL_TARGET_TYPE.DISH })
        {
            Line($"<rect x=\"{legendX}\" y=\"{TargetTop - 22}\" width=\"12\" height=\"12\" fill=\"{Colour(type)}\"/>");
            Line($"<text x=\"{legendX + 16}\" y=\"{TargetTop - 12}\" fill=\"#4a2511\">{Unit(type)}</text>");
            legendX += 80;
        }
        Line($"<text x=\"{legendX + 10}\" y=\"{TargetTop - 12}\" fill=\"#4a2511\">hatched: on the clock</text>");

        // At least 1, so a kind whose targets are all zero still has a valid divisor.
        var largest = Points.GroupBy(p => p.Type).ToDictionary(g => g.Key, g => Math.Max(1, g.Max(p => p.Target)));
        Line($"<defs><pattern id=\"clock\" width=\"4\" height=\"4\" patternUnits=\"userSpaceOnUse\"><path d=\"M0,4 L4,0\" stroke=\"#ffffff\" stroke-width=\"1\"/></pattern></defs>");
        for (var i = 0; i < Points.Count; i++)
        {
            var p = Points[i];
            var h = TargetHeight * p.Target / (double)largest[p.Type];
            var x = N(Left + i * step);
            // SVG's y grows downwards, so a bar's top is the base line less its height: half the
            // largest target is 75 high and starts at 135.
            var y = TargetTop + TargetHeight - h;
            Line($"<rect x=\"{x}\" y=\"{N(y)}\" width=\"{N(Math.Max(1, step - 2))}\" height=\"{N(h)}\" fill=\"{Colour(p.Type)}\"><title>{Area}/{p.Level}/{p.SubLevel}: {p.Target} {Unit(p.Type)}</title></rect>");
            // Drawn after the coloured bar so that the hatching lies on top of it.
            if (p.Clock > 0)
                Line($"<rect x=\"{x}\" y=\"{N(y)}\" width=\"{N(Math.Max(1, step - 2))}\" height=\"{N(h)}\" fill=\"url(#clock)\"/>");
        }

        // The margin: 1 is the least a win needs; margins of three and more stand on the top line.
        const double top = MarginScale;
        // Margin 0 lies at 420, 1 at 370, and 3 or more at 270.
        double MarginY(double m) => MarginTop + MarginHeight - MarginHeight * Math.Min(m, top) / top;
        Line($"<text x=\"{Left}\" y=\"{MarginTop - 12}\" fill=\"#4a2511\">Margin: the least the auto-player reached over its seeds, as a share of the target</text>");
        // Seven grid lines, from 0 to 3 by halves.
        for (var m = 0.0; m <= top + 1e-9; m += 0.5)
        {
            var y = MarginY(m);
            var dash = Math.Abs(m - 1) < 1e-9 ? " stroke-dasharray=\"6 3\" stroke=\"#c0392b\"" : " stroke=\"#e6dccb\"";
            Line($"<line x1=\"{Left}\" y1=\"{N(y)}\" x2=\"{Left + PlotWidth}\" y2=\"{N(y)}\"{dash}/>");
            var label = m >= top ? $"×{N(m)}+" : $"×{N(m)}";
            Line($"<text x=\"{Left - 8}\" y=\"{N(y + 4)}\" text-anchor=\"end\" fill=\"#4a2511\">{label}</text>");
        }
        // Each vertex sits in the middle of its slot, as the circles below do, so line and dots
        // meet.
        var path = string.Join(" ", Points.Select((p, i) => $"{(i == 0 ? "M" : "L")}{N(Left + i * step + step / 2.0)},{N(MarginY(p.Margin))}"));
        Line($"<path d=\"{path}\" fill=\"none\" stroke=\"#4a2511\" stroke-width=\"1.5\"/>");
        for (var i = 0; i < Points.Count; i++)
        {
            var p = Points[i];
            // Red overrides the kind's colour where at least one seed fell short of the target.
            var fill = p.Margin < 1 ? "#c0392b" : Colour(p.Type);
            Line($"<circle cx=\"{N(Left + i * step + step / 2.0)}\" cy=\"{N(MarginY(p.Margin))}\" r=\"2.5\" fill=\"{fill}\"><title>{Area}/{p.Level}/{p.SubLevel}: {p.Worst} of {p.Target} {Unit(p.Type)}</title></circle>");
        }

        // Level numbers under both panels, every fifth level.
        for (var i = 0; i < Points.Count; i++)
        {
            var p = Points[i];
            // Only a level's first sub-level carries the mark, so a level is numbered once.
            if (p.SubLevel != 0 || p.Level % 5 != 0)
                continue;
            var x = N(Left + i * step);
            Line($"<line x1=\"{x}\" y1=\"{TargetTop + TargetHeight}\" x2=\"{x}\" y2=\"{TargetTop + TargetHeight + 5}\" stroke=\"#4a2511\"/>");
            Line($"<line x1=\"{x}\" y1=\"{MarginTop + MarginHeight}\" x2=\"{x}\" y2=\"{MarginTop + MarginHeight + 5}\" stroke=\"#4a2511\"/>");
            Line($"<text x=\"{x}\" y=\"{MarginTop + MarginHeight + 20}\" fill=\"#4a2511\">{p.Level}</text>");
        }
        Line($"<text x=\"{Left}\" y=\"{MarginTop + MarginHeight + 44}\" fill=\"#4a2511\">Level (three sub-levels each)</text>");
        Line("</svg>");
        return svg.ToString();
    }
}
