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

    public void Show(AdUnit unit, Action opened, Action earned, Action closed)
    {
        if (!loaded.Remove(unit) || Run.Current.Scenes.Current is not { } scene)
            return;
        var card = new AdCard(unit == AdUnit.Rewarded, earned, closed);
        scene.Add(card);
        opened();
    }
}
