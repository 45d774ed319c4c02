using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

// The book's look: a large popup, the list of dishes on the left, the page on the right.
public sealed partial class RecBookManager
{
    const float ListWidth = 330;
    const float ListHeight = 470;
    const float EntryHeight = 80;
    const float EntryGap = 10;
    const float ListInset = 10;

    readonly ScrollView listView;
    readonly Column leftSideRecPanel;
    readonly Node page;
    readonly Label recText;
    readonly Row making;
    Node? dish;
    int builtForArea = int.MinValue;

    public RecBookManager()
    {
        Panel = new BookPopup(this) { Name = "RecipeBook", Layer = LevelCanvas.PopupLayer };
        // The list scrolls: a restaurant with many dishes shows them at full size rather than squeezed.
        listView = new ScrollView(new Vector2(ListWidth, ListHeight - 2 * ListInset)) { Name = "RecipeScroll", Position = new Vector2(-300, 0) };
        leftSideRecPanel = new Column(gap: EntryGap) { Name = "RecipeList" };
        listView.Content.Add(leftSideRecPanel);
        recText = new Label("", Theme.Body with { Size = 36 }) { Size = new Vector2(520, 50), Position = new Vector2(0, -170) };
        making = new Row(gap: 8) { Position = new Vector2(0, 170) };
        page = new Node("Page")
        {
            Position = new Vector2(190, 0),
            Children =
            {
                new Image("ui/panel_inner", new Vector2(580, 470)),
                recText,
                making,
            },
        };
        Panel.Add(new Image("ui/panel_inner", new Vector2(ListWidth + 20, ListHeight)) { Position = new Vector2(-300, 0) });
        Panel.Add(listView);
        Panel.Add(page);
        Add(Panel);
    }

    /// <summary>The book's popup; the popup manager shows it in its recipe-book slot.</summary>
    public Popup Panel { get; }

    /// <summary>The list entries, in menu order.</summary>
    public IEnumerable<RecipeListItemInfo> Entries => leftSideRecPanel.Children.OfType<RecipeListItemInfo>();

    /// <summary>The title of the page shown.</summary>
    public string PageTitle => recText.Text;

    void BuildEntries(int area)
    {
        var key = TavikConstant.IsEvent ? -1 - LevelRecipeIds.Count : area;
        if (key == builtForArea && !TavikConstant.IsEvent)
            return;
        builtForArea = key;
        foreach (var old in leftSideRecPanel.Children.ToList())
            old.Destroy();
        var dishes = TavikConstant.IsEvent ? LevelRecipeIds.ToList() : AreaRecipes(area).ToList();
        foreach (var recipe in dishes)
            leftSideRecPanel.Add(new RecipeListItemInfo(recipe, new Vector2(ListWidth, EntryHeight)));
    }

    // Fits the scrolled range to the entries shown, and brings the chosen one into view.
    void FitList(RECEIPE_ID chosen)
    {
        leftSideRecPanel.Arrange();
        // The column centres its entries on its own origin; the scrolled content starts at its top-left.
        var listSize = leftSideRecPanel.Size;
        leftSideRecPanel.Position = listSize / 2;
        listView.ContentSize = listSize;
        var entry = Entries.FirstOrDefault(e => e.ActiveSelf && e.RecId == chosen);
        listView.ScrollTo(entry is null ? 0 : entry.Position.Y + listSize.Y / 2 - listView.Size.Y / 2);
    }

    void ShowPage(RECEIPE_ID recId)
    {
        recText.Text = Seams.ReceipeDeseigner_GetReceipeTittle(recId);
        dish?.Destroy();
        dish = Seams.RecipeHandler_Picture(recId);
        dish.Scale = new Vector2(2.6f);
        dish.Position = new Vector2(0, -10);
        page.Add(dish);
        dish.PunchScale(new Vector2(0.3f), 0.35f);
        foreach (var old in making.Children.ToList())
            old.Destroy();
        var parts = DishIngredients.Of(recId);
        for (var i = 0; i < parts.Count; i++)
        {
            if (i > 0)
                making.Add(new Label("+", Theme.Body with { Size = 30 }) { Size = new Vector2(24, 40) });
            making.Add(new IngredientChip(Seams.ReceipeDeseigner_GetIngredientTittle(parts[i])));
        }
    }

    /// <summary>The book as a popup: its close button goes back to play.</summary>
    sealed class BookPopup(RecBookManager book) : Popup(PopupSize.Large, LevelTexts.RECIPES)
    {
        protected override void OnClosePressed() => book.CloseRecipeBook();

        protected override void OnShown()
        {
            var chosen = Chosen;
            foreach (var entry in book.Entries)
                entry.Refresh(chosen);
            if (book.Entries.Any(e => e.ActiveSelf && e.RecId == chosen))
                book.SetRecipeId(chosen, addDelay: false);
            else if (book.Entries.FirstOrDefault(e => e.ActiveSelf) is { } first)
                book.SetRecipeId(first.RecId, addDelay: false);
            book.FitList(book.RecId);
        }
    }

    /// <summary>An ingredient's name on a small cream card.</summary>
    sealed class IngredientChip : Node
    {
        public IngredientChip(string name)
        {
            // Tall enough for a name of two lines at the full size.
            Size = new Vector2(130, 54);
            Add(new Image("ui/tab_unselected", Size));
            Add(new Label(name, Theme.Small with { LineSpacing = 1f }) { Size = new Vector2(118, 46) });
        }
    }
}

/// <summary>One dish of the recipe book's list: its picture and title; the chosen one is highlighted.</summary>
public sealed class RecipeListItemInfo : Button
{
    readonly Image BgImage;
    readonly Label Tittle;

    public RecipeListItemInfo(RECEIPE_ID recId, Vector2 size)
        : base(size)
    {
        RecId = recId;
        Name = "Recipe:" + recId;
        BgImage = new Image("ui/tab_unselected", size);
        Add(BgImage);
        var picture = LevelUiSeams.Current.RecipeHandler_Picture(recId);
        picture.Position = new Vector2(-size.X / 2 + size.Y / 2 + 6, 0);
        picture.Scale = new Vector2(size.Y / 80f);
        Add(picture);
        Tittle = new Label("", Theme.Body with { Size = 24, Align = TextAlign.Left }) { Size = new Vector2(size.X - size.Y - 30, size.Y - 16), Position = new Vector2(size.Y / 2 + 6, 0) };
        Add(Tittle);
        Pressed = OnSelection;
    }

    public RECEIPE_ID RecId { get; }

    public bool isSelected { get; private set; }

    public string Title => Tittle.Text;

    /// <summary>The entry is shown: its title in the current language, highlighted when it is the chosen dish.</summary>
    internal void Refresh(RECEIPE_ID chosen)
    {
        Tittle.Text = LevelUiSeams.Current.ReceipeDeseigner_GetReceipeTittle(RecId);
        isSelected = RecId == chosen;
        BgImage.Art = isSelected ? "ui/tab_selected" : "ui/tab_unselected";
    }

    /// <summary>The player chose this dish: its page shows and it stays chosen for the level.</summary>
    public void OnSelection()
    {
        isSelected = true;
        BgImage.Art = "ui/tab_selected";
        RecBookManager.Chosen = RecId;
        LevelUiSeams.Current.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        RecBookManager.Instance.SetRecipeId(RecId, addDelay: true);
    }

    // The entry chosen before turns back on the next frame, as soon as it sees the choice moved on.
    protected override void Update(float dt)
    {
        if (isSelected && RecBookManager.Chosen != RecId)
        {
            isSelected = false;
            BgImage.Art = "ui/tab_unselected";
        }
    }
}
