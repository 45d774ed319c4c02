using System.Collections;
using Grillora.Engine;

namespace Grillora.Game.Map;

/// <summary>The map's breathing buttons: a node's scale eased to one size and back, half a second each way, while it is wanted.</summary>
static class MapPulse
{
    const float HalfBeat = 0.5f;
    static readonly Wait Half = Wait.ForSeconds(HalfBeat);

    // The two tweens are made on the first beat and played again on every later one, so a button that breathes for
    // as long as the map is open costs its frames nothing.
    public static IEnumerator Breathe(Node target, float high, float low, Func<bool> wanted)
    {
        Tween? up = null, down = null;
        while (wanted())
        {
            up = Beat(up, target, high);
            yield return Half;
            down = Beat(down, target, low);
            yield return Half;
        }
    }

    static Tween Beat(Tween? tween, Node target, float to)
    {
        if (tween is null)
            return target.ScaleTo(to, HalfBeat);
        tween.Restart();
        return tween;
    }
}
