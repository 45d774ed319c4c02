/*
 * Builds the hall's scenery, the dish buttons and the popups on a stage 1280 units wide. The
 * scene's constructor calls BuildHall and BuildCounter, which add their pieces to the scene, and
 * BuildButtons and BuildScreens, which return what they made for it to keep. Scenery goes through
 * Piece and is laid in three copies side by side, so a view wider than the stage still finds art.
 */
using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using Grillora.Game.LevelUi;

namespace Grillora.Game.Bonus;

// The hall's look: the festive backdrop with its garland, the long serving counter, the dish board below it with
// its two rows of buttons, and the tray at its right. No rules here.
public sealed partial class BonusScene
{
    const int BackdropLayer = -100;
    /// <summary>
    /// Customers are at layer 10, so the counter covers them where they overlap.
    /// </summary>
    const int CounterLayer = 25;
    const int BoardLayer = 30;
    const float CounterTop = 344;
    /// <summary>
    /// Eight units above the counter's lower edge (344 + 74 = 418), so the board overlaps it and no
    /// gap shows.
    /// </summary>
    const float BoardTop = 410;
    static readonly Vector2 ButtonFirst = new(92, 506);
    static readonly Vector2 ButtonPitch = new(112, 104);
    static readonly Vector2 TrayAt = new(936, 560);

    Sprite hallGarland = null!;

    void BuildHall()
    {
        var backdrop = new Vector2(1280, 430);
        Add(Piece("bonus/backdrop", backdrop, new Vector2(-backdrop.X, 0), BackdropLayer, mirrored: true));
        Add(Piece("bonus/backdrop", backdrop, Vector2.Zero, BackdropLayer));
        Add(Piece("bonus/backdrop", backdrop, new Vector2(backdrop.X, 0), BackdropLayer, mirrored: true));
        // Windows taller than 16:9 see more wall above and more table below.
        var top = new Vector2(1280, 300);
        for (var copy = -1; copy <= 1; copy++)
            Add(Piece("bonus/wall_top", top, new Vector2(copy * top.X, -top.Y), BackdropLayer, mirrored: copy != 0));
        hallGarland = new Swaying("bonus/garland", new Vector2(1280, 90)) { Name = "Garland", Position = new Vector2(640, 34), Layer = BackdropLayer + 2 };
        Add(hallGarland);
    }

    void BuildCounter()
    {
        var counter = new Vector2(1280, 74);
        for (var copy = -1; copy <= 1; copy++)
            Add(Piece("bonus/counter", counter, new Vector2(copy * counter.X, CounterTop), CounterLayer));
        var board = new Vector2(1280, 320);
        // Windows taller than 16:9 see the floor under the table, never a second hem.
        for (var copy = -1; copy <= 1; copy++)
        {
            Add(Piece("bonus/board", board, new Vector2(copy * board.X, BoardTop), BoardLayer, mirrored: copy != 0));
            Add(Piece("bonus/floor", board, new Vector2(copy * board.X, BoardTop + board.Y), BoardLayer, mirrored: copy != 0));
        }
    }

    static ReceipeButtonHandler[] BuildButtons(ReciepeUiManager panel)
    {
        var buttons = new ReceipeButtonHandler[ButtonColumns * ButtonRows];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The index runs along a row first: i = 7 gives row 1, column 1, so that button sits
            // at (204, 610). ReciepeUiManager.setRecipes puts menu entry i on button i, which
            // makes this the menu's order on screen too.
            var (row, column) = Math.DivRem(i, ButtonColumns);
            buttons[i] = new ReceipeButtonHandler("bonus/dish_button", panel)
            {
                Name = "RecipeButton" + i,
                Position = ButtonFirst + new Vector2(column * ButtonPitch.X, row * ButtonPitch.Y),
            };
            panel.Add(buttons[i]);
        }
        return buttons;
    }

    BonusUIManager BuildScreens()
    {
        var screens = new BonusUIManager { Layer = LevelCanvas.PopupLayer };
        screens.HudCanvasBlackLayer = new DimLayer(0.5f) { Name = "HudCanvasBlackLayer" };
        screens.HudCanvasBlackLayer.SetActive(false);
        screens.Add(screens.HudCanvasBlackLayer);
        // Every slot must be filled: opening the leave popup or the result hides all panels
        // without a null check, and Result casts slot 0 to BonusResultScreen.
        screens.AllPanel[BonusUIManager.ResultSlot] = new BonusResultScreen();
        screens.AllPanel[BonusUIManager.LeaveSlot] = new BonusLeaveGameScreen();
        screens.AllPanel[BonusUIManager.ConfirmationSlot] = new BonusResultCloseConfirmation();
        screens.AllPanel[BonusUIManager.StartSlot] = new IngameStartBonusLevel();
        foreach (var popup in screens.AllPanel)
            screens.Add(popup);
        screens.PaperEffectObject = new PaperEffect();
        screens.Add(screens.PaperEffectObject);
        return screens;
    }

    /// <summary>
    /// Sprites are placed by their centre, hence the half size: the middle counter piece lands at
    /// (640, 381). Mirroring flips about that centre, so a flipped copy keeps its place and meets
    /// its neighbour with the same edge.
    /// </summary>
    static Sprite Piece(string art, Vector2 size, Vector2 topLeft, int layer, bool mirrored = false) => new(art, size)
    {
        Name = art[(art.LastIndexOf('/') + 1)..],
        Position = topLeft + size / 2,
        Scale = new Vector2(mirrored ? -1 : 1, 1),
        Layer = layer,
        KeepAspect = false,
    };

    /// <summary>The garland sways a little, so the hall is never still.</summary>
    sealed class Swaying(string art, Vector2 size) : Sprite(art, size)
    {
        float clock;

        protected override void Update(float dt)
        {
            clock += dt;
            // Swings 0.6 either way, once in about 4.8 seconds. Adding 360 before the remainder
            // keeps the angle from going negative: -0.6 becomes 359.4.
            Rotation = (MathF.Sin(clock * 1.3f) * 0.6f + 360) % 360;
        }
    }
}
