using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The recipe book: the level's dishes down the left, and the page of the chosen one on the right with its
/// picture and what it is made of. The chosen dish is kept per area for the rest of the level.
/// </summary>
public sealed partial class RecBookManager : Singleton<RecBookManager>
{
    /// <summary>Normal levels of areas past this one keep the book unfiltered.</summary>
    const int LastFilteredArea = 6;

    /// <summary>The dishes the level's customers order, each once, in the order first met.</summary>
    public List<RECEIPE_ID> LevelRecipeIds { get; } = [];

    /// <summary>The dish whose page shows.</summary>
    public RECEIPE_ID RecId { get; private set; } = RECEIPE_ID.NONE;

    static LevelUiSeams Seams => LevelUiSeams.Current;

    public void Reset() => LevelRecipeIds.Clear();

    public void AddReceipeToList(RECEIPE_ID recId)
    {
        if (!LevelRecipeIds.Contains(recId))
            LevelRecipeIds.Add(recId);
    }

    public bool IsPresentItemInList(RECEIPE_ID recId) => LevelRecipeIds.Contains(recId);

    /// <summary>Prepares the list for the level: only its dishes show, and the first of them is chosen.</summary>
    public void setList()
    {
        var area = Seams.LevelDesigner_Current().AreaIndex;
        if (!TavikConstant.IsEvent && area > LastFilteredArea)
            return;
        BuildEntries(area);
        foreach (var entry in Entries)
            entry.SetActive(LevelRecipeIds.Contains(entry.RecId));
        // A level whose customers order nothing keeps the last choice rather than failing.
        if (LevelRecipeIds.Count > 0)
            Constant.CurrentSelectedRecipe[area] = LevelRecipeIds[0];
        Panel.HideNow();
    }

    /// <summary>Shows the page of a dish; with <paramref name="addDelay"/> as a tap on an entry does.</summary>
    public void SetRecipeId(RECEIPE_ID recId, bool addDelay)
    {
        RecId = recId;
        Panel.Title = LevelTexts.RECIPES;
        ShowPage(recId);
        if (addDelay)
            Run.Clock.TimeScale = 1;
    }

    /// <summary>The book's close button and the back key: back to play.</summary>
    public void CloseRecipeBook()
    {
        if (Constant.currentState != ScreenState.RECBOOK_SCREEN)
            return;
        Run.Clock.TimeScale = 1;
        Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        UIManager.Instance.OncloseRecipeBookScreen();
        Constant.CurrentState = ScreenState.GAMEPLAY;
    }

    /// <summary>The dish chosen in the current area.</summary>
    internal static RECEIPE_ID Chosen
    {
        get => Constant.CurrentSelectedRecipe[CurrentArea];
        set => Constant.CurrentSelectedRecipe[CurrentArea] = value;
    }

    static int CurrentArea => Math.Clamp(Seams.LevelDesigner_Current().AreaIndex, 0, Constant.CurrentSelectedRecipe.Length - 1);

    /// <summary>The dishes of an area in menu order: every dish whose restaurant it is.</summary>
    static IEnumerable<RECEIPE_ID> AreaRecipes(int area) =>
        Enum.GetValues<RECEIPE_ID>().Where(r => r is >= RECEIPE_ID.A_COFFEE and <= RECEIPE_ID.H_DONUT_CHOCOLATE_GEMS && ReceipeDeseigner.getAreaIndexOfRecipe(r) == area && DishIngredients.Of(r).Count > 0);
}
