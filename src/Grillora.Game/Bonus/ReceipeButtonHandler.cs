using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Input;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Shell;

namespace Grillora.Game.Bonus;

/// <summary>
/// One dish button of the bonus level, or one slot of its tray: a tile with the dish on it, hidden while it
/// holds no dish. A tap on a menu button puts its dish on the tray; it acts on press, like every kitchen tap.
/// </summary>
public sealed class ReceipeButtonHandler : Node
{
    public static readonly Vector2 ButtonSize = new(100, 92);
    static readonly Vector2 DishSize = new(86, 70);
    const float PressSquash = 0.12f;

    /// <summary>A menu button takes taps and has a tile; a tray slot only shows its dish.</summary>
    public ReceipeButtonHandler(string? tileArt, ReciepeUiManager? parent)
    {
        Name = "RecipeButton";
        Size = ButtonSize;
        this.parent = parent;
        Interactive = parent is not null;
        if (tileArt is not null)
            Add(new Sprite(tileArt, ButtonSize) { Name = "Tile" });
        RecipeObject = new RecipeHandler(DishSize) { Name = "RecipeObject", Position = new Vector2(0, -4) };
        Add(RecipeObject);
        SetActive(false);
    }

    readonly ReciepeUiManager? parent;

    public RECEIPE_ID RecId { get; private set; } = RECEIPE_ID.NONE;

    /// <summary>The dish picture.</summary>
    public RecipeHandler RecipeObject { get; }

    public RECEIPE_ID getRecipeID() => RecId;

    public void setRecipeID(RECEIPE_ID dish)
    {
        RecId = dish;
        setRecipe();
    }

    public void setRecipe()
    {
        if (RecId == RECEIPE_ID.NONE)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        if (RecipeObject.RecId != RecId)
            RecipeObject.SetRecObject(RecId);
    }

    protected override void OnShown()
    {
        if (RecId != RECEIPE_ID.NONE && RecipeObject.RecId != RecId)
            RecipeObject.SetRecObject(RecId);
    }

    protected override void OnPointerDown(PointerEvent e) => AddToTray();

    /// <summary>The button's tap: only in play, only the dish the tutorial points at, then onto the tray.</summary>
    public void AddToTray()
    {
        if (parent is null || !BonusGameLoader.IsRecipeClickAllowed)
            return;
        var help = BonusHelpGenerator.Instance;
        if (help.IsInValidPress(BONUS_HELP_POSTION_ID.HELP_POS_RECIPE))
            return;
        if (BonusHelpGenerator.IsShowingHelp && BonusHelpGenerator.HelpId == BONUS_HELP_ID.HELP_INTRO)
        {
            var step = BonusHelpGenerator.StepCount;
            if (step is >= 1 and <= 3)
            {
                var menu = BonusLevelDeseigner.Instance.SelectedRecipes;
                var wanted = step switch
                {
                    1 => menu[BonusLevelDeseigner.TutorialFirstDish],
                    2 => menu[BonusLevelDeseigner.TutorialSecondDish],
                    _ => RECEIPE_ID.NONE,
                };
                if (RecId != wanted || wanted == RECEIPE_ID.NONE)
                    return;
            }
            help.IncrementStep();
        }
        BonusSound.Play(SoundId.Tap_SOUND);
        Scale = new Vector2(1 + PressSquash, 1 - PressSquash);
        KillTweens();
        ScaleTo(1, 0.18f).SetEase(Ease.OutBack);
        if (RecId != RECEIPE_ID.NONE)
            parent.tray.addtolist(RecId);
    }
}
