/*
 * Offers the choice between a video and the plain daily reward, and pays nothing itself. Each
 * button passes the choice to GameManager, while the day's slot stays on offer in RewardManager
 * until CollectReward pays it. OnShown sets the texts again at each showing, and Update rocks the
 * picture.
 */
using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Ui;

namespace Grillora.Game.Live;

/// <summary>The offer after the daily bonus: watch a video for double, or take the single reward.</summary>
public sealed class ExtraRewardScreen : Popup
{
    readonly Label message;
    readonly Sprite pile;

    public ExtraRewardScreen()
        : base(PopupSize.Medium, StringConstant.EXTRA_REWARD, closeButton: false)
    {
        Add(new Sprite("hub/halo", new Vector2(250)) { Name = "Halo", Position = new Vector2(0, -96) });
        pile = new Sprite("live/login/double_coins", new Vector2(190)) { Name = "Picture", Position = new Vector2(0, -96) };
        Add(pile);
        message = new Label(StringConstant.Watch_a_video_Ad_to_get_extra_rewards, Theme.Body, new Vector2(660, 80)) { Name = "Message", Position = new Vector2(0, 48) };
        Add(message);
        var buttons = new Row(gap: 28) { Position = new Vector2(0, 156) };
        Watch = new KitButton(StringConstant.Double, Tone.Gold, OnWatchPressed, new Vector2(240, 84), icon: "icons/video") { Name = "Watch" };
        Take = new KitButton(StringConstant.Take_Reward, Tone.Green, OpenCongratulationPanel, new Vector2(280, 84)) { Name = "Take" };
        buttons.Add(Watch);
        buttons.Add(Take);
        Add(buttons);
    }

    public KitButton Watch { get; }
    public KitButton Take { get; }

    protected override void OnShown()
    {
        Title = StringConstant.EXTRA_REWARD;
        message.Text = StringConstant.Watch_a_video_Ad_to_get_extra_rewards;
        Watch.Text = StringConstant.Double;
        Take.Text = StringConstant.Take_Reward;
    }

    /// <summary>
    /// Only passes the request on: nothing here waits for the video or changes the reward.
    /// </summary>
    void OnWatchPressed() => GameManager.Instance?.WatchRewardedVideo();

    /// <summary>The single reward, without a video.</summary>
    public void OpenCongratulationPanel()
    {
        GameManager.ClickSound();
        // False asks for the undoubled reward. With no GameManager nothing opens, and the slot
        // still on offer is paid by RewardManager on quit.
        GameManager.Instance?.OpenCongratiuationPanel(false);
    }

    /// <summary>
    /// Rocks between -6 and 6, one full swing taking about 2.9 seconds (2π / 2.2).
    /// </summary>
    protected override void Update(float dt) =>
        pile.Rotation = 6 * MathF.Sin((float)Run.Clock.UnscaledTime * 2.2f);
}
