using Grillora.DevKit.AutoPlay.Kitchens;
using Grillora.Engine;
using Grillora.Game.Level.Loop;
using Grillora.Game.Stations;
using Grillora.Game.Tutorial;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// A steady player of any kitchen. It looks at the screen, picks the one tap that helps most by the
/// <see cref="ChoosingRule"/> and taps that spot (through <paramref name="tap"/>, a press and release there),
/// never faster than <see cref="MinTapGapSteps"/> allows. It uses no booster and buys nothing.
/// </summary>
public sealed class AutoPlayer(Action<Node> tap, RestaurantScene scene, bool mayThrowAway)
{
    /// <summary>Steps from one tap to the next: 21 of 60 a second, so under three taps a second.</summary>
    public const int MinTapGapSteps = 21;

    readonly ChoosingRule rule = new(AreaKitchen.For(scene.Area), mayThrowAway);
    readonly PlayerMemory memory = new();
    KitchenView? view;
    int stepsSinceTap = MinTapGapSteps;
    Node? discarding;
    int discardTaps;

    public int Taps { get; private set; }

    /// <summary>Looks once and taps when it is time to; called once per step while the level is in play.</summary>
    public void Step()
    {
        stepsSinceTap++;
        if (stepsSinceTap < MinTapGapSteps)
            return;
        // The kitchen is read once it stands: the stations are built while the objective shows.
        view ??= new KitchenView(AreaBuilder.Of(scene.Area) ?? throw new InvalidOperationException($"the kitchen of area {scene.Area} is not built"), rule.Rules);
        var target = HelpGenerator.Instance is { IsShowingHelp: true } help ? Follow(help.Overlay) : Choose(view);
        if (target is null)
            return;
        tap(target);
        Taps++;
        stepsSinceTap = 0;
    }

    // A lesson on screen: a touch anywhere when asked, else the tap where the hand points, else wait.
    static Node? Follow(HelpOverlay lesson) => lesson.PromptShown
        ? lesson.TouchAnywhere
        : lesson is { HandShown: true, Target.ActiveInHierarchy: true } ? lesson.Target : null;

    Node? Choose(KitchenView view)
    {
        // Throwing away takes taps in a row on the same dish; any other tap in between starts the count again.
        if (discarding is { } held)
        {
            if (StillHolds(held) && discardTaps < Machine.MaxDeleteCount)
            {
                discardTaps++;
                return held;
            }
            discarding = null;
        }
        memory.See(scene.Customers);
        if (rule.Choose(view, Wants.At(scene.Customers), memory) is not { } move)
            return null;
        if (move.Urgency == Urgency.ThrowAway)
        {
            discarding = move.Target;
            discardTaps = 1;
        }
        return move.Target;
    }

    static bool StillHolds(Node node) => node switch
    {
        Plate plate => !plate.IsEmpty,
        Machine stove => stove.MachineState == MACHINE_STATE.BURNED,
        _ => false,
    };
}
