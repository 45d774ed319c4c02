using System.Globalization;
using Grillora.Engine;
using Grillora.Platform.Json;

namespace Grillora.Game.Live;

/// <summary>What the login-bonus manager learns of the backend's clock: the difference to the device's, once per run.</summary>
public sealed partial class RewardManager
{
    /// <summary>Seconds from the device's clock to the backend's; 0 until the backend has answered.</summary>
    public static double DifferenceTime
    {
        get => Time.Difference;
        set => Time.Difference = value;
    }

    /// <summary>The backend's time reply has been applied in this run.</summary>
    public static bool SERVER_TIME_READY
    {
        get => Time.Ready;
        set => Time.Ready = value;
    }

    static ServerTime Time => Run.Current.Locals.Get<ServerTime>();

    /// <summary>
    /// Applies the backend's time reply, whose "Time" holds its clock in milliseconds. A reply that cannot be read
    /// changes nothing, so the corrected time stays the device's.
    /// </summary>
    public static bool ApplyServerTime(JsonObject reply)
    {
        var text = reply["Time"].AsString();
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var serverTime))
        {
            Log.Line("RewardManager: the time reply has no time: " + text);
            return false;
        }
        DifferenceTime = RewardEngine.getDiffernceFromServerTime(serverTime);
        SERVER_TIME_READY = true;
        TavikConstant.IS_SERVER_ACTIVE = true;
        return true;
    }

    sealed class ServerTime
    {
        public double Difference;
        public bool Ready;
    }
}
