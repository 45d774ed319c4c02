using Grillora.Engine;
using Grillora.Game.Bonus;
using Grillora.Game.Gallery;
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Bonus;

/// <summary>
/// The bonus scene opened straight, as the gallery opens it, in play with no customer coming by itself: a test
/// seats the customers it needs and taps the dish buttons.
/// </summary>
sealed class BonusHall : IDisposable
{
    BonusHall(ShellGame game) => Game = game;

    public ShellGame Game { get; }

    public static BonusHall InPlay(bool tutorialDone = true, bool spawning = false)
    {
        var game = ShellGame.Launch(Languages.English);
        game.FinishStartupWork();
        GalleryShots.OpenBonus(game.Host, premium: false);
        var hall = new BonusHall(game);
        if (!tutorialDone)
            hall.Do(() =>
            {
                BonusGameLoader.IsGamePlayIntroductionOver = false;
                BonusGameLoader.IsTrashIntroductionOver = false;
            });
        hall.Do(() => BonusUIManager.Instance.closeStartScreen(false));
        game.StepUntil(() => Constant.currentState == ScreenState.GAMEPLAY, 1, "play");
        if (!spawning)
            hall.Do(() => hall.Scene.Customers.StartSpwaning = false);
        return hall;
    }

    public BonusScene Scene => In(() => (BonusScene)Game.Run.Scenes.Current!);

    public TrayHandler Tray => In(() => Scene.Tray);

    public T In<T>(Func<T> read) => Game.In(read);

    public void Do(Action act) => Game.In(() =>
    {
        act();
        return 0;
    });

    public void Wait(float seconds) => Game.Host.Wait(seconds);

    public void Step(int steps = 1) => Game.Host.Step(steps);

    /// <summary>Seats a customer with an order at a spot and waits until it stands at the counter and orders.</summary>
    public BonusCustomer Seat(int spot, params RECEIPE_ID[] order)
    {
        var customer = In(() =>
        {
            var spawner = Scene.Customers;
            var made = new BonusCustomer(CUSTOMER_IDS.GIRL1 + spot) { Position = spawner.SpawnPosition };
            spawner.SetCutomerToStandPosition(spot);
            spawner.CustomerLayer.Add(made);
            made.Init(spawner, made.id, spot, spawner.fixRewardTime, order);
            return made;
        });
        Game.StepUntil(() => customer.IsWaitingForOrder && customer.isArrivedAtStandPostion, 10, "the customer ordering");
        return customer;
    }

    /// <summary>Puts the menu's dishes on the buttons so the test's dishes have one each.</summary>
    public void Menu(params RECEIPE_ID[] dishes) => Do(() =>
    {
        var buttons = Scene.Buttons.RecipeObjects;
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].setRecipeID(i < dishes.Length ? dishes[i] : RECEIPE_ID.NONE);
    });

    public void TapDish(RECEIPE_ID dish) => Game.Host.Tap(In(() => Scene.Buttons.RecipeObjects.First(b => b.RecId == dish)));

    public void Dispose() => Game.Dispose();
}
