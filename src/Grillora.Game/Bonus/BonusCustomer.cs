using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Bonus;

/// <summary>
/// A guest of the bonus level. It walks, waits and pays like every customer; what differs is that it takes a
/// whole tray at once when the tray equals its order, every dish pays the same flat price (five times in a
/// premium play), a customer who gives up pays nothing, and the bonus tutorial holds its patience.
/// </summary>
public sealed class BonusCustomer : Customer
{
    const float DishGap = 0.1f;
    const float FlightSeconds = 0.4f;

    public BonusCustomer(CUSTOMER_IDS avatar)
        : base(avatar)
    {
    }

    static BonusLevelDeseigner Levels => BonusLevelDeseigner.Instance;

    /// <summary>Sets the customer up at its spot with the bonus level's patience and the given refill per dish.</summary>
    public void Init(BonusCustomerManager owner, CUSTOMER_IDS avatar, int spot, float rewardTime, IReadOnlyList<RECEIPE_ID> order)
    {
        base.Init(owner, avatar, spot, rewardTime, order);
        fixRewardTime = rewardTime;
    }

    /// <summary>The order as placed, which a tray must equal; empty once a tray has been handed over.</summary>
    public IReadOnlyList<RECEIPE_ID> PlacedOrder => recipeCheckList;

    // While the trash help shows, a customer reaching the counter keeps its order to itself.
    protected override bool HoldsBeforeOrdering => BonusHelpGenerator.IsShowingHelp && BonusHelpGenerator.HelpId == BONUS_HELP_ID.HELP_TRASH;

    // The restaurants' first-time helps have no place here.
    protected override void FirstTimeHelps() { }

    // Patience stands still under a bonus help; the intro's first step passes once this customer waits.
    protected override void DrainPatience()
    {
        if (BonusHelpGenerator.IsShowingHelp)
        {
            if (BonusHelpGenerator.HelpId == BONUS_HELP_ID.HELP_INTRO && BonusHelpGenerator.StepCount == 0)
                BonusHelpGenerator.Instance.IncrementStep();
            return;
        }
        CurrentWaitTime -= progressBar.GetProgressBarReducer(MaxWaitTime);
    }

    // Out of patience or out of time, a customer leaves unpaid, unless dishes already fly to it.
    protected override void GiveUp()
    {
        if (recipeCheckList.Count != recipeList.Count)
            return;
        allowExit = true;
        orderIcon.SetToIdol();
        StartLeaving();
    }

    /// <summary>True when the order still stands and holds every dish given, counted with repeats.</summary>
    public bool CheckFood(IReadOnlyList<RECEIPE_ID> dishes) => recipeCheckList.Count > 0 && Contains(recipeCheckList, dishes);

    /// <summary>Takes the tray when it equals the order as a multiset; the dishes then fly off it one by one.</summary>
    public bool DeliverFood(IReadOnlyList<RECEIPE_ID> dishes, TrayHandler tray)
    {
        if (dishes.Count != recipeCheckList.Count || !Contains(recipeCheckList, dishes))
            return false;
        // The tray runs the flights: it stays for the whole play, so they land whatever this customer does.
        tray.StartRoutine(ServeDishList(tray));
        return true;
    }

    static bool Contains(IReadOnlyList<RECEIPE_ID> order, IReadOnlyList<RECEIPE_ID> dishes)
    {
        Span<bool> used = stackalloc bool[order.Count];
        foreach (var dish in dishes)
        {
            var found = false;
            for (var i = 0; i < order.Count; i++)
            {
                if (!used[i] && order[i] == dish)
                {
                    used[i] = found = true;
                    break;
                }
            }
            if (!found)
                return false;
        }
        return true;
    }

    IEnumerator ServeDishList(TrayHandler tray)
    {
        var claimed = new bool[OrderIcon.Slots];
        foreach (var dish in recipeCheckList.ToList())
        {
            tray.StartRoutine(ServeDish(dish, tray, BubbleSlot(dish, claimed)));
            yield return Wait.ForSeconds(DishGap);
        }
        tray.CancelWaitServing();
        recipeCheckList.Clear();
    }

    // The bubble's slot that shows the dish and has no dish flying to it yet; -1 when none does.
    int BubbleSlot(RECEIPE_ID dish, bool[] claimed)
    {
        var shown = orderIcon.Shown;
        for (var i = 0; i < shown.Count && i < claimed.Length; i++)
        {
            if (!claimed[i] && shown[i] == dish)
            {
                claimed[i] = true;
                return i;
            }
        }
        return -1;
    }

    // A dish flies from its tray slot to its place in the bubble, which then shows a tick.
    IEnumerator ServeDish(RECEIPE_ID dish, TrayHandler tray, int slot)
    {
        var pool = BonusCustomerManager.instance!.Dishes;
        var mover = pool.Take();
        mover.setPostion(tray.SlotPosition(dish));
        mover.setRecipeID(dish);
        yield return null;
        BonusSound.Play(SoundId.POPUP_OPEN_CLOSE_SOUND);
        var target = destroyed ? mover.WorldPosition : slot >= 0 ? orderIcon.Slot(slot).WorldPosition : orderIcon.WorldPosition;
        mover.MoveTo(mover.Parent!.ToLocal(target), FlightSeconds).SetEase(Ease.InOutQuad);
        mover.PunchScale(new Vector2(0.25f), FlightSeconds, 2);
        tray.RemoveFromlist(dish);
        yield return Wait.ForSeconds(FlightSeconds);
        BonusSound.Play(SoundId.ItemDelivery_SOUND);
        pool.Return(mover);
        if (!destroyed && slot >= 0)
            orderIcon.setTickAlpha(dish);
        OnFoodDelivery(dish);
    }

    void OnFoodDelivery(RECEIPE_ID dish)
    {
        if (destroyed)
            return;
        CurrentWaitTime = MathF.Min(MaxWaitTime, CurrentWaitTime + fixRewardTime);
        UpdateProgressBar(served: false);
        if (CustomerMood == CustomerSpawner.HAPPY)
            ExpressingHappyness = true;
        orderReceivedCount++;
        var price = Levels.RecipePrice;
        moneyEarned += price;
        var record = GameData.Instance.gameData;
        if ((id == CUSTOMER_IDS.MAN_3 && record.IsIapCustomer1Purchased) || (id == CUSTOMER_IDS.INDIAN_GIRL && record.IsIapCustomer2Purchased))
            moneyEarned += (int)(price / 100f * spawner.Plan.PurchasedExtraTipPercentage);
        recipeList.Remove(dish);
        if (recipeList.Count > 0)
            return;
        orderIcon.SetRecipeList(recipeList);
        if (CustomerMood == CustomerSpawner.HAPPY)
            CustomerSoundDesigner.Instance.play(id, true);
        customerSubState = WAIT_FOR_BILLING;
    }

    /// <summary>Pays once: the flat price per dish received, five times in a premium play; other targets pay nothing.</summary>
    public override void CollectMoney()
    {
        if (moneyCollected)
            return;
        if (targetIndex == LEVEL_TARGET_TYPE.COIN)
        {
            var amount = Levels.Ispremium ? moneyEarned * BonusLevelDeseigner.PremiumFactor : moneyEarned;
            TargetIcons[(int)LEVEL_TARGET_TYPE.COIN].AddMoneyWithoutSound(amount, EFFECT_TYPE.COINS);
        }
        moneyCollected = true;
    }

    // A tap serves nothing here: the customer only answers with a sound and a blink.
    protected override void OnPointerDown(PointerEvent e)
    {
        if (Constant.currentState != ScreenState.GAMEPLAY || destroyed || !isArrivedAtStandPostion || CustomerState == CustomerSpawner.WALK)
            return;
        BonusSound.Play(SoundId.BUTTON_PRESS_SOUND);
        Blink();
    }
}
