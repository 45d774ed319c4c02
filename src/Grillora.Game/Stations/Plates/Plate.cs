using Grillora.Game.Level.Ids;

using Grillora.Game.Level.Loop;

namespace Grillora.Game.Stations;

/// <summary>
/// A spot on a board or plate maker that holds at most one finished dish until the player taps it. A tap
/// offers the dish to the chef's serving at once; when nobody takes it, consecutive taps throw it away.
/// Plates take no taps of their own: the owner's tap handler calls <see cref="setClicked"/>.
/// </summary>
public partial class Plate : Engine.Node
{
    readonly HandObject recObject = new();

    public Plate(PlateKind kind, Machine owner, CLICKED_IDS tapId)
    {
        Kind = kind;
        Owner = owner;
        TapId = tapId;
        Name = kind.Name + ":" + tapId;
        Build();
    }

    public PlateKind Kind { get; }

    /// <summary>The board or plate maker the plate stands on; a board's place is freed when the plate empties.</summary>
    public Machine Owner { get; }

    /// <summary>The owner's tap id that reaches this plate.</summary>
    public CLICKED_IDS TapId { get; }

    /// <summary>The dish on the plate; setting it copies recipe and quality.</summary>
    public HandObject RecObject
    {
        get => recObject;
        set
        {
            recObject.copy(value);
            if (!recObject.IsEmpty)
                setRecipeAnimator();
        }
    }

    public bool IsEmpty => recObject.IsEmpty;

    /// <summary>Puts a fresh dish on the plate; owners hand over only a recipe id.</summary>
    public void SetRecObject(RECEIPE_ID id)
    {
        recObject.id = id;
        recObject.objectQuality = Machine.FreshQuality;
        if (id == RECEIPE_ID.NONE)
            return;
        Machine.Seams.SoundManager_PlaySound(StationSound.DISH_FEEL_SOUND);
        ShowArrival();
        setRecipeAnimator();
    }

    /// <summary>The player tapped the plate: serve the dish, or count towards throwing it away.</summary>
    public void setClicked()
    {
        ShowClicked();
        if (recObject.IsEmpty)
            return;
        var taps = TavikConstant;
        taps.clickCounter++;
        if (Machine.Seams.Chef_AutoServeToCustomer(recObject.id, recObject.objectQuality, WorldPosition))
        {
            // The serving zeroed the counter, so a served dish is never also thrown away.
            FreeOwnerPlace();
            reset();
        }
        else if (taps.clickCounter >= Machine.MaxDeleteCount)
        {
            ShowThrownAway();
            taps.ForceFullResetclickCounter();
            FreeOwnerPlace();
            taps.DeletedRecipe();
            reset();
            OnThrownAway();
        }
    }

    public void reset()
    {
        recObject.reset();
        setRecipeAnimator();
    }

    /// <summary>After a discard: the omelette plate moves the dustbin lesson on.</summary>
    protected virtual void OnThrownAway()
    {
    }

    void FreeOwnerPlace()
    {
        // The plate's own board is freed, also when a kind has two boards in one kitchen.
        if (Kind.FreesOwnerPlace && Owner is Board board)
            board.RemoveRecipe();
    }
}

/// <summary>The omelette board's plate; a discard during the dustbin lesson moves the lesson on.</summary>
public sealed class DishHandler(Machine owner, CLICKED_IDS tapId) : Plate(PlateKind.DishHandler, owner, tapId)
{
    protected override void OnThrownAway()
    {
        var seams = Machine.Seams;
        if (seams.HelpGenerator_IsShowingHelp() && seams.HelpGenerator_helpId() == HelpIds.HELP_DUSTBIN_ID)
            seams.HelpGenerator_IncrementStep();
    }
}
