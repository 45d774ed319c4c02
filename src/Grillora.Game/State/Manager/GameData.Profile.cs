namespace Grillora.Game.State;

/// <summary>The player's profile, the special customers and party-pass items owned, the achievement popup queue and the discard setting.</summary>
/// <remarks>None of these setters saves; their callers do.</remarks>
public sealed partial class GameData
{
    public bool IsIapCustomerPurchased(int customer) => customer switch
    {
        1 => gameData.IsIapCustomer1Purchased,
        2 => gameData.IsIapCustomer2Purchased,
        3 => gameData.IsIapCustomer3Purchased,
        _ => false,
    };

    public void SetIapCustomerPurchased(int customer, bool bought)
    {
        switch (customer)
        {
            case 1: gameData.IsIapCustomer1Purchased = bought; break;
            case 2: gameData.IsIapCustomer2Purchased = bought; break;
            case 3: gameData.IsIapCustomer3Purchased = bought; break;
        }
    }

    /// <summary>The dance-party customer and all three special customers are owned.</summary>
    public bool IsAllCustomerPurchased =>
        gameData.IsDancePartyGirlPurchased && gameData.IsIapCustomer1Purchased && gameData.IsIapCustomer2Purchased && gameData.IsIapCustomer3Purchased;

    public bool IsDancePartyGirlPurchased => gameData.IsDancePartyGirlPurchased;
    public void setDancePartyGirlPurchased(bool bought) => gameData.IsDancePartyGirlPurchased = bought;

    public bool IsDancePartyPassPurchased => gameData.IsDancePartyPassPurchased;
    public void setDancePartyPassPurchased(bool bought) => gameData.IsDancePartyPassPurchased = bought;

    public bool IsDancePartyHelpShown => gameData.IsDancePartyHelpShown;
    public void setDancePartyHelpShown(bool shown) => gameData.IsDancePartyHelpShown = shown;

    /// <summary>Queues an achievement, by its index in the saved list, for its popup.</summary>
    public void addAchievementPopUpIndex(int index) => AchievementIndexes.Add(index);

    public List<int> getAchievementIndexList() => AchievementIndexes;

    /// <summary>Repeated taps on a burnt or unserved dish after which it is thrown away.</summary>
    public int MaxDeleteCount
    {
        get => gameData.MaxDeleteCount;
        set => gameData.MaxDeleteCount = value;
    }

    /// <summary>Keeps the player's downloaded photo (its encoded bytes, drawn whole); a missing one is ignored.</summary>
    public void setMyProfilePhoto(byte[]? picture)
    {
        if (picture is { Length: > 0 })
            googleProfileSprite = picture;
    }

    public string AccessToken
    {
        get => accessToken;
        set => accessToken = value;
    }

    public string FacebookProfileName
    {
        get => facebookProfileName;
        set => facebookProfileName = value;
    }

    public string GoogleProfileName
    {
        get => googleProfileName;
        set => googleProfileName = value;
    }

    public string GoogleProfileUrl
    {
        get => picUrl;
        set => picUrl = value;
    }

    public byte[]? GoogleProfileSprite
    {
        get => googleProfileSprite;
        set => googleProfileSprite = value;
    }

    public static bool IsPurchaseHelpShown
    {
        get => PurchaseHelpShown;
        set => PurchaseHelpShown = value;
    }
}
