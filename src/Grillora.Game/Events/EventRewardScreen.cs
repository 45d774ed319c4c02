using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Events;

/// <summary>
/// The group gift on the event map: the rewards of the group's fifth level, in one or two rows, and an OK that
/// takes them all. Taking marks the gift taken and saves; while the event runs, the next level's start popup follows.
/// </summary>
public sealed class EventRewardScreen : Popup
{
    const int FirstRowPlaces = 5;

    // The picture of each reward kind, NO_BURN to INFINITE_ENERGY.
    static readonly string[] RewardArt =
    [
        "icons/booster_no_burn", "icons/booster_double_tip", "icons/booster_instant_cook", "icons/energy", "icons/pastry",
        "icons/lollipop", "icons/extra_customers", "icons/extra_time", "icons/coin", "icons/gem", "icons/second_chance",
        "icons/unlimited_supplies",
    ];

    readonly Row panel1 = new(gap: 18) { Name = "Panel1", Position = new Vector2(0, 16) };
    readonly Row panel2 = new(gap: 18) { Name = "Panel2", Position = new Vector2(0, 126) };
    bool OkButtonPressed;

    public EventRewardScreen()
        : base(PopupSize.Medium, StringConstant.CONGRATULATIONS, closeButton: false)
    {
        Name = nameof(EventRewardScreen);
        Item_Unlock_Text = new Label(StringConstant.New_Reward_Unlocked, Theme.Body with { Size = 30 }) { Size = new Vector2(520, 44), Position = new Vector2(0, -156) };
        Add(Item_Unlock_Text);
        Add(new Sprite("icons/gift", new Vector2(84)) { Position = new Vector2(0, -92), Name = "Gift" });
        Add(panel1);
        Add(panel2);
        Ok = new KitButton(StringConstant.Ok, Tone.Green, OkPressed, new Vector2(240, 84)) { Name = "Ok", Position = new Vector2(0, 196) };
        Add(Ok);
    }

    public Label Item_Unlock_Text { get; }
    public KitButton Ok { get; }

    /// <summary>The reward rows shown: (picture, amount text) in showing order.</summary>
    public IReadOnlyList<(string Art, string Amount)> Shown => shown;

    readonly List<(string Art, string Amount)> shown = [];

    /// <summary>Lays out the armed gift's rewards: five to the first row, the rest to the second.</summary>
    public void setInfo() => setInfo(EventRewardDesigner.Instance.LevelRewardList());

    /// <summary>The two rows of rewards, the second shown only for a gift of more than five.</summary>
    public Row Panel1 => panel1;

    public Row Panel2 => panel2;

    /// <summary>
    /// Lays out a gift's rewards. Every entry counts toward the split (the second row shows for more than five), but
    /// the rows are filled with the rewards shown, first row first, so an entry that shows nothing leaves no gap.
    /// </summary>
    public void setInfo(IReadOnlyList<EVENT_REWARD_DATA> rewards)
    {
        OkButtonPressed = false;
        Title = StringConstant.CONGRATULATIONS;
        Item_Unlock_Text.Text = StringConstant.New_Reward_Unlocked;
        Ok.Text = StringConstant.Ok;
        foreach (var row in new[] { panel1, panel2 })
        {
            foreach (var child in row.Children.ToList())
                child.Destroy();
        }
        shown.Clear();
        panel2.SetActive(rewards.Count > FirstRowPlaces);
        foreach (var reward in rewards)
        {
            var type = (int)reward.rewardType;
            if (type < 0 || type >= RewardArt.Length)
                continue;
            var index = shown.Count;
            var amount = reward.rewardType == EVENT_REWARD_TYPE.INFINITE_ENERGY
                ? reward.rewardValue.ToString(CultureInfo.InvariantCulture) + " Hr"
                : "x" + reward.rewardValue.ToString(CultureInfo.InvariantCulture);
            shown.Add((RewardArt[type], amount));
            var tile = new Node("Reward" + index) { Size = new Vector2(110, 120), Scale = new Vector2(0.9f) };
            tile.Add(new Image("ui/tile_blue", new Vector2(110)));
            tile.Add(new Sprite(RewardArt[type], new Vector2(76)) { Position = new Vector2(0, -6) });
            tile.Add(new Label(amount, Theme.Amount) { Size = new Vector2(110, 36), Position = new Vector2(0, 44) });
            (index < FirstRowPlaces ? panel1 : panel2).Add(tile);
        }
    }

    protected override void OnOpened() => GameManager.PlaySound(SoundId.LEVEL_UP_SOUND);

    /// <summary>Takes the gift: marked taken and granted, all saved at once.</summary>
    public void OkPressed()
    {
        if (OkButtonPressed || GameManager.IsInvalidPress())
            return;
        OkButtonPressed = true;
        GameManager.ClickSound();
        var designer = EventRewardDesigner.Instance;
        var state = GameData.Instance;
        state.SetEventGiftRewarded(designer.eventIndex, designer.levelIndex, true);
        OnClosePopUp(designer.LevelRewardList());
        state.saveData();
        GameManager.Instance?.CloseEventRewardPanel();
        if (GameManager.Instance is { } manager)
        {
            manager.EventLevelMapPanel.ResetGift();
            if (TavikConstant.IsEventActive() && state.GetEventLevelStarCount(state.UserEventCurrentLevel) == 0)
                manager.OpenEventLevelPanel(TavikConstant.ActiveEventIndex, state.UserEventCurrentLevel, false);
        }
        OkButtonPressed = false;
    }

    /// <summary>Grants each reward of a gift in order.</summary>
    public static void OnClosePopUp(IReadOnlyList<EVENT_REWARD_DATA> rewards)
    {
        foreach (var reward in rewards)
        {
            if (!RewardGrant.Grant(reward.rewardType, reward.rewardValue, "EventGiftBox") && reward.rewardType == EVENT_REWARD_TYPE.INFINITE_ENERGY)
                OpenUnlimitedSupplies();
        }
    }

    // A fresh window of unlimited supplies, counted from now.
    static void OpenUnlimitedSupplies() =>
        TimerRewardsEngine.Instance.StartUnlimitedSupplies(nameof(RunState.IS_UNLIMITED_SUPPLY_1H_OPEN), TimerRewardsEngine.UNLIMITED_SUPPLY_1H);
}
