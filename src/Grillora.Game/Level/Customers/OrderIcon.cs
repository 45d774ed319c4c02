using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

/// <summary>The order bubble above a customer: the dishes still wanted, one per slot, a served one ticked until the redraw.</summary>
public sealed class OrderIcon : Node
{
    public const int Slots = 3;
    const float HeartLevelCloseDelay = 0.3f;
    const float TickFadeIn = 0.3f;
    const float TickFadeOut = 0.01f;

    readonly List<RECEIPE_ID> recipeList = [];
    readonly RecipeHandler[] recipeHandlerList = new RecipeHandler[Slots];
    readonly Sprite[] tickColor = new Sprite[Slots];

    public OrderIcon(Vector2 slotSize, float gap)
    {
        Name = "OrderIcon";
        for (var i = 0; i < Slots; i++)
        {
            var y = (i - 1) * (slotSize.Y + gap);
            recipeHandlerList[i] = new RecipeHandler(slotSize) { Name = "Slot" + i, Position = new Vector2(0, y) };
            tickColor[i] = new Sprite("ui/checkmark", slotSize * 0.6f) { Name = "Tick" + i, Position = new Vector2(0, y), Alpha = 0 };
            Add(recipeHandlerList[i]);
            Add(tickColor[i]);
        }
    }

    /// <summary>The level's target; a heart level keeps a finished bubble open a moment longer.</summary>
    public LEVEL_TARGET_TYPE Target { get; set; } = LEVEL_TARGET_TYPE.NONE;

    /// <summary>How many slots are open; 0 closes the bubble.</summary>
    public int RecipeCount
    {
        get => recipeCount;
        private set
        {
            recipeCount = value;
            WakeUpdates();
            Changed?.Invoke();
        }
    }

    /// <summary>Raised when the open slots are set or a tick fades, so the figure that shows them need not look each step.</summary>
    internal Action? Changed { get; set; }

    int recipeCount;

    public IReadOnlyList<RECEIPE_ID> Shown => recipeList;

    public RecipeHandler Slot(int i) => recipeHandlerList[i];

    public void SetRecipeList(IReadOnlyList<RECEIPE_ID> dishes)
    {
        recipeList.Clear();
        for (var i = 0; i < dishes.Count; i++)
            recipeList.Add(dishes[i]);
        StartRoutine(Redraw());
    }

    public void SetToIdol() => RecipeCount = 0;

    IEnumerator Redraw()
    {
        if (Target == LEVEL_TARGET_TYPE.HEART && recipeList.Count == 0)
            yield return Wait.ForSeconds(HeartLevelCloseDelay);
        RecipeCount = recipeList.Count;
        yield return Wait.EndOfFrame;
        // Slots beyond the list keep what they showed; the bubble hides them.
        for (var i = 0; i < recipeList.Count && i < Slots; i++)
        {
            recipeHandlerList[i].SetRecObject(recipeList[i]);
            FadeTick(i, 0, TickFadeOut);
        }
    }

    /// <summary>Where the first slot showing the dish stands, or null when none shows it.</summary>
    public Vector2? getRecipePosition(RECEIPE_ID dish)
    {
        if (TavikConstant.IsBonusLevel)
            return recipeHandlerList[1].WorldPosition;
        foreach (var slot in recipeHandlerList)
        {
            if (slot.RecObject.id == dish)
                return slot.WorldPosition;
        }
        return null;
    }

    public void setTickAlpha(RECEIPE_ID dish)
    {
        for (var i = 0; i < Slots; i++)
        {
            if (recipeHandlerList[i].RecObject.id == dish)
            {
                recipeHandlerList[i].Reset();
                FadeTick(i, 1, TickFadeIn);
                return;
            }
        }
    }

    // Only the open slots show. Nothing else shows or hides them, so the bubble sleeps until its count is set again.
    protected override void Update(float dt)
    {
        for (var i = 0; i < Slots; i++)
        {
            var open = i < RecipeCount;
            recipeHandlerList[i].SetActive(open);
            tickColor[i].SetActive(open);
        }
        SleepUpdates();
    }

    // A tick's fade says so on each change of its opacity, the last one included.
    void FadeTick(int i, float to, float duration)
    {
        var tick = tickColor[i];
        tick.TweenValue(() => tick.Alpha, a =>
        {
            tick.Alpha = a;
            Changed?.Invoke();
        }, to, duration);
    }

    /// <summary>Whether slot i's tick shows.</summary>
    public bool IsTicked(int i) => tickColor[i].Alpha > 0.5f;
}
