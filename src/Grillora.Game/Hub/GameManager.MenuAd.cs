using System.Collections;
using Grillora.Engine;
using Grillora.Game.Online.Ads;

namespace Grillora.Game.Hub;

// The main-menu interstitial a returning player may see on Play, before the first screen goes.
public sealed partial class GameManager
{
    public const string MenuAdPlacement = "MainMenuScreen";

    /// <summary>Shows the main-menu interstitial when one is ready, waits for it to close, then closes the first screen.</summary>
    public IEnumerator ShowAd()
    {
        if (isCouroutineStarted)
            yield break;
        var ads = AdsManager.Instance;
        var shown = false;
        if (ads.IsInterstialAdLoaded())
        {
            isCouroutineStarted = true;
            shown = true;
            AdsManager.ISAdVisible = true;
            ads.ShowInterstitialAd(MenuAdPlacement);
        }
        while (AdsManager.ISAdVisible)
            yield return Wait.ForFrames(1);
        if (shown)
            yield return Wait.EndOfFrame;
        isCouroutineStarted = false;
        yield return CloseFacebookPopUpMenu();
    }
}
