using System.Globalization;

namespace Grillora.Game.State;

/// <summary>The game clock the windows are measured on, and the remaining-time texts of the map and popups.</summary>
public sealed partial class TavikState
{
    // The clock counts from one second past midnight, as the backend does.
    static readonly DateTime clockOrigin = new(1970, 1, 1, 0, 0, 1, DateTimeKind.Unspecified);

    // Windows up to an hour long show minutes and seconds; under a minute, seconds alone.
    const long HourWindow = 3_600_000;
    const long MinuteWindow = 60_000;
    const long TwoDays = 2 * MILLIES_IN_DAY;

    /// <summary>
    /// The game clock in milliseconds: the device's local wall-clock reading, corrected by the server's
    /// difference, counted from 1970-01-01 00:00:01 with the local offset kept in.
    /// </summary>
    public double getCurrentTimeInMillis()
    {
        var wall = Grillora.Engine.Run.Current.Wall;
        var local = TimeZoneInfo.ConvertTime(wall.GetUtcNow(), wall.LocalTimeZone).DateTime;
        var corrected = local.AddSeconds(StateSeams.Current.RewardManager_DifferenceTime());
        return (corrected - clockOrigin).TotalMilliseconds;
    }

    /// <summary>
    /// The time left until <paramref name="endTime"/>: "ss" or "mm:ss" for windows up to an hour, else whole days
    /// while a day or more is left, else "hh:mm:ss". Past the end it reads zero.
    /// </summary>
    public string getCurrentTime(long startTime, long endTime, bool replaceSymbol)
    {
        var now = (long)getCurrentTimeInMillis();
        var remaining = Math.Max(0, endTime - now);
        // Before the window's start (a clock set back) more than its length is left; the form follows what is left.
        var length = Math.Max(endTime - startTime, remaining);
        var seams = StateSeams.Current;
        var separator = replaceSymbol ? seams.StringConstant_ReplaceSymbol(TIMER_DELIM) : TIMER_DELIM;
        var dayWord = remaining >= MILLIES_IN_DAY ? seams.StringConstant_Text(remaining < TwoDays ? "DAY" : "Days") : null;
        // The map asks for its window texts at every step: a text is written again only when what it shows changes.
        var shown = ShownWindow(startTime, endTime);
        var form = length <= HourWindow ? (length < MinuteWindow ? 1 : 2) : 3;
        if (shown.Seconds == remaining / MILLIES_IN_SEC && shown.Form == form && shown.Separator == separator && shown.DayWord == dayWord && shown.Text is { } text)
            return text;
        (shown.Seconds, shown.Form, shown.Separator, shown.DayWord) = (remaining / MILLIES_IN_SEC, form, separator, dayWord);
        return shown.Text = WindowText(length, remaining, separator, dayWord);
    }

    string WindowText(long length, long remaining, string separator, string? dayWord)
    {
        var hours = remaining / MILLIES_IN_HOUR;
        var minutes = remaining / MILLIES_IN_MIN % 60;
        var seconds = remaining / MILLIES_IN_SEC % 60;
        if (length <= HourWindow)
            return length < MinuteWindow ? Two(seconds) : Two(minutes) + separator + Two(seconds);
        if (dayWord is not null)
            return (hours / 24).ToString(CultureInfo.InvariantCulture) + " " + dayWord;
        return Two(hours) + separator + Two(minutes) + separator + Two(seconds);
    }

    sealed class ShownWindowText
    {
        public long Start = -1;
        public long End = -1;
        public long Seconds = -1;
        public int Form;
        public string? Separator;
        public string? DayWord;
        public string? Text;
    }

    // The event, season and blessing windows, and a spare: the last text of each window asked for.
    readonly ShownWindowText[] shownWindows = [new(), new(), new(), new()];
    int nextShownWindow;

    ShownWindowText ShownWindow(long start, long end)
    {
        foreach (var shown in shownWindows)
            if (shown.Start == start && shown.End == end)
                return shown;
        var taken = shownWindows[nextShownWindow];
        nextShownWindow = (nextShownWindow + 1) % shownWindows.Length;
        (taken.Start, taken.End, taken.Text) = (start, end, null);
        return taken;
    }

    public string getEventTime(bool replaceSymbol) => getCurrentTime((long)EVENT_START_TIME, (long)EVENT_END_TIME, replaceSymbol);

    public string getSeasonTime(bool replaceSymbol) => getCurrentTime((long)SEASON_START_TIME, (long)SEASON_END_TIME, replaceSymbol);

    public string getBlessingTime(bool replaceSymbol) => getCurrentTime((long)BLESSING_START_TIME, (long)BLESSING_END_TIME, replaceSymbol);

    /// <summary>The text with "0" put in front until it is at least two characters long.</summary>
    public string getconvertToTwo(string text) => text.PadLeft(2, '0');

    string Two(long value) => getconvertToTwo(value.ToString(CultureInfo.InvariantCulture));
}
