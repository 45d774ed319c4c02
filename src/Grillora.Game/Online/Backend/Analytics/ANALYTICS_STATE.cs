/*
 * Keys the address table in AnalyticsTransport, whose gate refuses undefined values;
 * CustomAnalytics repeats 0, 1 and 4 as ints.
 */
namespace Grillora.Game.Online.Backend.Analytics;

/// <summary>The analytics backend's request kinds.</summary>
public enum ANALYTICS_STATE
{
    CREATE_ANALYTICS_PROFILE = 0,
    UPDATE_OR_GET_ANALYTICS_PROFILE = 1,
    CLOSE_SESSION = 2,
    UPDATE_GENERAL_PARAMETERS = 3,
    FIRE_EVENT = 4,
    GET_SESSION_EVENT = 5,
}
