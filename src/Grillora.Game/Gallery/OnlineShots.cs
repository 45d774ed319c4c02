using System.Numerics;
using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.Online;

namespace Grillora.Game.Gallery;

// The online screens: a location's download asked, running and done; the update notice, forced and optional; the
// feedback form and its thank-you; the cross-promotion popup, the house banner and the promotion over the result.
public static partial class GalleryShots
{
    static void RegisterOnlineScreens()
    {
        OnlineShot("download-running", m =>
        {
            m.OpenDownloadPanel(0);
            m.StartRoutine(Later(() => m.DownloadPanel.ShowBar(62)));
        }, settle: 0.9f);
        OnlineShot("download-done", m =>
        {
            m.OpenDownloadPanel(0);
            m.StartRoutine(Later(m.DownloadPanel.OnDownloadComplete));
        }, settle: 0.9f);
        OnlineShot("update-forced", m => m.OpenForceUpdatePanel(true), settle: 0.9f);
        OnlineShot("update-optional", m => m.OpenForceUpdatePanel(false), settle: 0.4f);
        OnlineShot("cross-promotion", m =>
        {
            TavikConstant.CROSS_PROMO_ID = HearthlyPopUp.SecondSibling;
            m.Show(m.HearthlyAdsPanel);
            m.HearthlyAdsPanel.Backdrop.SetActive(true);
            m.HearthlyAdsPanel.Box.Scale = Vector2.One;
        });
        OnlineShot("house-banner", m =>
        {
            var banner = new TavikGameAdManager { Layer = HubLayers.Popup, Position = new Vector2(640, 600) };
            m.Add(banner);
        });
        Add(new Shot("feedback", "level", h => RateUsWith(h, popup => popup.OnClickRateUs1_4())) { Settle = 0.8f });
        Add(new Shot("feedback-thanks", "level", h => RateUsWith(h, popup =>
        {
            popup.OnClickRateUs1_4();
            popup.Feedback.txtFeedBackMsg.Text = "More breakfast dishes, please!";
            popup.Feedback.OnClickSumit();
        }))
        { Settle = 0.8f });
        Add(new Shot("promotion-over-result", "level-end", h =>
        {
            Ended(h, 150, () => UIManager.Instance.OnGameOver(true));
            h.Wait(6.2f);
            Do(h, () =>
            {
                var promotion = new GameOver();
                h.Run.Scenes.Current!.Add(promotion);
                UIManager.Instance.StartRoutine(promotion.OpenGameOverPopUp(0));
            });
        })
        { Settle = 0.8f });
    }

    // Through the logo, so the shot speaks the language asked for, with the first screen put away.
    static void OnlineShot(string name, Action<GameManager> open, float settle = 0.6f) =>
        Add(new Shot(name, "hub", h =>
        {
            AtHub(h);
            Do(h, () => open(GameManager.Instance!));
        })
        { Settle = settle });

    // The popups that a download's answer changes wait until they have grown.
    static System.Collections.IEnumerator Later(Action act)
    {
        yield return Engine.Wait.ForSeconds(0.3f);
        act();
    }

    static void RateUsWith(HeadlessHost h, Action<RateUs> act)
    {
        Do(h, () => h.Run.Scenes.LoadNow(SceneIds.LevelScreens));
        h.Step();
        Do(h, () =>
        {
            var popup = (RateUs)UIManager.Instance.AllPanel[UIManager.RateUsSlot]!;
            popup.Open();
            act(popup);
        });
    }
}
