using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Bonus;

/// <summary>
/// The hub's bonus-level popup: the free play while one is due, the golden serve's offer otherwise. The free play
/// is used up when it starts and comes back with the next period of the bonus timer.
/// </summary>
public sealed class StartBonusLevel : Popup
{
    public const string FreeKey = "FREE_BONUS_LEVEL_AVAILABLE";

    public StartBonusLevel()
        : base(PopupSize.Medium, StringConstant.Serve_Maximum_Customers)
    {
        Name = nameof(StartBonusLevel);
        Run.Current.Locals.Get<Slot>().Shown = this;
        Add(new Sprite("hub/halo", new Vector2(290)) { Position = new Vector2(0, -84) });
        FreeArt = new Sprite("bonus/cloche", new Vector2(190)) { Name = "Cloche", Position = new Vector2(0, -84) };
        PremiumArt = new Sprite("bonus/cloche_gold", new Vector2(190)) { Name = "GoldenCloche", Position = new Vector2(0, -84) };
        Add(FreeArt);
        Add(PremiumArt);
        DailyServeMsgText = new Label("", Theme.Body with { Size = 30 }, new Vector2(640, 44)) { Name = "DailyServeMsg", Position = new Vector2(0, 60) };
        PlayFreeButton = new KitButton(StringConstant.Play_Free, Tone.Green, OnPlayFree, new Vector2(280, 88)) { Name = "PlayFree", Position = new Vector2(0, 160) };
        Normal = new Node("Normal") { DailyServeMsgText, PlayFreeButton };
        Add(Normal);
        TurkeyServeMsgText = new Label("", Theme.Body with { Size = 28 }, new Vector2(640, 40)) { Name = "TurkeyServeMsg", Position = new Vector2(0, 44) };
        XBetterPrizesText = new Label("", Theme.Title with { Size = 34, Fill = new SKColor(0xff, 0xd8, 0x4d) }, new Vector2(560, 48)) { Name = "XBetterPrizes", Position = new Vector2(0, 92) };
        PremiumButton = new KitButton(StringConstant.Play, Tone.Gold, OnPremium, new Vector2(280, 88), "bonus/cloche_gold") { Name = "Premium", Position = new Vector2(0, 170) };
        Premium = new Node("Premium") { TurkeyServeMsgText, XBetterPrizesText, PremiumButton };
        Add(Premium);
    }

    // The run's own, so games side by side in one process never see each other's.
    public static StartBonusLevel? Instance => Run.CurrentOrNull?.Locals.Get<Slot>().Shown is { IsDestroyed: false } shown ? shown : null;

    public Node Normal { get; }
    public Node Premium { get; }
    public Sprite FreeArt { get; }
    public Sprite PremiumArt { get; }
    public Label DailyServeMsgText { get; }
    public Label TurkeyServeMsgText { get; }
    public Label XBetterPrizesText { get; }
    public KitButton PlayFreeButton { get; }
    public KitButton PremiumButton { get; }

    static bool Refused => GameManager.IsInvalidPress();

    protected override void OnShown()
    {
        var free = TavikConstant.FREE_BONUS_LEVEL_AVAILABLE;
        Normal.SetActive(free);
        FreeArt.SetActive(free);
        Premium.SetActive(!free);
        PremiumArt.SetActive(!free);
        Title = StringConstant.Serve_Maximum_Customers;
        DailyServeMsgText.Text = StringConstant.DailyServeMsg;
        PlayFreeButton.Text = StringConstant.Play_Free;
        TurkeyServeMsgText.Text = StringConstant.TurkeyServeMsg;
        XBetterPrizesText.Text = StringConstant.XBetterPrizes;
        PremiumButton.Text = StringConstant.Play;
        if (!free)
            BonusResultScreen.Pulse(PremiumButton);
    }

    /// <summary>The free play: used up at once, the bonus timer's next period starts, and the scene loads.</summary>
    public void OnPlayFree()
    {
        if (Refused)
            return;
        GameManager.ClickSound();
        if (!TavikConstant.FREE_BONUS_LEVEL_AVAILABLE)
            return;
        TavikConstant.FREE_BONUS_LEVEL_AVAILABLE = false;
        SaleFlags.Store(FreeKey, false);
        TimerRewardsEngine.Instance.rewardClaimed(TimerRewardsEngine.BONUS_LEVEL_TIME);
        GameManager.Instance?.StartBonusScene(false);
    }

    public void OnPremium()
    {
        if (Refused)
            return;
        GameManager.ClickSound();
        OnPremiumGranted();
    }

    /// <summary>The golden serve is granted at once (the store takes no money), from the button or a reported purchase.</summary>
    public static void OnPremiumGranted()
    {
        if (TavikConstant.IsBonusLevel)
        {
            // Reported while a play's result is up, it is that screen's replay.
            BonusResultScreen.Instance?.OnPremiumGranted();
            return;
        }
        GameManager.Instance?.StartBonusScene(true);
    }

    protected override void OnClosePressed()
    {
        if (Refused)
            return;
        GameManager.ClickSound();
        GameManager.Instance?.CloseBonusPanel();
    }

    sealed class Slot
    {
        public StartBonusLevel? Shown;
    }
}
