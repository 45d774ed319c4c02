/*
 * Runs the help popup as a short timed sequence. DanceParty.OpenceHelpPopup activates it and grows
 * its box; OnShown clears the last showing's state and starts StartHelpAnim, which waits for the
 * box to reach full size before bringing in the pictures. Only then does the prompt appear and a
 * touch count. Touch and close button both end in the pass's CloseDancePartyHelpPopup, which hides
 * the pictures again.
 */
using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.PartyPass;

/// <summary>The pass's help popup: its five pictures come in one after the other, then a touch closes it.</summary>
public sealed class DancePartyHelp : Popup
{
    /// <summary>
    /// Seconds to wait after each picture, by index, so it needs an entry per picture. An arrow is
    /// followed after 0.1 by what it points to; the sum, 2.2 seconds, is the time from the first
    /// picture to the prompt.
    /// </summary>
    static readonly float[] Waits = [0.5f, 0.1f, 0.5f, 0.1f, 1f];
    /// <summary>
    /// Odd indexes must stay arrows, because the constructor draws those at 64 and the others at
    /// 110.
    /// </summary>
    static readonly (string Art, Vector2 At)[] PictureArt =
    [
        ("live/pass/hat", new Vector2(-240, -80)),
        ("icons/arrow", new Vector2(-120, -80)),
        ("icons/gift", new Vector2(0, -80)),
        ("icons/arrow", new Vector2(120, -80)),
        ("live/pass/ticket", new Vector2(240, -80)),
    ];

    readonly DanceParty pass;
    readonly Sprite[] pictures = new Sprite[5];
    readonly Label TTCMsg;

    public DancePartyHelp(DanceParty pass)
        : base(PopupSize.Medium, " ", closeButton: true)
    {
        this.pass = pass;
        Name = nameof(DancePartyHelp);
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i] = new Sprite(PictureArt[i].Art, new Vector2(i % 2 == 1 ? 64 : 110)) { Name = "Picture" + i, Position = PictureArt[i].At };
            Add(pictures[i]);
        }
        Msg1 = new Label(" ", Theme.Body) { Size = new Vector2(680, 40), Position = new Vector2(0, 30) };
        Msg2 = new Label(" ", Theme.Body) { Size = new Vector2(680, 40), Position = new Vector2(0, 78) };
        Msg3 = new Label(" ", Theme.Body) { Size = new Vector2(680, 70), Position = new Vector2(0, 136) };
        Add(Msg1);
        Add(Msg2);
        Add(Msg3);
        TTCMsg = new Label(" ", Theme.ButtonText) { Name = "TTCMsg", Size = new Vector2(500, 44), Position = new Vector2(0, 206) };
        Add(TTCMsg);
        // Large enough to cover the pictures and texts, so a touch on any of them reaches
        // TouchToContinue.
        Touch = new Button(new Vector2(780, 540), TouchToContinue) { Name = "TouchToContinue" };
        Add(Touch);
    }

    public Label Msg1 { get; }
    public Label Msg2 { get; }
    public Label Msg3 { get; }
    public Button Touch { get; }
    public bool TouchToContinuePressed { get; private set; }
    /// <summary>
    /// True only from the prompt's appearance until the first accepted touch or the next showing.
    /// </summary>
    public bool TouchToContinueAllowed { get; private set; }

    protected override void OnShown()
    {
        TouchToContinuePressed = false;
        TouchToContinueAllowed = false;
        Title = StringConstant.Dance_Party_Pass;
        TTCMsg.Text = StringConstant.Touch_To_Continue;
        Msg1.Text = StringConstant.Dance_Party_Help_Msg1;
        Msg2.Text = StringConstant.Dance_Party_Help_Msg2;
        Msg3.Text = StringConstant.Dance_Party_Help_Msg3;
        // Hides the pictures before the routine starts, so the box grows without them.
        ResetAnim();
        StartRoutine(StartHelpAnim());
    }

    IEnumerator StartHelpAnim()
    {
        // An exact comparison: the opening tween has to finish on a scale of precisely 1 for the
        // sequence to go on.
        while (Box.Scale != Vector2.One)
            yield return null;
        yield return null;
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i].SetActive(true);
            pictures[i].Scale = new Vector2(0.3f);
            // Growing takes 0.25 seconds, longer than the 0.1 wait after an arrow, so the next
            // picture starts while the arrow is still growing.
            pictures[i].ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
            yield return Wait.ForSeconds(Waits[i]);
        }
        if (TouchToContinuePressed)
            yield break;
        TouchToContinueAllowed = true;
        TTCMsg.SetActive(true);
    }

    public void TouchToContinue()
    {
        // The click sounds even for a touch that comes too early and is then ignored.
        GameManager.ClickSound();
        if (!TouchToContinueAllowed || TouchToContinuePressed)
            return;
        // Both flags turn before the close, so a second touch returns at the test above.
        TouchToContinuePressed = true;
        TouchToContinueAllowed = false;
        pass.CloseDancePartyHelpPopup();
    }

    /// <summary>
    /// Changes visibility alone; the touch flags are reset in OnShown.
    /// </summary>
    public void ResetAnim()
    {
        TTCMsg.SetActive(false);
        foreach (var picture in pictures)
            picture.SetActive(false);
    }

    /// <summary>
    /// Skips the touch flags, so the close button works while the pictures are still coming in.
    /// </summary>
    protected override void OnClosePressed() => pass.CloseDancePartyHelpPopup();
}
