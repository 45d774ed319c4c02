using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// One icon with its "+amount" label flying on an arc to a counter. It lands once: at the end of its flight, or
/// early when the scene is left or the game quits (<see cref="HudEffect.SettleAll"/>).
/// </summary>
public sealed class RewardFlight : Sprite
{
    public const float Seconds = 0.7f;
    const float ArcRise = 0.4f;
    static readonly Vector2 IconSize = new(50);

    readonly Label label;
    Action? landing;

    public RewardFlight(string art, string text)
        : base(art, IconSize)
    {
        Name = "RewardFlight";
        label = new Label(text.Length == 0 ? " " : text, Theme.Amount) { Size = new Vector2(140, 36), Position = new Vector2(0, -40) };
        Add(label);
    }

    public string Text => label.Text;

    public bool Landed => landing is null;

    /// <summary>Starts the flight; <paramref name="land"/> runs exactly once.</summary>
    public void Launch(Vector2 from, Vector2 to, Action land)
    {
        landing = land;
        Position = from;
        var control = (from + to) / 2 - new Vector2(0, Vector2.Distance(from, to) * ArcRise);
        ArcTo(to, control, Seconds).SetEase(Ease.InOutQuad).OnComplete(Land);
        PunchScale(new Vector2(0.25f), 0.3f);
        HudEffect.Flights.InAir.Add(this);
    }

    /// <summary>Lands now, wherever the icon is.</summary>
    public void Land()
    {
        var land = landing;
        if (land is null)
            return;
        landing = null;
        HudEffect.Flights.InAir.Remove(this);
        KillTweens();
        land();
        if (!IsDestroyed)
            Destroy();
    }

    internal static string Plus(int amount) => "+" + amount.ToString(CultureInfo.InvariantCulture);
}
