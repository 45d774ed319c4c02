using System.Security.Cryptography;
using Grillora.Game.State;

namespace Grillora.Game.Online.Backend;

/// <summary>The device's unique id: made once per data folder and kept in its settings store.</summary>
public static class DeviceIdentity
{
    const string Key = "GrilloraDeviceId";

    public static string Id
    {
        get
        {
            var store = GameData.Prefs;
            var id = store.GetString(Key);
            if (id.Length > 0)
                return id;
            id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            store.SetString(Key, id);
            store.Save();
            return id;
        }
    }
}
