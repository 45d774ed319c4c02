using System.Globalization;
using Grillora.Engine.Text;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Live;

// The countdown labels: a status word while a countdown does not run, else the time left in the form its full
// length calls for.
public sealed partial class TimerRewardsEngine
{
    const long MinuteLength = 60_000;
    const long HourLength = 3_600_000;
    const long DayLength = 86_400_000;
    const string Separator = ":";

    /// <summary>
    /// The label of timer id: "Fetching..." while loading, the network text after a failure, "Full" or "Available"
    /// when over, else "ss", "mm:ss", "hh:mm:ss" or whole days, by the countdown's full length, never below zero.
    /// </summary>
    public static string getCurrentTimeText(int id, bool replaceSymbol)
    {
        GlobalTimer.getGlobalTimerInst().tryToRevive();
        var engine = Instance;
        var separator = replaceSymbol ? StringConstant.ReplaceSymbol(Separator) : Separator;
        switch (engine.status[id])
        {
            case STATUS_AVAIABLE_TO_CLAIM:
                if (id == BONUS_LEVEL_TIME || (id == ENERGY && !GameData.Instance.IsEnergyFull))
                {
                    engine.timerRewardListener?.timerCompleted(id, engine.getTimeDifference(id));
                    return "00" + separator + "00";
                }
                return id == ENERGY ? StringConstant.Full : StringConstant.Available;
            case STATUS_ERROR:
                return StringConstant.NetWork_Error;
            case STATUS_LOADING:
                return StringConstant.Fetching;
        }
        if (engine.timerRewardListener is { } listener && engine.localCheck(id))
        {
            engine.status[id] = STATUS_AVAIABLE_TO_CLAIM;
            listener.timerCompleted(id, engine.getTimeDifference(id));
        }
        if (id == ENERGY && GameData.Instance.IsEnergyFull)
            return StringConstant.Full;
        return engine.shownCountdowns[id].Text(getCurrecyTime(id), Math.Max(0, getRemainingTime(id)), separator);
    }

    // Each timer's last countdown text, written again only when what it shows changes: the maps and popups ask
    // for their labels at every step, and a text a second is all a countdown needs.
    readonly ShownCountdown[] shownCountdowns = NewShownCountdowns();

    static ShownCountdown[] NewShownCountdowns()
    {
        var shown = new ShownCountdown[TimerCount];
        for (var i = 0; i < shown.Length; i++)
            shown[i] = new ShownCountdown();
        return shown;
    }

    sealed class ShownCountdown
    {
        long duration = -1;
        long seconds = -1;
        int form;
        string? separator;
        string? dayWord;
        string text = "";

        public string Text(long duration, long remaining, string separator)
        {
            var seconds = remaining / 1000;
            // The day words follow the language; a change of language writes the text again.
            var dayWord = remaining >= DayLength ? (remaining / DayLength >= 2 ? StringConstant.Days : StringConstant.DAY) : null;
            // A clock set back leaves more than the full length to wait, and the form follows what is left.
            var span = Math.Max(duration, remaining);
            var form = span <= HourLength ? (span < MinuteLength ? 1 : 2) : 3;
            if (duration == this.duration && seconds == this.seconds && form == this.form && separator == this.separator && dayWord == this.dayWord)
                return text;
            (this.duration, this.seconds, this.form, this.separator, this.dayWord) = (duration, seconds, form, separator, dayWord);
            return text = Countdown(duration, remaining, separator);
        }
    }

    /// <summary>The font of the label: the language's for a word, the Latin one for digits.</summary>
    public static FontRole getCurrentTimeFont(int id)
    {
        var showsWord = getStatus(id) switch
        {
            STATUS_LOADING or STATUS_ERROR => true,
            STATUS_AVAIABLE_TO_CLAIM => !(id == ENERGY && !GameData.Instance.IsEnergyFull),
            _ => id == ENERGY && GameData.Instance.IsEnergyFull,
        };
        return showsWord ? Localise.getFont() : Localise.getEnglishFont();
    }

    /// <summary>The text with "0" put in front until it is at least two characters long.</summary>
    public static string getconvertToTwo(string text) => text.PadLeft(2, '0');

    // The form follows the full length: a 24-hour countdown reads "1 day" at its start and "23:59:59" a moment later.
    // A device clock set back leaves more than the full length to wait, and the form grows with it, so a half-hour
    // countdown three hours from its end reads "03:20:00", never the "20:00" past its whole hours.
    static string Countdown(long duration, long remaining, string separator)
    {
        var hours = remaining / HourLength;
        var minutes = remaining / MinuteLength - hours * 60;
        var seconds = remaining / 1000 - remaining / MinuteLength * 60;
        var span = Math.Max(duration, remaining);
        if (span <= HourLength)
            return span < MinuteLength ? Two(seconds) : Two(minutes) + separator + Two(seconds);
        if (remaining >= DayLength)
        {
            var days = hours / 24;
            // In the player's language, as the event and season windows read.
            return days.ToString(CultureInfo.InvariantCulture) + " " + (days >= 2 ? StringConstant.Days : StringConstant.DAY);
        }
        return Two(hours) + separator + Two(minutes) + separator + Two(seconds);
    }

    static string Two(long value) => getconvertToTwo(value.ToString(CultureInfo.InvariantCulture));
}
