using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.PartyPass;

/// <summary>
/// The first time the pass opens: the season's hats start from nothing, five hats fly into the bar and fill the
/// first tier, then five framed steps explain the pass. Passing the last records the help and opens its popup.
/// </summary>
public sealed class PartyHelpGenerator : Node
{
    const int Steps = 5;
    const float TouchDelay = 1.5f;
    const string AllowCall = "AllowTouchToContinue";

    // Where each step's frame sits over the pass, in the panel's units.
    static readonly (Vector2 At, Vector2 Size)[] Frames =
    [
        (new Vector2(20, -198), new Vector2(520, 80)),
        (new Vector2(84, 64), new Vector2(830, 420)),
        (new Vector2(-420, 110), new Vector2(190, 330)),
        (new Vector2(54, 6), new Vector2(160, 150)),
        (new Vector2(84, 6), new Vector2(830, 160)),
    ];

    // Where each step's message sits, clear of its frame: under the tiers, over them when the frame holds them
    // all, beside the left column when that is framed. "Touch to continue" stands just under the message, or at the
    // others' foot when the message stands over the tiers: right under it, it would cover the tier bar.
    static readonly Vector2[] MessageAt =
    [
        new(0, 270),
        new(0, -238),
        new(110, 270),
        new(0, 270),
        new(0, 270),
    ];

    const float TouchGap = 62;

    readonly DanceParty pass;
    readonly DimLayer BlackAlpha;
    readonly Image[] frames = new Image[Steps];
    readonly Node messageBox;
    readonly Label message;
    readonly Label TTCMsg;
    readonly Button touch;
    readonly KitButton ok;
    readonly Sprite[] hats = new Sprite[5];

    public PartyHelpGenerator(DanceParty pass)
        : base(nameof(PartyHelpGenerator))
    {
        this.pass = pass;
        BlackAlpha = new DimLayer(0.55f);
        Add(BlackAlpha);
        for (var i = 0; i < Steps; i++)
        {
            frames[i] = new Image("live/pass/frame", Frames[i].Size) { Name = "Frame" + (i + 1), Position = Frames[i].At };
            Add(frames[i]);
        }
        touch = new Button(new Vector2(1280, 720), TouchToContinue) { Name = "TouchToContinue" };
        Add(touch);
        messageBox = new Node("Message") { Position = new Vector2(0, 230) };
        messageBox.Add(new Image("ui/toast", new Vector2(760, 96)));
        message = new Label(" ", Theme.Body) { Size = new Vector2(560, 80), Position = new Vector2(-70, 0) };
        messageBox.Add(message);
        ok = new KitButton(" ", Tone.Green, OkPressed, new Vector2(150, 64)) { Name = "Ok", Position = new Vector2(290, 0) };
        messageBox.Add(ok);
        Add(messageBox);
        TTCMsg = new Label(" ", Theme.ButtonText) { Name = "TTCMsg", Size = new Vector2(500, 44), Position = new Vector2(0, 164) };
        Add(TTCMsg);
        for (var i = 0; i < hats.Length; i++)
        {
            hats[i] = new Sprite("live/pass/hat", new Vector2(60)) { Name = "FlyingHat" };
            hats[i].SetActive(false);
            Add(hats[i]);
        }
        Hide();
    }

    public bool IsShowingHelp { get; private set; }
    public int StepCount { get; private set; }
    public int MaxCount { get; private set; }
    public bool TouchToContinuePressed { get; private set; }
    public bool TouchToContinueAllowed { get; private set; }
    public string Message => message.Text;
    public Button Touch => touch;
    public KitButton Ok => ok;
    public Label Prompt => TTCMsg;

    /// <summary>Starts the help from nothing; the season's hats won before the pass was first opened go.</summary>
    public void CreatePartyHelp()
    {
        if (IsShowingHelp)
            return;
        GameData.Instance.ResetXp();
        IsShowingHelp = true;
        StepCount = 0;
        MaxCount = Steps + 1;
        pass.SetInfo();
        AddDefaultXp();
        GenerateStep();
    }

    // The first hats fly from the top of the screen into the bar; their arrival fills the first tier.
    void AddDefaultXp()
    {
        pass.ScrollRectObject.Enabled = false;
        SetActive(true);
        StartRoutine(FlyHats());
    }

    IEnumerator FlyHats()
    {
        var bar = new Vector2(20, -198);
        for (var i = 0; i < hats.Length; i++)
        {
            var hat = hats[i];
            hat.SetActive(true);
            hat.Position = new Vector2(-120 + 60 * i, 120);
            hat.ArcTo(bar, new Vector2(-60 + 30 * i, -60), 0.8f).SetDelay(0.08f * i).OnComplete(() => hat.SetActive(false));
        }
        yield return Wait.ForSeconds(0.8f + 0.08f * hats.Length);
        PlayFTUE_Effect();
    }

    void PlayFTUE_Effect()
    {
        if (pass.StartFtue || !IsShowingHelp || StepCount != 0)
            return;
        pass.StartFtue = true;
        StartRoutine(FTUE_Effect());
    }

    IEnumerator FTUE_Effect()
    {
        var first = TavikConstant.XP_BAR_VALUES[0];
        var limit = GameData.Instance.GAME_XP_LEVEL > 1 ? first : GameData.Instance.GAME_XP;
        for (var c = 0; c < limit; c++)
            yield return Wait.ForSeconds(0.1f);
        yield return null;
        GameData.Instance.AddXp(first);
        pass.RefillRow(0);
        pass.RefillRow(1);
        yield return null;
        pass.SetXpBar();
        pass.PlayUnlockEffect();
        IncrementStep();
    }

    public void GenerateStep()
    {
        if (!IsShowingHelp)
            return;
        ResetHelp();
        if (StepCount is < 1 or > Steps)
            return;
        BlackAlpha.SetActive(true);
        frames[StepCount - 1].SetActive(true);
        frames[StepCount - 1].PunchScale(new Vector2(0.05f), 0.4f);
        messageBox.Position = MessageAt[StepCount - 1];
        TTCMsg.Position = new Vector2(messageBox.Position.X, MathF.Max(messageBox.Position.Y, MessageAt[0].Y) + TouchGap);
        messageBox.SetActive(true);
        touch.SetActive(true);
        ok.Text = StringConstant.Ok;
        message.Text = StepCount switch
        {
            1 => StringConstant.Party_Help_Msg1,
            2 => StringConstant.Party_Help_Msg2,
            3 => StringConstant.Party_Help_Msg3,
            4 => StringConstant.Party_Help_Msg4,
            _ => StringConstant.Party_Help_Msg5,
        };
        Invoke(AllowCall, AllowTouchToContinue, TouchDelay);
    }

    void ResetHelp()
    {
        BlackAlpha.SetActive(false);
        foreach (var frame in frames)
            frame.SetActive(false);
        messageBox.SetActive(false);
        touch.SetActive(false);
        TTCMsg.SetActive(false);
        TouchToContinuePressed = false;
        TouchToContinueAllowed = false;
    }

    void Hide()
    {
        ResetHelp();
        SetActive(false);
    }

    public void AllowTouchToContinue()
    {
        if (!IsShowingHelp || TouchToContinuePressed)
            return;
        TouchToContinueAllowed = true;
        TTCMsg.Text = StringConstant.Touch_To_Continue;
        TTCMsg.SetActive(true);
    }

    public void TouchToContinue()
    {
        if (!IsShowingHelp || !TouchToContinueAllowed || TouchToContinuePressed)
            return;
        TouchToContinuePressed = true;
        TouchToContinueAllowed = false;
        IncrementStep();
    }

    public void OkPressed()
    {
        GameManager.ClickSound();
        IncrementStep();
    }

    public void IncrementStep()
    {
        if (!IsShowingHelp)
            return;
        StepCount++;
        if (StepCount >= MaxCount)
        {
            Hide();
            IsShowingHelp = false;
            pass.ScrollRectObject.Enabled = true;
            GameData.Instance.setDancePartyHelpShown(true);
            GameData.Instance.saveData();
            pass.OpenceHelpPopup();
            return;
        }
        GenerateStep();
    }

    // The pulse of the prompt, so the player sees it can be touched.
    protected override void Update(float dt)
    {
        if (TTCMsg.ActiveSelf)
            TTCMsg.Alpha = 0.65f + 0.35f * MathF.Sin((float)Run.Clock.UnscaledTime * 5);
    }
}
