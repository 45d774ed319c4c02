using System.Globalization;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>The daily login bonus: today's day of the six, and the button that claims it.</summary>
public sealed class RewardScreen : HubScreen
{
    public RewardScreen()
        : base(StringConstant.DAILY_BONUS, "icons/calendar", StringConstant.Login_every_day_to_get_bigger_rewards, closeButton: false)
    {
        Claim = AddButton(StringConstant.CLAIM, Tone.Green, OnClaimPressed, "Claim");
    }

    public KitButton Claim { get; }

    /// <summary>The day shown, from 1.</summary>
    public int Day { get; private set; }

    public void SetCurrentDay(int day)
    {
        Day = day;
        Title = StringConstant.DAILY_BONUS;
        var invite = StringConstant.Login_every_day_to_get_bigger_rewards;
        Message.Text = day < 1 ? invite : StringConstant.DAY_XX.Replace("XX", day.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) + "\n" + invite;
        Claim.Text = StringConstant.CLAIM;
    }

    // Claiming goes on to the offer of a doubled reward, or straight to the reward without a video.
    void OnClaimPressed() => GameManager.Instance?.OpenExtraRewardPanel();
}

/// <summary>The offer after the daily bonus: watch a video for double, or take the single reward.</summary>
public sealed class ExtraRewardScreen : HubScreen
{
    public ExtraRewardScreen()
        : base(StringConstant.EXTRA_REWARD, "icons/video", StringConstant.Watch_a_video_Ad_to_get_extra_rewards, closeButton: false)
    {
        Watch = AddButton(StringConstant.Double, Tone.Gold, () => GameManager.Instance?.WatchRewardedVideo(), "Watch");
        Take = AddButton(StringConstant.Take_Reward, Tone.Green, OnTakePressed, "Take");
    }

    public KitButton Watch { get; }
    public KitButton Take { get; }

    protected override void OnShown()
    {
        Title = StringConstant.EXTRA_REWARD;
        Message.Text = StringConstant.Watch_a_video_Ad_to_get_extra_rewards;
    }

    void OnTakePressed()
    {
        GameManager.ClickSound();
        GameManager.Instance?.OpenCongratiuationPanel(false);
    }
}

/// <summary>The day's reward, single or doubled; it goes once its coins have flown.</summary>
public sealed class Congratulations : HubScreen
{
    public Congratulations()
        : base(StringConstant.CONGRATULATIONS, "icons/coin_pile_large", "", closeButton: false)
    {
        Ok = AddButton(StringConstant.Collect, Tone.Green, OkPressed, "Ok");
    }

    public KitButton Ok { get; }

    /// <summary>Whether this showing pays the day's coins twice.</summary>
    public bool Doubled { get; private set; }

    public void Show(bool doubled)
    {
        Doubled = doubled;
        Title = StringConstant.CONGRATULATIONS;
        Message.Text = doubled ? StringConstant.Now_2X_Better : StringConstant.Login_every_day_to_get_bigger_rewards;
        Picture.Art = doubled ? "icons/coin_pile_large" : "icons/coin_pile_medium";
        Ok.Text = StringConstant.Collect;
    }

    /// <summary>The OK of the reward; the back key presses it too.</summary>
    public void OkPressed()
    {
        GameManager.ClickSound();
        GameManager.Instance?.CloseCongratiuationPanel();
    }
}
