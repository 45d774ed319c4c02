using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using SkiaSharp;

namespace Grillora.Game.Bonus;

/// <summary>
/// The bonus level's tray: dish taps put up to three dishes on it, and as soon as it equals a waiting customer's
/// order (as a multiset) it goes to that customer by itself. A dish nobody waits for shakes it with an error,
/// and the trash icon beside it keeps shaking until the tray is emptied. Emptying costs nothing.
/// </summary>
public sealed partial class TrayHandler : Node
{
    public const int Capacity = 3;
    const float ServeDelay = 0.2f;
    const string ServeCall = "StartServing";

    // The shakes of a wrong dish and of the trash hint.
    const float ShakeWait = 0.5f;
    const float TrayShakeSeconds = 1f;
    const float TrayShakeStrength = 3;
    const float TrashShakeSeconds = 2f;
    const float TrashHintSeconds = 1f;
    const float TrashShakeDegrees = 25;

    readonly List<RECEIPE_ID> recipeList = [];
    Vector2 trayGameObjectPosition;
    float deleteTrayGameObjectRotation;
    bool enableServing;
    bool waitServing;
    bool shakeIcon;

    /// <summary>The tray's normal colour and its error colour.</summary>
    public SKColor[] trayColor { get; } = [SKColors.White, new(255, 150, 140)];

    /// <summary>The dishes on the tray, in the order they came.</summary>
    public IReadOnlyList<RECEIPE_ID> RecipeList => recipeList;

    public bool EnableServing => enableServing;
    public bool WaitServing => waitServing;
    public bool ShakeIcon => shakeIcon;

    /// <summary>How many wrong dishes shook the tray since it was made.</summary>
    public int Shakes { get; private set; }

    protected override void Start()
    {
        trayGameObjectPosition = TrayGameObject.Position;
        deleteTrayGameObjectRotation = DeleteTrayGameObject.Rotation;
        setTray();
    }

    /// <summary>Puts a dish on the tray, unless a hand-over is under way; then judges the tray.</summary>
    public void addtolist(RECEIPE_ID dish)
    {
        if (waitServing)
            return;
        enableServing = false;
        if (recipeList.Count < Capacity)
            recipeList.Add(dish);
        setTray();
        CheckCorrectDishAdded();
    }

    /// <summary>Takes off the first dish equal to the given one as it flies to its customer; its own slot clears.</summary>
    public void RemoveFromlist(RECEIPE_ID dish)
    {
        if (recipeList.Count == 0)
            return;
        recipeList.Remove(dish);
        for (var i = 0; i < RecipeObjects.Length; i++)
        {
            if (RecipeObjects[i].RecId == dish)
            {
                RecipeObjects[i].setRecipeID(RECEIPE_ID.NONE);
                break;
            }
        }
        Invoke(ServeCall, StartServing, ServeDelay);
    }

    /// <summary>The trash icon's tap (and the premium replay's): empties the tray.</summary>
    public void DeleteAll()
    {
        if (BonusHelpGenerator.Instance.IsInValidPress(BONUS_HELP_POSTION_ID.HELP_POS_TRASH))
            return;
        recipeList.Clear();
        foreach (var slot in RecipeObjects)
            slot.setRecipeID(RECEIPE_ID.NONE);
        shakeIcon = false;
        enableServing = false;
        BonusSound.Play(SoundId.GARBAGE_SOUND);
        DeleteTrayGameObject.PunchScale(new Vector2(0.2f), 0.25f, 4);
    }

    /// <summary>A customer has sent off every dish of the tray.</summary>
    public void CancelWaitServing() => waitServing = false;

    public void StartServing() => enableServing = true;

    /// <summary>Where the slot showing a dish stands, in scene space; the tray's middle when none shows it.</summary>
    public Vector2 SlotPosition(RECEIPE_ID dish)
    {
        for (var i = 0; i < RecipeObjects.Length; i++)
        {
            if (RecipeObjects[i].RecId == dish)
                return RecipeObjects[i].WorldPosition;
        }
        return TrayGameObject.WorldPosition;
    }

    // Slots past the dishes clear; an empty slot below the count takes its dish; a slot showing one keeps it.
    void setTray()
    {
        for (var i = 0; i < RecipeObjects.Length; i++)
        {
            if (i >= recipeList.Count)
                RecipeObjects[i].setRecipeID(RECEIPE_ID.NONE);
            else if (RecipeObjects[i].RecId == RECEIPE_ID.NONE)
            {
                RecipeObjects[i].setRecipeID(recipeList[i]);
                RecipeObjects[i].Scale = new Vector2(0.6f);
                RecipeObjects[i].ScaleTo(1, 0.2f).SetEase(Ease.OutBack);
            }
        }
        Invoke(ServeCall, StartServing, ServeDelay);
    }

    void CheckCorrectDishAdded()
    {
        if (recipeList.Count == 0)
            return;
        if (FirstWaiting(c => c.CheckFood(recipeList)) is not null)
        {
            BonusSound.Play(SoundId.ReceipeAdd_SOUND);
            return;
        }
        StartRoutine(DoShakeTray());
    }

    static BonusCustomer? FirstWaiting(Func<BonusCustomer, bool> fits)
    {
        if (BonusCustomerManager.instance is not { } spawner)
            return null;
        foreach (var customer in spawner.Customers)
        {
            if (customer is BonusCustomer { IsWaitingForOrder: true } bonus && fits(bonus))
                return bonus;
        }
        return null;
    }

    protected override void Update(float dt)
    {
        if (BonusHelpGenerator.IsShowingHelp)
            return;
        if (enableServing && !waitServing)
            AutoServeToCustomer();
        if (shakeIcon && recipeList.Count == 0)
            shakeIcon = false;
    }

    void AutoServeToCustomer()
    {
        if (recipeList.Count == 0)
            return;
        if (FirstWaiting(c => c.DeliverFood(recipeList, this)) is not null)
            waitServing = true;
    }

    IEnumerator DoShakeTray()
    {
        Shakes++;
        yield return Wait.ForSeconds(ShakeWait);
        ResetShake();
        yield return null;
        BonusSound.Play(SoundId.ERROR_SOUND);
        TrayImage.Tint = trayColor[1];
        TrayGameObject.Shake(TrayShakeStrength, TrayShakeSeconds);
        ShakeRotation(TrashShakeSeconds);
        if (!BonusGameLoader.IsTrashIntroductionOver && !BonusHelpGenerator.IsShowingHelp && BonusGameLoader.IsRecipeClickAllowed)
            BonusHelpGenerator.Instance.CreateHelp(BONUS_HELP_ID.HELP_TRASH);
        yield return Wait.ForSeconds(TrashShakeSeconds);
        ResetShake();
        TrayImage.Tint = trayColor[0];
        yield return null;
        StartRoutine(DoShakeDeleteIcon());
    }

    IEnumerator DoShakeDeleteIcon()
    {
        if (shakeIcon)
            yield break;
        shakeIcon = true;
        while (shakeIcon)
        {
            DeleteTrayGameObject.Rotation = deleteTrayGameObjectRotation;
            yield return null;
            ShakeRotation(TrashHintSeconds);
            yield return Wait.ForSeconds(TrashHintSeconds);
            DeleteTrayGameObject.Rotation = deleteTrayGameObjectRotation;
            yield return null;
        }
    }

    void ResetShake()
    {
        TrayGameObject.KillTweens();
        DeleteTrayGameObject.KillTweens();
        TrayGameObject.Position = trayGameObjectPosition;
        DeleteTrayGameObject.Rotation = deleteTrayGameObjectRotation;
    }

    // A decaying wobble of the trash icon's rotation.
    void ShakeRotation(float seconds)
    {
        var start = deleteTrayGameObjectRotation;
        DeleteTrayGameObject.KillTweens();
        var elapsed = 0f;
        DeleteTrayGameObject.StartRoutine(Wobble());

        IEnumerator Wobble()
        {
            while (elapsed < seconds)
            {
                elapsed += Run.Clock.DeltaTime;
                var e = elapsed / seconds;
                DeleteTrayGameObject.Rotation = (start + TrashShakeDegrees * MathF.Sin(e * 40) * (1 - e) + 360) % 360;
                yield return null;
            }
            DeleteTrayGameObject.Rotation = start;
        }
    }
}
