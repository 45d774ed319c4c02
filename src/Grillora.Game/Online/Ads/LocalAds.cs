using Grillora.Engine;

namespace Grillora.Game.Online.Ads;

/// <summary>
/// Our own ads, for a game with no ads account: every unit is ready at once, and showing one puts up the short ad
/// card of ours. Nothing leaves the machine.
/// </summary>
public sealed class LocalAds : IAdService
{
    readonly HashSet<AdUnit> loaded = [];

    public void Initialise(Action done) => Run.Current.Post(done);

    public void Load(AdUnit unit, Action<bool, string> done)
    {
        loaded.Add(unit);
        Run.Current.Post(() => done(true, ""));
    }

    public bool IsLoaded(AdUnit unit) => loaded.Contains(unit);

    /// <summary>Puts up the card; with no ad ready or no scene to show it on, the show closes at once, unwatched.</summary>
    public void Show(AdUnit unit, Action opened, Action earned, Action closed)
    {
        if (Run.Current.Scenes.Current is not { } scene || !loaded.Remove(unit))
        {
            closed();
            return;
        }
        var card = new AdCard(unit == AdUnit.Rewarded, earned, closed);
        scene.Add(card);
        opened();
    }
}
