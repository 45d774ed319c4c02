using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.Ui;

namespace Grillora.Game.HubHud;

// The look of the strip: supplies, coins and gems along the top left, the supplies countdown tucked under its
// counter, and the coin bubble hanging below the coins. No rules here.
public sealed partial class GameHud
{
    const int ShopGemsTab = 1;
    const int ShopCoinsTab = 2;
    static readonly Vector2 BubbleHidden = new(0.01f);

    public GameHud()
        : base(nameof(GameHud))
    {
        Layer = HubLayers.Hud;
        Hud = new Node("Hud") { ScreenAnchor = Anchor.TopLeft, AnchorOffset = new Vector2(0, 0) };
        Add(Hud);

        // The supplies counter is the wider one: it says "Infinite" in a word while a window runs.
        EnergyBar = new HubCounter("EnergyBar", "icons/energy", OnSupplyPlus, width: 240) { Position = new Vector2(155, 42) };
        CoinBar = new HubCounter("CoinBar", "icons/coin", OnCoinClick) { Position = new Vector2(402, 42) };
        GemBar = new HubCounter("GemBar", "icons/gem", OnGemPlus) { Position = new Vector2(640, 42) };
        Hud.Add(EnergyBar);
        Hud.Add(CoinBar);
        Hud.Add(GemBar);
        CoinBar.Add(new Button(CoinBar.Size - new Vector2(56, 0), OnCoinClick) { Name = "CoinButton", Position = new Vector2(-28, 0) });

        var timePill = new Node("SupplyTimePill") { Size = new Vector2(140, 34), Position = new Vector2(-5, 44) };
        timePill.Add(new Image("ui/hud_pill", timePill.Size) { Alpha = 0.9f });
        SupplyTime = new Label(" ", Theme.Amount with { Size = 22, Fill = new SkiaSharp.SKColor(0xff, 0xe0, 0x6a) })
        {
            Name = "SupplyTime",
            Size = new Vector2(124, 28),
        };
        timePill.Add(SupplyTime);
        EnergyBar.Add(timePill);

        // The bubble hangs under the coins, over the other counters and clear of the supplies countdown.
        CoinPlus = new Node("CoinInfo") { Size = new Vector2(210, 56), Position = new Vector2(412, 116), Scale = BubbleHidden };
        CoinPlus.Add(new Image("ui/toast", CoinPlus.Size));
        CoinInfoText = new Label(" ", Theme.Small with { Size = 18 }) { Name = "CoinInfoText", Size = new Vector2(184, 40) };
        CoinPlus.Add(CoinInfoText);
        Hud.Add(CoinPlus);

        Flights = new GameHudEffect();
        Flights.Targets[RewardKind.COINS] = CoinBar.Icon;
        Flights.Targets[RewardKind.GEMS] = GemBar.Icon;
        Flights.Targets[RewardKind.SUPPLY] = EnergyBar.Icon;
        Add(Flights);
    }

    /// <summary>The whole strip.</summary>
    public Node Hud { get; }

    public HubCounter EnergyBar { get; }
    public HubCounter CoinBar { get; }
    public HubCounter GemBar { get; }

    public Label CurrentEnergy => EnergyBar.Amount;
    public Label CurrentCoins => CoinBar.Amount;
    public Label CurrentGems => GemBar.Amount;

    /// <summary>The plus mark on the supplies counter, shown while supplies are missing.</summary>
    public Node SupplyPlus => EnergyBar.Plus;

    public Label SupplyTime { get; }

    /// <summary>The coin info bubble: scale 0 hidden, 1.5 shown.</summary>
    public Node CoinPlus { get; }

    public Label CoinInfoText { get; }

    /// <summary>The rewards flying to these counters.</summary>
    public GameHudEffect Flights { get; }

    void OnSupplyPlus()
    {
        if (GameManager.IsInvalidPress())
            return;
        GameManager.Instance?.OpenGetEnergyPanel();
    }

    void OnGemPlus()
    {
        GameManager.Instance?.OpenShopPanel(ShopGemsTab);
    }
}
