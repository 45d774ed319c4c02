using Grillora.Game.State;

namespace Grillora.Game.Live;

/// <summary>
/// The sale-pack and window flags of the run state, each mirrored in the settings store under its own name as
/// "True" or "False", and the pack id stored as decimal text under "SalePackID".
/// </summary>
public static class SaleFlags
{
    public const string SalePackIDKey = "SalePackID";

    /// <summary>The flags read back at start, by their stored names; the mega pack's purchase is never stored.</summary>
    public static readonly (string Name, Func<RunState, bool> Get, Action<RunState, bool> Set)[] Stored =
    [
        (nameof(RunState.IS_SHOWN_WELCOME_PACK), r => r.IS_SHOWN_WELCOME_PACK, (r, v) => r.IS_SHOWN_WELCOME_PACK = v),
        (nameof(RunState.IS_WelCOME_PACK_OPENED), r => r.IS_WelCOME_PACK_OPENED, (r, v) => r.IS_WelCOME_PACK_OPENED = v),
        (nameof(RunState.IS_SHOWN_ALL_STARTER_PACK), r => r.IS_SHOWN_ALL_STARTER_PACK, (r, v) => r.IS_SHOWN_ALL_STARTER_PACK = v),
        (nameof(RunState.IS_STARTER_PACK_OPENED), r => r.IS_STARTER_PACK_OPENED, (r, v) => r.IS_STARTER_PACK_OPENED = v),
        (nameof(RunState.IS_AVATAR_PACK_OPENED), r => r.IS_AVATAR_PACK_OPENED, (r, v) => r.IS_AVATAR_PACK_OPENED = v),
        (nameof(RunState.IS_LIMITED_OFFER_PACK_OPENED), r => r.IS_LIMITED_OFFER_PACK_OPENED, (r, v) => r.IS_LIMITED_OFFER_PACK_OPENED = v),
        (nameof(RunState.IS_MEGA_OFFER_PACK_OPENED), r => r.IS_MEGA_OFFER_PACK_OPENED, (r, v) => r.IS_MEGA_OFFER_PACK_OPENED = v),
        (nameof(RunState.IS_WAIT_TIME_FOR_OFFER_PACK_START), r => r.IS_WAIT_TIME_FOR_OFFER_PACK_START, (r, v) => r.IS_WAIT_TIME_FOR_OFFER_PACK_START = v),
        (nameof(RunState.IS_UNLIMITED_SUPPLY_1H_OPEN), r => r.IS_UNLIMITED_SUPPLY_1H_OPEN, (r, v) => r.IS_UNLIMITED_SUPPLY_1H_OPEN = v),
        (nameof(RunState.IS_UNLIMITED_SUPPLY_2H_OPEN), r => r.IS_UNLIMITED_SUPPLY_2H_OPEN, (r, v) => r.IS_UNLIMITED_SUPPLY_2H_OPEN = v),
        (nameof(RunState.IS_UNLIMITED_SUPPLY_3H_OPEN), r => r.IS_UNLIMITED_SUPPLY_3H_OPEN, (r, v) => r.IS_UNLIMITED_SUPPLY_3H_OPEN = v),
        (nameof(RunState.IS_UNLIMITED_SUPPLY_4H_OPEN), r => r.IS_UNLIMITED_SUPPLY_4H_OPEN, (r, v) => r.IS_UNLIMITED_SUPPLY_4H_OPEN = v),
        (nameof(RunState.IS_UNLIMITED_SUPPLY_5H_OPEN), r => r.IS_UNLIMITED_SUPPLY_5H_OPEN, (r, v) => r.IS_UNLIMITED_SUPPLY_5H_OPEN = v),
        (nameof(RunState.IS_UNLIMITED_SUPPLY_6H_OPEN), r => r.IS_UNLIMITED_SUPPLY_6H_OPEN, (r, v) => r.IS_UNLIMITED_SUPPLY_6H_OPEN = v),
        (nameof(RunState.IS_LIMITED_OFFER_PACK_PURCHASED), r => r.IS_LIMITED_OFFER_PACK_PURCHASED, (r, v) => r.IS_LIMITED_OFFER_PACK_PURCHASED = v),
        (nameof(RunState.IS_DINNERDASH_EVENT_OPEN), r => r.IS_DINNERDASH_EVENT_OPEN, (r, v) => r.IS_DINNERDASH_EVENT_OPEN = v),
    ];

    /// <summary>Stores one flag under its name and saves the settings.</summary>
    public static void Store(string name, bool value)
    {
        GameData.Prefs.SetString(name, value ? "True" : "False");
        GameData.Prefs.Save();
    }

    /// <summary>Stores the pack id of the current or last offer and saves the settings.</summary>
    public static void StoreSalePackID()
    {
        GameData.Prefs.SetString(SalePackIDKey, Constant.SalePackID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameData.Prefs.Save();
    }
}
