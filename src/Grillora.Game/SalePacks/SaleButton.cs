using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.State;
using Grillora.Game.Ui;
using static Grillora.Game.Live.TimerRewardsEngine;

namespace Grillora.Game.SalePacks;

/// <summary>
/// The map's sale button with its countdown. It also carries the map's sale step: in the map states it runs the
/// scheduler's tick, and it closes the two windows the tick does not watch once their time is up.
/// </summary>
public sealed class SaleButton : Node
{
    public SaleButton()
        : base(nameof(SaleButton))
    {
        Layer = HubLayers.Hud;
        // The slot under the daily tasks in the map's left ring, clear of the wheel above it.
        ScreenAnchor = Anchor.TopLeft;
        AnchorOffset = new Vector2(62, 470);
        Size = new Vector2(140, 150);
        Button = new IconButton("ui/icon_button_green", new Vector2(112, 116), SalePackScheduler.SaleClick, "icons/gift") { Name = "Sale" };
        var sticker = new Node("Sticker") { Size = new Vector2(50), Position = new Vector2(40, -42), Rotation = 12 };
        sticker.Add(new Sprite("icons/sale_burst", sticker.Size));
        sticker.Add(new Label(StringConstant.Percent, Theme.Badge) { Size = new Vector2(28, 26) });
        Button.Add(sticker);
        var pill = new Node("SalePill") { Size = new Vector2(136, 36), Position = new Vector2(0, 62) };
        pill.Add(new Image("ui/hud_pill", pill.Size));
        SaleText = new Label(" ", Theme.Amount with { Size = 22, Fill = new SkiaSharp.SKColor(0xff, 0xe0, 0x6a) }) { Name = "SaleText", Size = new Vector2(120, 28) };
        pill.Add(SaleText);
        Button.Add(pill);
        Add(Button);
        Button.SetActive(false);
    }

    /// <summary>The run's sale button, while the hub lives.</summary>
    public static SaleButton? Instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Button is { IsDestroyed: false } button ? button : null;

    public IconButton Button { get; }

    /// <summary>The running pack's countdown.</summary>
    public Label SaleText { get; }

    protected override void Awake() => Run.Locals.Get<Slot>().Button = this;

    bool completionChecked;

    protected override void Update(float dt)
    {
        if (!GameData.loadedGameData)
            return;
        if (!completionChecked && TavikConstant.IS_SALE_ENABLE() && TimerRewardsEngine.Instance.SaleInited)
        {
            // Once per map: a pack whose time ran out while the game was closed ends, so the next offer can follow.
            // The sales start only when the backend's clock is in, often after the map has shown; the look waits
            // for the tick's first run, which would otherwise reopen the ended pack's popup a second time.
            completionChecked = true;
            SalePackScheduler.Check_Pack_completion();
        }
        var state = Constant.currentState;
        if (state == ScreenState.MAP_SCREEN || state == ScreenState.LEVEL_SCREEN)
        {
            if (!Map.MapScreen.IsGoingToShowBonusLevel && !Live.Wheel.FortuneWheel.IsGoingToShowSpinHelp)
                SalePackScheduler.CheckSaleUpdate();
            else if (TavikConstant.IS_SALE_ENABLE() && SalePackScheduler.SaleButtonShown)
                SalePackScheduler.SetSaleText();
            if (Constant.IS_UNLIMITED_SUPPLY_5H_OPEN && TimerRewardsEngine.Instance.CheckDue(UNLIMITED_SUPPLY_5H))
                SalePackScheduler.UnlimitrdSupplyTimeCompleted(5);
            if (Constant.IS_UNLIMITED_SUPPLY_6H_OPEN && TimerRewardsEngine.Instance.CheckDue(UNLIMITED_SUPPLY_6H))
                SalePackScheduler.UnlimitrdSupplyTimeCompleted(6);
        }
        Button.SetActive(SalePackScheduler.SaleButtonShown);
    }

    sealed class Slot
    {
        public SaleButton? Button;
    }
}
