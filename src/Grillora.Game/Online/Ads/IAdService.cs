namespace Grillora.Game.Online.Ads;

/// <summary>The three ad units the game keeps: the interstitial of the level flow, the rewarded video, the trigger ad.</summary>
public enum AdUnit
{
    Interstitial,
    Rewarded,
    Trigger,
}

/// <summary>
/// An ads service: it loads a unit's ad and shows it, reporting on the game thread when the ad opens, when the
/// player has earned its reward and when it closes.
/// </summary>
public interface IAdService
{
    void Initialise(Action done);

    /// <summary>Loads the unit's next ad; <paramref name="loaded"/> says whether it came, with the failure's message.</summary>
    void Load(AdUnit unit, Action<bool, string> loaded);

    bool IsLoaded(AdUnit unit);

    /// <summary>Shows the unit's loaded ad; <paramref name="earned"/> only for a video watched to the end.</summary>
    void Show(AdUnit unit, Action opened, Action earned, Action closed);
}
