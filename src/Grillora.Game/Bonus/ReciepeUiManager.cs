using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Bonus;

/// <summary>The panel of dish buttons: the menu laid onto them in order, the buttons past its end hidden.</summary>
public sealed class ReciepeUiManager : Singleton<ReciepeUiManager>
{
    public ReciepeUiManager()
    {
        Name = nameof(ReciepeUiManager);
    }

    /// <summary>The tray the buttons fill.</summary>
    public TrayHandler tray { get; set; } = null!;

    /// <summary>The buttons in screen order.</summary>
    public ReceipeButtonHandler[] RecipeObjects { get; set; } = [];

    protected override void OnShown() => setRecipes();

    public void setRecipes()
    {
        var menu = BonusLevelDeseigner.Instance.SelectedRecipes;
        for (var i = 0; i < RecipeObjects.Length; i++)
            RecipeObjects[i].setRecipeID(i < menu.Count ? menu[i] : Level.Ids.RECEIPE_ID.NONE);
    }

    /// <summary>The button of the dish at a menu place, for the tutorial's pointer.</summary>
    public Node? ButtonAt(int place) => (uint)place < (uint)RecipeObjects.Length ? RecipeObjects[place] : null;
}
