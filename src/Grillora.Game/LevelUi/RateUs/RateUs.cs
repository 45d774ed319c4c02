using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The rating request after a level: five stars goes to the game's store page and never asks again; one to four
/// opens a short feedback note over it. The level's popup manager shows and hides it.
/// </summary>
public sealed class RateUs : Popup
{
    const int Stars = 5;

    readonly Online.MenuFeedBack feedback;
    readonly Sprite[] stars = new Sprite[Stars];

    public RateUs()
        : base(PopupSize.Medium, StringConstant.Rate_Us)
    {
        // It asks over the result it follows.
        Layer = LevelCanvas.PopupLayer + 2;
        Panel.BlocksAllInput = true;
        Message1 = new Label(StringConstant.Do_you_like_this_game, Theme.Body with { Size = 30 }) { Name = "Message1", Size = new Vector2(640, 48), Position = new Vector2(0, -150) };
        Add(Message1);
        var row = new Row(gap: 14) { Name = "Stars", Position = new Vector2(0, -70) };
        for (var i = 0; i < Stars; i++)
        {
            stars[i] = new Sprite("icons/star", new Vector2(84));
            row.Add(stars[i]);
        }
        Add(row);
        Message2 = new Label(StringConstant.Please_give_your_valuable_feedback, Theme.Body) { Name = "Message2", Size = new Vector2(640, 44), Position = new Vector2(0, 16) };
        Add(Message2);
        Star5Button = new KitButton("", Tone.Gold, OnRateUsPressed, new Vector2(260, 88)) { Name = "Star5", Position = new Vector2(-150, 118) };
        Star1_4Button = new KitButton("", Tone.Blue, OnClickRateUs1_4, new Vector2(260, 88)) { Name = "Star1_4", Position = new Vector2(150, 118) };
        Add(Star5Button);
        Add(Star1_4Button);

        feedback = new Online.MenuFeedBack { Position = new Vector2(0, -10) };
        Add(feedback);
        feedback.SetActive(false);
    }

    /// <summary>The popup of this run, stored when it starts.</summary>
    public static RateUs? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Popup : null;

    public string Tittle => Ribbon?.Text ?? "";
    public Label Message1 { get; }
    public Label Message2 { get; }
    public KitButton Star5Button { get; }
    public KitButton Star1_4Button { get; }
    public Label Star5 => Star5Button.Label;
    public Label Star1_4 => Star1_4Button.Label;
    /// <summary>The feedback form that one to four stars open over the popup.</summary>
    public Online.MenuFeedBack Feedback => feedback;

    /// <summary>Whether the feedback note shows over the popup.</summary>
    public bool IsFeedbackShown => feedback.ActiveSelf;

    protected override void Start() => Run.Locals.Get<Slot>().Popup = this;

    protected override void OnShown()
    {
        Title = StringConstant.Rate_Us;
        Message1.Text = StringConstant.Do_you_like_this_game;
        Message2.Text = StringConstant.Please_give_your_valuable_feedback;
        Star5.Text = "5 " + StringConstant.Star;
        Star1_4.Text = "1" + StringConstant.ReplaceSymbol("-") + "4 " + StringConstant.Star;
        feedback.SetActive(false);
        // The stars stamp in one after another.
        for (var i = 0; i < Stars; i++)
        {
            stars[i].Scale = new Vector2(0.01f);
            stars[i].ScaleTo(1, 0.25f).SetDelay(0.15f + i * 0.08f).SetEase(Ease.OutBack).Unscaled();
        }
    }

    /// <summary>Five stars: never asked again, then the store page.</summary>
    public void OnRateUsPressed()
    {
        Click();
        GameData.Instance.SetRateNever();
        UIManager.Instance.GotoRateUsScreen();
    }

    /// <summary>One to four stars: the feedback note.</summary>
    public void OnClickRateUs1_4()
    {
        Click();
        feedback.SetActive(true);
    }

    /// <summary>Steps back out of the feedback form (with its thank-you up, that is the thank-you's OK).</summary>
    public void OnClickBack() => feedback.OnClickBack();

    /// <summary>The close: out of the feedback note first, else the popup closes.</summary>
    public void ClosePressed()
    {
        if (IsFeedbackShown)
        {
            OnClickBack();
            return;
        }
        Click();
        UIManager.Instance.CloseRateUs();
    }

    protected override void OnClosePressed() => ClosePressed();

    static void Click() => SoundManager.Instance.PlaySound(SoundId.BUTTON_PRESS_SOUND);

    sealed class Slot
    {
        public RateUs? Popup;
    }
}
