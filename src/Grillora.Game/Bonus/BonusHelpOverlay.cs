using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Bonus;

/// <summary>
/// The bonus tutorial's overlay: a dim veil with a hole over the button a step points at, a hand bobbing toward
/// it, the line of the step on a cream panel, and the touch-to-continue prompt that covers the screen.
/// </summary>
public sealed class BonusHelpOverlay : Node
{
    const float HandSize = 84;
    const float HandBob = 12;
    static readonly Vector2 SpeechSize = new(660, 108);

    readonly DimLayer veil = new(0.6f) { Name = "HelpVeil" };
    // The hand's picture points up with its fingertip at (35, 7) of 96; turned over, it points down from above.
    readonly Sprite hand = new("icons/hand_pointer", new Vector2(HandSize)) { Name = "HelpHand", Rotation = 180 };
    static readonly Vector2 FingertipFromCentre = new Vector2(48 - 35, 48 - 7) * (HandSize / 96);
    readonly Node speech = new("HelpSpeech") { Position = new Vector2(640, 142) };
    readonly Label message = new("", Theme.Body with { Size = 24 }, SpeechSize - new Vector2(150, 36)) { Name = "Message", Position = new Vector2(56, 0) };
    readonly Button touchAnywhere;
    readonly Label touchText = new("", TextStyle.Outlined with { Size = 30, Wrap = false }, new Vector2(600, 44)) { Name = "TouchToContinue", Position = new Vector2(640, 400) };
    Node? target;
    float clock;

    public BonusHelpOverlay(Action onTouch)
    {
        Name = nameof(BonusHelpOverlay);
        Add(veil);
        speech.Add(new Image("ui/toast", SpeechSize));
        speech.Add(new Sprite("bonus/cloche", new Vector2(76)) { Position = new Vector2(-SpeechSize.X / 2 + 58, -2) });
        speech.Add(message);
        Add(speech);
        Add(hand);
        touchAnywhere = new Button(new Vector2(Viewport.DesignWidth, Viewport.DesignHeight), onTouch)
        {
            Name = "TouchAnywhere",
            ActOnPress = true,
            Squash = Vector2.Zero,
            Position = new Vector2(Viewport.DesignWidth / 2, Viewport.DesignHeight / 2),
        };
        Add(touchAnywhere);
        Add(touchText);
        HideAll();
    }

    public Node? Target => target;
    public bool VeilShown => veil.ActiveSelf;
    public bool HandShown => hand.ActiveSelf;
    public bool PromptShown => touchAnywhere.ActiveSelf;
    public string Message => speech.ActiveSelf ? message.Text : "";

    /// <summary>The prompt's touch area, for the player who taps it.</summary>
    public Node TouchArea => touchAnywhere;

    public void HideAll()
    {
        veil.SetActive(false);
        veil.ClearCutOuts();
        hand.SetActive(false);
        speech.SetActive(false);
        HidePrompt();
        target = null;
    }

    /// <summary>The veil with a hole over the target, and the hand when the step has one.</summary>
    public void Point(Node? at, bool withHand)
    {
        target = at;
        veil.ClearCutOuts();
        veil.SetActive(true);
        if (at is not null)
            veil.Cut(at, padding: 10);
        hand.SetActive(withHand && at is not null);
        Follow();
    }

    public void Say(string text)
    {
        message.Text = text;
        speech.SetActive(true);
        speech.Scale = new Vector2(0.8f);
        speech.ScaleTo(1, 0.2f).SetEase(Ease.OutBack);
    }

    public void ShowPrompt(string text)
    {
        touchText.Text = text;
        touchText.SetActive(true);
        touchAnywhere.SetActive(true);
    }

    public void HidePrompt()
    {
        touchText.SetActive(false);
        touchAnywhere.SetActive(false);
    }

    protected override void Update(float dt)
    {
        clock += dt;
        Follow();
        if (touchText.ActiveSelf)
            touchText.Alpha = 0.65f + 0.35f * MathF.Sin(clock * 4);
    }

    // The fingertip rests on the top of the target's middle, bobbing.
    void Follow()
    {
        if (target is null || !hand.ActiveSelf)
            return;
        var rect = target.WorldRect;
        var tip = new Vector2(rect.Center.X, rect.Top + rect.Height * 0.3f);
        hand.Position = tip - FingertipFromCentre - new Vector2(0, HandBob * (0.5f + 0.5f * MathF.Sin(clock * 6)));
    }
}
