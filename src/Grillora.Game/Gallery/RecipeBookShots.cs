using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;

namespace Grillora.Game.Gallery;

// The recipe book open in the breakfast diner on a late level, on the page of a dish with a topping, and in the
// seafood shack with all ten of its dishes listed, so the list has to scroll, on the page of a dish from the
// bottom of the list, scrolled into view.
public static partial class GalleryShots
{
    static partial void RegisterRecipeBook()
    {
        Add(new Shot("area0-recipe-book", "kitchen", h =>
        {
            PlayLevel(h, area: 0, level: 12, subLevel: 0);
            Do(h, () =>
            {
                Constant.CurrentSelectedRecipe[0] = RECEIPE_ID.A_OMLET_WITH_BACCON;
                UIManager.Instance.OpenRecipeBook();
            });
            h.Step();
        })
        { Settle = 1.2f });
        Add(new Shot("area2-recipe-book", "kitchen", h =>
        {
            PlayLevel(h, area: ShackArea, level: ShackLateLevel, subLevel: 0);
            Do(h, () =>
            {
                var book = RecBookManager.Instance;
                foreach (var dish in ShackDishes)
                    book.AddReceipeToList(dish);
                book.setList();
                Constant.CurrentSelectedRecipe[ShackArea] = RECEIPE_ID.C_CRAB_LETTUCE_CORN;
                UIManager.Instance.OpenRecipeBook();
            });
            h.Step();
        })
        { Settle = 1.2f });
    }
}
