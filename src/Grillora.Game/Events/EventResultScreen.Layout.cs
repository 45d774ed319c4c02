using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Events;

// The event result's look: the level, the group's five marks with the step to the next, the coins earned and the
// player's purse, and the way on. No rules here.
public sealed partial class EventResultScreen : Popup
{
    public EventResultScreen()
        : base(PopupSize.Medium, LevelTexts.Level)
    {
        Name = nameof(EventResultScreen);
        Layer = LevelCanvas.PopupLayer;
        LevelText = new Label("", Theme.Body with { Size = 30 }) { Size = new Vector2(420, 44), Position = new Vector2(0, -150) };
        CoinsText = new Label("0", Theme.BigAmount) { Size = new Vector2(180, 64) };
        // The purse's amounts stand right beside their icons.
        var purse = Theme.Amount with { Align = TextAlign.Left };
        CoinBalance = new Label("0", purse) { Size = new Vector2(120, 40) };
        GemBalance = new Label("0", purse) { Size = new Vector2(90, 40) };
        SupplyBalance = new Label("0", purse) { Size = new Vector2(70, 40) };
        ContinueButton = new KitButton(LevelTexts.Continue, Tone.Green, OnContinueClick, new Vector2(260, 88)) { Name = "Continue" };
        Add(LevelText);
        var row = Hub.EventLevelDataInfo.Row(leveldata);
        row.Position = new Vector2(0, -60);
        Add(row);
        Add(new Row(gap: 12) { Position = new Vector2(0, 30), Children = { new Sprite("icons/coin", new Vector2(64)), CoinsText } });
        Add(new Row(gap: 10)
        {
            Position = new Vector2(0, 92),
            Children =
            {
                new Sprite("icons/coin", new Vector2(36)), CoinBalance, new Sprite("icons/gem", new Vector2(36)), GemBalance,
                new Sprite("icons/energy", new Vector2(36)), SupplyBalance,
            },
        });
        Add(new Node("Buttons") { Position = new Vector2(0, 170), Children = { ContinueButton } });
    }

    public Label LevelText { get; }
    public Label CoinsText { get; }
    public Label CoinBalance { get; }
    public Label GemBalance { get; }
    public Label SupplyBalance { get; }
    public KitButton ContinueButton { get; }

    /// <summary>The marks of the group's five levels; after a win inside a group the pin jumps onto the next one.</summary>
    public Hub.EventLevelDataInfo[] leveldata { get; } = new Hub.EventLevelDataInfo[GameData.EventGroupSize];
}
