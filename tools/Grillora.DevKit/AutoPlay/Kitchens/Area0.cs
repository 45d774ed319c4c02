using Grillora.Engine;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay.Kitchens;

/// <summary>The breakfast diner: the egg basket starts the omelette pans, and nearly every order starts with an omelette.</summary>
public sealed class Area0 : AreaKitchen
{
    public override Node? Starter(KitchenView view, StoveKind kind)
    {
        if (kind != StoveKind.OmletFryerScript)
            return base.Starter(view, kind);
        return view.Find<OmletFryerIngrdientScript>() is { IsLocked: false } eggs ? eggs : null;
    }

    public override bool CooksAhead(KitchenView view, StoveKind kind, PlayerMemory seen) => kind == StoveKind.OmletFryerScript || base.CooksAhead(view, kind, seen);
}
