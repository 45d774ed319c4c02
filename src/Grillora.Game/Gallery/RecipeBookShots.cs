using Grillora.Engine.Hosting;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Gallery;

// The recipe book open in the seafood shack with all ten of its dishes listed, so the list has to scroll, and
// the page of a dish from the bottom of the list, scrolled into view; and the juice bar's upgrade screen.
public static partial class GalleryShots
{
    static partial void RegisterRecipeBook()
    {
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
