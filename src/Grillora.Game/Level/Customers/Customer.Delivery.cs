using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

// Between a finished dish and the payment: the claim, the flight, what a dish gives, the tip and the bill.
public partial class Customer
{
    const float FlightSeconds = 0.25f;
    const float FlightSecondsDuringHelp = 0.4f;
    const float LandingPunchSeconds = 0.2f;
    const float TickFadeSeconds = 0.3f;

    /// <summary>Claims a dish on its way: one entry of the order not yet claimed. A burned dish is never taken.</summary>
    public bool DeliverFood(RECEIPE_ID dish, int quality)
    {
        if (quality <= 0)
            return false;
        var i = recipeCheckList.IndexOf(dish);
        if (i < 0)
            return false;
        recipeCheckList.RemoveAt(i);
        return true;
    }

    /// <summary>The bubble slot that shows the dish, or the bubble itself once no slot shows it.</summary>
    public Vector2 getDeliverFoodPosition(RECEIPE_ID dish) => orderIcon.getRecipePosition(dish) ?? orderIcon.WorldPosition;

    public void setTickAlpha(RECEIPE_ID dish) => orderIcon.setTickAlpha(dish);

    /// <summary>The flight of a claimed dish to the bubble; the chef runs it, so it lands whatever the customer does meanwhile.</summary>
    public IEnumerator ServeDish(RECEIPE_ID deliverId, int quality, Vector2 startPosition)
    {
        var chef = Chef.Instance;
        var seams = LevelSeams.Current;
        var dish = chef.Dishes.Take();
        dish.setPostion(startPosition);
        dish.setRecipeID(deliverId);
        yield return Wait.EndOfFrame;
        seams.SoundManager_PlaySound(LevelSound.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.EndOfFrame;
        var seconds = seams.HelpGenerator_IsShowingHelp() ? FlightSecondsDuringHelp : FlightSeconds;
        var target = destroyed ? dish.WorldPosition : getDeliverFoodPosition(deliverId);
        dish.MoveTo(dish.Parent!.ToLocal(target), seconds);
        yield return Wait.ForSeconds(seconds);
        dish.PunchScale(new Vector2(0.1f), LandingPunchSeconds, 10);
        yield return Wait.ForSeconds(LandingPunchSeconds);
        seams.SoundManager_PlaySound(LevelSound.FOOD_DELIVERY_SOUND);
        chef.Dishes.Return(dish);
        yield return Wait.EndOfFrame;
        if (!destroyed)
            setTickAlpha(deliverId);
        yield return Wait.ForSeconds(TickFadeSeconds);
        spawner.DishLanded();
        OnFoodDelivery(new HandObject(deliverId, quality));
    }

    /// <summary>A dish has arrived: patience back, its price earned, the level's dish counted, the combo fed.</summary>
    public void OnFoodDelivery(HandObject food)
    {
        // The customer may have walked out while the dish flew; there is nobody left to serve.
        if (destroyed)
            return;
        var seams = LevelSeams.Current;
        var dish = food.getReceipeId();
        CurrentWaitTime = MathF.Min(CurrentWaitTime + fixRewardTime, MaxWaitTime);
        UpdateProgressBar(served: true);
        orderReceivedCount++;
        if (orderReceivedCount == maxRecipeCount)
        {
            seams.TaskDesigner_IncrementObjectiveCount(DailyTask.N_CUSTOMERS, RECEIPE_ID.NONE, POWERUP_ID.None, 1);
            seams.AchievementData_setAchievementValue(1, ACHIEVEMNT_ID.SERVE_CUSTOMER, RECEIPE_ID.NONE);
        }
        seams.TaskDesigner_IncrementObjectiveCount(DailyTask.N_DISHES, RECEIPE_ID.NONE, POWERUP_ID.None, 1);
        seams.TaskDesigner_IncrementObjectiveCount(DailyTask.N_RECIPES, dish, POWERUP_ID.None, 1);
        seams.AchievementData_setAchievementValue(1, ACHIEVEMNT_ID.RECIPE, dish);

        var recipes = ReceipeDeseigner.Instance;
        var price = recipes.GetReceipePrice(dish);
        moneyEarned += PowerUpManager.Instance.IsPowerUpEnabled(POWERUP_ID.TIP) ? price * 2 : price;
        var record = GameData.Instance.gameData;
        if ((id == CUSTOMER_IDS.MAN_3 && record.IsIapCustomer1Purchased) || (id == CUSTOMER_IDS.INDIAN_GIRL && record.IsIapCustomer2Purchased))
            moneyEarned += (int)(price / 100f * spawner.Plan.PurchasedExtraTipPercentage);

        if (targetIndex == LEVEL_TARGET_TYPE.DISH)
            SendDishIcon(dish, price);
        ServedRecipeType.Add(recipes.getRecipeType(dish));
        recipeList.Remove(dish);
        spawner.CheckCombo(orderIcon.WorldPosition);
        orderIcon.SetRecipeList(recipeList);
        if (recipeList.Count == 0)
        {
            if (targetIndex == LEVEL_TARGET_TYPE.DISH)
                Constant.AddLevelCoins(getReceipeBonus());
            if (CustomerMood == CustomerSpawner.HAPPY)
                CustomerSoundDesigner.Instance.play(id, true);
            customerSubState = WAIT_FOR_BILLING;
        }
    }

    // In a dish level each dish of the order has its own icon; at most one flies per delivery.
    void SendDishIcon(RECEIPE_ID dish, int price)
    {
        for (var i = 0; i < IconRecipeList.Count; i++)
        {
            var icon = TargetIcons[i + FirstDishIcon];
            if (IconRecipeList[i] == dish && !icon.CoinMoved())
            {
                icon.AddMoney(1, EFFECT_TYPE.DISH);
                Constant.AddLevelCoins(price);
                return;
            }
        }
    }

    /// <summary>The tip: one coin for each mixed dish received and one for every two basic ones.</summary>
    public int getReceipeBonus()
    {
        int mixed = 0, basic = 0;
        foreach (var type in ServedRecipeType)
        {
            if (type == RECEIPE_TYPE.MIXED)
                mixed++;
            else if (type == RECEIPE_TYPE.BASIC)
                basic++;
        }
        var bonus = mixed + basic / 2;
        if (bonus != 0)
            LevelSeams.Current.TaskDesigner_IncrementObjectiveCount(DailyTask.N_EXTRA_TIPS, RECEIPE_ID.NONE, POWERUP_ID.None, bonus);
        return bonus;
    }

    /// <summary>Pays once, by the level's target: coins, a heart kept the whole wait, or nothing more for dishes.</summary>
    public virtual void CollectMoney()
    {
        if (moneyCollected)
            return;
        var seams = LevelSeams.Current;
        switch (targetIndex)
        {
            case LEVEL_TARGET_TYPE.COIN:
                {
                    var total = moneyEarned + getReceipeBonus();
                    seams.TaskDesigner_IncrementObjectiveCount(DailyTask.N_COINS, RECEIPE_ID.NONE, POWERUP_ID.None, total);
                    TargetIcons[(int)LEVEL_TARGET_TYPE.COIN].AddMoney(total, EFFECT_TYPE.COINS);
                    break;
                }
            case LEVEL_TARGET_TYPE.HEART:
                {
                    if (!HeartFail && IsGreenModeActive && orderReceivedCount == maxRecipeCount)
                    {
                        TargetIcons[(int)LEVEL_TARGET_TYPE.HEART].AddMoney(1, EFFECT_TYPE.HEART);
                        seams.TaskDesigner_IncrementObjectiveCount(DailyTask.N_HEARTS, RECEIPE_ID.NONE, POWERUP_ID.None, 1);
                        seams.AchievementData_setAchievementValue(1, ACHIEVEMNT_ID.HEART, RECEIPE_ID.NONE);
                    }
                    else
                        allowExit = true;
                    Constant.AddLevelCoins(moneyEarned + getReceipeBonus());
                    break;
                }
        }
        moneyCollected = true;
        Constant.AddLevelDinnerDashCustomer(1);
        Constant.ServedCustomerCount++;
    }
}
