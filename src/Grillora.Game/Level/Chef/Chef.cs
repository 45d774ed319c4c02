using System.Numerics;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// The level's worker: carries out the player's taps one per step, in tap order, and hands each finished dish
/// to the waiting customer with the least patience who ordered it. Its hands stay empty.
/// </summary>
public sealed class Chef : Singleton<Chef>
{
    public const int IDOL = 0;
    public const int WALK = 1;
    public const int BACK_WALK = 2;
    public const int HAPPY = 3;
    public const int ANGRY = 4;

    readonly Queue<ChefQueueObject> chefQueueObjectsList = new();
    ChefQueueObject? currentSelectedTarget;

    /// <summary>True while a selected tap waits to be carried out; the tutorial hides its overlay meanwhile.</summary>
    public bool move { get; private set; }

    /// <summary>The flying dishes, made once and reused.</summary>
    public DishPool Dishes { get; } = new();

    protected override void Awake()
    {
        Add(Dishes);
        ResetChef();
    }

    /// <summary>Queues a tap on a station or one of its parts; dropped outside play.</summary>
    public void AddTarget(Machine machine, CLICKED_IDS part)
    {
        if (Constant.currentState != ScreenState.GAMEPLAY)
            return;
        machine.ClickedId = part;
        Queue(new ChefQueueObject(machine));
        machine.ShowTick();
    }

    /// <summary>Queues a tap on a customer; dropped outside play.</summary>
    public void AddTarget(Customer customer)
    {
        if (Constant.currentState != ScreenState.GAMEPLAY)
            return;
        Queue(new ChefQueueObject(customer));
        customer.ShowTick();
    }

    void Queue(ChefQueueObject entry)
    {
        chefQueueObjectsList.Enqueue(entry);
        if (!move)
            SelectTarget();
    }

    void SelectTarget()
    {
        currentSelectedTarget = chefQueueObjectsList.Dequeue();
        move = true;
        WakeUpdates();
    }

    public void ResetChef()
    {
        chefQueueObjectsList.Clear();
        currentSelectedTarget = null;
        move = false;
    }

    // Runs in every screen state: taps queued during play are carried out even after it has paused.
    protected override void Update(float dt)
    {
        if (!move)
        {
            SleepUpdates(); // until the next tap is queued
            return;
        }
        if (currentSelectedTarget is not { } target)
            return;
        if (target.CutomerQuedObject is { } customer)
            customer.StartWorking(this);
        else if (target.MachineQuedObject is { } machine)
        {
            if (machine.ClickedId == CLICKED_IDS.NONE)
                machine.StartWorking();
            else
                machine.StartWorkingWithClickID(machine.ClickedId);
        }
        move = false;
        currentSelectedTarget = null;
        if (chefQueueObjectsList.Count > 0)
            SelectTarget();
    }

    /// <summary>
    /// Gives a finished dish to the waiting customer with the least patience who still wants it, and flies it
    /// over from <paramref name="start"/>. False when nobody takes it; the station then keeps the dish.
    /// </summary>
    public bool AutoServeToCustomer(RECEIPE_ID dish, int quality, Vector2 start)
    {
        if (CustomerManager.Instance is not { } spawner)
            return false;
        spawner.sortActiveCustomers();
        var customers = spawner.getActiveCustomers();
        Customer? taker = null;
        for (var i = 0; i < customers.Count; i++)
        {
            var c = customers[i];
            if (c.IsWaitingForOrder && c.DeliverFood(dish, quality))
            {
                taker = c;
                break;
            }
        }
        if (taker is null)
            return false;
        LevelSeams.Current.TavikConstant_ForceFullResetclickCounter();
        spawner.DishClaimed();
        StartRoutine(taker.ServeDish(dish, quality, start));
        return true;
    }

    public void SetWinAnim() => LevelSeams.Current.SoundManager_PlaySound(LevelSound.CHEER_UP_SOUND);

    public void SetLooseAnim() { }

    // The hands exist for the stations' sake and never hold anything.
    public HandObject getLeftHandObject() => new();

    public HandObject getRightHandObject() => new();

    public int getLeftHandPriority() => 0;

    public int getRightHandPriority() => 0;

    public void SetLeftHandValues(RECEIPE_ID id, int quality) { }

    public void SetRightHandValues(RECEIPE_ID id, int quality) { }

    public bool IsChefFree => getLeftHandObject().IsEmpty || getRightHandObject().IsEmpty;
}
