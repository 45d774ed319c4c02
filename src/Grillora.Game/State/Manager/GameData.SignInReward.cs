namespace Grillora.Game.State;

/// <summary>The one-time reward of 50 gems for signing in, which the map's popups hand out.</summary>
public sealed partial class GameData
{
    /// <summary>The settings key of a sign-in reward granted but not yet paid; it outlives a restart.</summary>
    public const string GiveGoogleRewardKey = "GiveGoogleReward";

    /// <summary>The gems the sign-in reward pays.</summary>
    public const int GoogleRewardGems = 50;

    public bool IsFacebookRewardGiven
    {
        get => gameData.IsFacebookRewardGiven;
        set => gameData.IsFacebookRewardGiven = value;
    }

    /// <summary>A sign-in reward waits to be paid. Stored, so a restart before the map pays it loses nothing.</summary>
    public static bool GiveGoogleReward
    {
        get => Prefs.GetString(GiveGoogleRewardKey, "False") == "True";
        set
        {
            Prefs.SetString(GiveGoogleRewardKey, value ? "True" : "False");
            Prefs.Save();
        }
    }

    /// <summary>After a cloud restore: grants the sign-in reward once, or tells the player the data synced.</summary>
    public void setGoogleReward()
    {
        var seams = StateSeams.Current;
        if (!seams.GoogleSignIn_IsSignIn())
            return;
        if (!IsFacebookRewardGiven && !GiveGoogleReward)
        {
            IsFacebookRewardGiven = true;
            GiveGoogleReward = true;
            TavikConstant.CheckGoogleReward = false;
            saveData();
        }
        else if (TavikConstant.CheckGoogleReward)
        {
            seams.Toaster_ShowToastMessage(seams.StringConstant_Text("DATA_SYNC"));
            TavikConstant.CheckGoogleReward = false;
        }
    }

    /// <summary>
    /// The reward popup has paid the waiting sign-in reward: the request is cleared, to be written by the save that
    /// pays the gems, so a game stopped before the payment still owes it and one stopped after never pays it twice.
    /// </summary>
    public static void GoogleRewardPaid() => Prefs.SetString(GiveGoogleRewardKey, "False");

    /// <summary>Pays the waiting sign-in reward and clears it in the same save, without a popup.</summary>
    public void PayGoogleReward()
    {
        if (!GiveGoogleReward)
            return;
        AddGems(GoogleRewardGems);
        Prefs.SetString(GiveGoogleRewardKey, "False");
        saveData();
    }
}
