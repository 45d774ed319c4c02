using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level.Loop;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.Wheel;

/// <summary>
/// The wheel's prize: it opens once the designer has shown its panel and the map is free, and its OK pays the
/// prize once, uses up the spin and saves, all in one step. A prize not yet open is never paid, so a quit before
/// it leaves the spin to be taken again.
/// </summary>
public sealed class SpinRewardScreen : Popup
{
    const float RaysDegreesPerSecond = 60;
    const string AnalyticsSource = "GiftBox";
    static readonly Vector2 IconSize = new(150);

    readonly Dictionary<GAME_REWARD_TYPE, Node> groups = [];
    readonly Dictionary<GAME_REWARD_TYPE, Label> values = [];
    readonly Sprite[] boosterIcons;
    readonly Sprite rays;
    readonly Particles confetti;

    public SpinRewardScreen()
        : base(PopupSize.Small, " ", closeButton: false)
    {
        Name = nameof(SpinRewardScreen);
        rays = new Sprite("shell/logo_rays", new Vector2(340)) { Name = "RayImage", Position = new Vector2(0, -40), Alpha = 0.6f };
        Add(rays);
        boosterIcons =
        [
            new Sprite("icons/booster_no_burn", IconSize),
            new Sprite("icons/booster_double_tip", IconSize),
            new Sprite("icons/booster_instant_cook", IconSize),
        ];
        Group(GAME_REWARD_TYPE.BOOSTER, null);
        foreach (var icon in boosterIcons)
            groups[GAME_REWARD_TYPE.BOOSTER].Add(icon);
        Group(GAME_REWARD_TYPE.COINS, "icons/coin");
        Group(GAME_REWARD_TYPE.GEMS, "icons/gem");
        Group(GAME_REWARD_TYPE.ENERGY, "icons/energy");
        Group(GAME_REWARD_TYPE.LOllIPOP, "icons/lollipop");
        Group(GAME_REWARD_TYPE.CUSTOMER, "icons/extra_customers");
        Group(GAME_REWARD_TYPE.TIME, "icons/extra_time");
        confetti = MakeConfetti();
        confetti.Position = new Vector2(0, -120);
        Box.Add(confetti);
        Ok = new KitButton(" ", Tone.Green, OkPressed, new Vector2(240, 84)) { Name = "Ok", Position = new Vector2(0, 148) };
        Add(Ok);
    }

    public KitButton Ok { get; }

    /// <summary>OK was pressed for the prize on screen; a second press pays nothing.</summary>
    public bool OkButtonPressed { get; private set; }

    /// <summary>The label of a kind's amount; for tests and shots.</summary>
    public Label ValueOf(GAME_REWARD_TYPE kind) => values[kind];

    public bool Shows(GAME_REWARD_TYPE kind) => groups[kind].ActiveSelf;

    static SpinRewardDesigner Designer => SpinRewardDesigner.Instance;

    void Group(GAME_REWARD_TYPE kind, string? icon)
    {
        var group = new Node(kind + "Reward") { Position = new Vector2(0, -40) };
        if (icon is not null)
            group.Add(new Sprite(icon, IconSize));
        var value = new Label(" ", Theme.BigAmount) { Size = new Vector2(260, 64), Position = new Vector2(0, 84) };
        group.Add(value);
        groups[kind] = group;
        values[kind] = value;
        Add(group);
    }

    protected override void Update(float dt)
    {
        rays.Rotation = (rays.Rotation + RaysDegreesPerSecond * dt) % 360;
        if (!SpinRewardDesigner.createPopUp || SpinRewardDesigner.PopUpOpened || !SpinRewardDesigner.IsCreatePopUpAllowed()
            || GameRewardDesigner.IsMapHelpInTheWay)
            return;
        SpinRewardDesigner.createPopUp = false;
        SetActive(true);
        StartRoutine(OpenPopup());
    }

    IEnumerator OpenPopup()
    {
        SpinRewardDesigner.PopUpOpened = true;
        OkButtonPressed = false;
        setInfo();
        Backdrop.SetActive(false);
        Box.KillTweens();
        Box.ScaleTo(1f, GameManager.ShrinkSeconds).SetEase(Ease.OutBack);
        GameManager.PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(GameManager.ShrinkSeconds);
        GameManager.PlaySound(SoundId.LEVEL_UP_SOUND);
        Backdrop.SetActive(true);
        confetti.Burst(60);
    }

    /// <summary>Shows the pending prize: its picture and "+" its amount.</summary>
    public void setInfo()
    {
        Title = StringConstant.CONGRATULATIONS;
        Ok.Text = StringConstant.Ok;
        foreach (var group in groups.Values)
            group.SetActive(false);
        var designer = Designer;
        foreach (var kind in designer.GenericRewardsList)
        {
            var amount = kind switch
            {
                GAME_REWARD_TYPE.BOOSTER => designer.GenericBoosterCount,
                GAME_REWARD_TYPE.COINS => designer.GenericCoinRewardValue,
                GAME_REWARD_TYPE.GEMS => designer.GenericGemRewardValue,
                GAME_REWARD_TYPE.ENERGY => designer.genericEnergyCount,
                GAME_REWARD_TYPE.LOllIPOP => designer.genericLollipopCount,
                GAME_REWARD_TYPE.CUSTOMER => designer.genericCustomerCount,
                GAME_REWARD_TYPE.TIME => designer.genericTimeCount,
                _ => -1,
            };
            if (amount < 0)
                continue;
            groups[kind].SetActive(true);
            values[kind].Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
            if (kind == GAME_REWARD_TYPE.BOOSTER)
            {
                for (var i = 0; i < boosterIcons.Length; i++)
                    boosterIcons[i].SetActive(i == (int)designer.GenericBoosterId);
            }
        }
    }

    /// <summary>
    /// OK: pays the open prize once, uses up its spin and saves. Ignored while no prize is open (the focus handler
    /// presses it whenever the panel shows), after the first press, and when the map tutorial refuses the press.
    /// </summary>
    public void OkPressed()
    {
        if (OkButtonPressed || !SpinRewardDesigner.PopUpOpened || GameManager.IsInvalidPress())
            return;
        OkButtonPressed = true;
        GameManager.ClickSound();
        OnClosePopUp();
        StartRoutine(ClosePopup());
    }

    /// <summary>The grant: each pending kind, then the wheel's spin used up, then one save for all of it.</summary>
    public void OnClosePopUp()
    {
        var designer = Designer;
        var state = GameData.Instance;
        foreach (var kind in designer.GenericRewardsList)
        {
            switch (kind)
            {
                case GAME_REWARD_TYPE.BOOSTER:
                    PowerUpManager.Instance.AddPowerUpCount(designer.GenericBoosterId, designer.GenericBoosterCount);
                    break;
                case GAME_REWARD_TYPE.COINS:
                    state.AddCoins(designer.GenericCoinRewardValue);
                    CustomAnalytics.Instance.logSourceEvent(CustomAnalytics.Coins_Key, designer.GenericCoinRewardValue, AnalyticsSource);
                    break;
                case GAME_REWARD_TYPE.GEMS:
                    state.AddGems(designer.GenericGemRewardValue);
                    CustomAnalytics.Instance.logSourceEvent(CustomAnalytics.Gems_Key, designer.GenericGemRewardValue, AnalyticsSource);
                    break;
                case GAME_REWARD_TYPE.ENERGY:
                    state.AddEnergy(designer.genericEnergyCount);
                    break;
                case GAME_REWARD_TYPE.LOllIPOP:
                    state.AddLollipop(designer.genericLollipopCount);
                    break;
                case GAME_REWARD_TYPE.CUSTOMER:
                    state.AddExtraCustomers(3 * designer.genericCustomerCount);
                    break;
                case GAME_REWARD_TYPE.TIME:
                    state.AddExtraTime(30 * designer.genericTimeCount);
                    break;
            }
        }
        designer.GenericRewardsList.Clear();
        GameData.UpdateHud();
        designer.OncloseGenricPopUp();
        state.saveData();
    }

    IEnumerator ClosePopup()
    {
        GameManager.PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        Backdrop.SetActive(false);
        if (GameData.RemoveScaleDown)
        {
            Box.ScaleTo(GameManager.ShrunkScale.X, GameManager.ShrinkSeconds);
            yield return Wait.ForSeconds(GameManager.ShrinkSeconds);
        }
        Box.Scale = GameManager.ShrunkScale;
        SetActive(false);
        SpinRewardDesigner.PopUpOpened = false;
        OkButtonPressed = false;
    }

    /// <summary>The burst of paper that a prize and the swap to the lucky wheel throw.</summary>
    public static Particles MakeConfetti() => Confetti.Burst(11);

    // No close button and no back key: the prize goes by its OK.
    protected override void OnClosePressed() { }
}
