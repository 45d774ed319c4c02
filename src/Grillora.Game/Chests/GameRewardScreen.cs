using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.Chests;

/// <summary>
/// The hub's shared reward popup: a gift box or a chest with the rewards it holds. It opens by itself once the
/// designer has shown its panel and the map is free, and its OK pays what it shows, once, then saves.
/// </summary>
public sealed partial class GameRewardScreen : Popup
{
    /// <summary>The popup of this run, registered when it is made; absent outside the hub.</summary>
    public static GameRewardScreen? Instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Screen is { IsDestroyed: false } screen ? screen : null;

    /// <summary>OK was pressed for the request on screen; a second press pays nothing.</summary>
    public bool OkButtonPressed { get; private set; }

    static GameRewardDesigner Designer => GameRewardDesigner.Instance;

    protected override void Awake()
    {
        Run.Locals.Get<Slot>().Screen = this;
        OkButtonPressed = false;
        Title = StringConstant.CONGRATULATIONS;
        Ok.Text = StringConstant.Ok;
    }

    // The rays behind the box turn slowly and the box breathes while the popup shows.
    const float RaysDegreesPerSecond = 24;
    const float BreathPerSecond = 2.2f;
    float shownFor;

    // The view's step: an armed request opens once the state allows it and no map help is in the way.
    protected override void Update(float dt)
    {
        shownFor += dt;
        Glow.Rotation += RaysDegreesPerSecond * dt;
        var breath = 1 + 0.03f * MathF.Sin(shownFor * BreathPerSecond * MathF.Tau / 2);
        GiftBox.Scale = ChestBox.Scale = new Vector2(breath);
        if (!GameRewardDesigner.createPopUp || GameRewardDesigner.PopUpOpened || !GameRewardDesigner.IsCreatePopUpAllowed()
            || GameRewardDesigner.IsMapHelpInTheWay)
            return;
        GameRewardDesigner.createPopUp = false;
        SetActive(true);
        StartRoutine(OpenStep());
    }

    IEnumerator OpenStep()
    {
        GameRewardDesigner.PopUpOpened = true;
        OkButtonPressed = false;
        setInfo(Designer.TakeRequest());
        Backdrop.SetActive(false);
        Box.KillTweens();
        Box.ScaleTo(1f, GameManager.GrowSeconds).SetEase(Ease.OutBack);
        GameManager.PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(GameManager.GrowSeconds);
        GameManager.PlaySound(SoundId.LEVEL_UP_SOUND);
        Backdrop.SetActive(true);
    }

    /// <summary>Fills the view from a request: the box, the line and each reward it holds.</summary>
    public void setInfo(RewardRequest request)
    {
        foreach (var item in Rewards.Children)
            item.SetActive(false);
        var font = Localise.getFont();
        Title = StringConstant.CONGRATULATIONS;
        Ok.Text = StringConstant.Ok;
        Ok.Label.Style = Ok.Label.Style with { Font = font };
        Item_Unlock_Text.Text = StringConstant.New_Reward_Unlocked;
        Item_Unlock_Text.Style = Item_Unlock_Text.Style with { Font = font };
        GiftBox.SetActive(request.BoxType != REWARD_BOX_TYPE.CHEST_TYPE);
        ChestBox.SetActive(request.BoxType == REWARD_BOX_TYPE.CHEST_TYPE);

        switch (request.PopUpType)
        {
            case REWARD_POPUP_TYPE.LEVEL:
                ShowLevel(request.Level!);
                break;
            case REWARD_POPUP_TYPE.Generic:
                foreach (var kind in request.Kinds)
                    ShowGeneric(kind, request);
                break;
            case REWARD_POPUP_TYPE.COINS:
                Show(CoinReward, CoinValueText, Plain(request.GiftValue));
                break;
            case REWARD_POPUP_TYPE.GEMS:
                ReplaceLine(request.PopUpText);
                Show(GemReward, GemValueText, Plain(request.GiftValue));
                break;
            case REWARD_POPUP_TYPE.ENERGY:
                Show(EnergyReward, EnergyValueText, " ");
                break;
        }
        Rewards.Arrange();
    }

    void ShowLevel(REWARD_DATA row)
    {
        foreach (var kind in row.LevelRewardType)
        {
            switch (kind)
            {
                case GAME_REWARD_TYPE.BOOSTER:
                    ShowBooster(row.BoosterId);
                    break;
                case GAME_REWARD_TYPE.COINS:
                    Show(CoinReward, CoinValueText, Plain(row.CoinRewardValue));
                    break;
                case GAME_REWARD_TYPE.GEMS:
                    Show(GemReward, GemValueText, Plain(row.GemRewardValue));
                    break;
                case GAME_REWARD_TYPE.ENERGY:
                    Show(EnergyReward, EnergyValueText, " ");
                    break;
            }
        }
    }

    void ShowGeneric(GAME_REWARD_TYPE kind, RewardRequest request)
    {
        switch (kind)
        {
            case GAME_REWARD_TYPE.BOOSTER:
                ShowBooster(request.BoosterId);
                break;
            case GAME_REWARD_TYPE.COINS:
                ReplaceLine(request.PopUpText);
                Show(CoinReward, CoinValueText, "+" + Plain(request.Coins));
                break;
            case GAME_REWARD_TYPE.GEMS:
                ReplaceLine(request.PopUpText);
                Show(GemReward, GemValueText, "+" + Plain(request.Gems));
                break;
            case GAME_REWARD_TYPE.ENERGY:
                Show(EnergyReward, EnergyValueText, "+" + Plain(request.Energy));
                break;
            case GAME_REWARD_TYPE.LOllIPOP:
                Show(LollipopReward, LollipopValueText, "+" + Plain(request.Lollipops));
                break;
            case GAME_REWARD_TYPE.CUSTOMER:
                Show(CustomerReward, CustomerValueText, "+" + Plain(request.Customers));
                break;
            case GAME_REWARD_TYPE.TIME:
                Show(TimeReward, TimeValueText, "+" + Plain(request.Time));
                break;
        }
    }

    void ShowBooster(POWERUP_ID id)
    {
        BoosterReward.SetActive(true);
        for (var i = 0; i < BoosterIcons.Count; i++)
            BoosterIcons[i].SetActive(i == (int)id);
    }

    void ReplaceLine(string text)
    {
        if (!string.IsNullOrEmpty(text))
            Item_Unlock_Text.Text = text;
    }

    static void Show(Node item, Label value, string text)
    {
        item.SetActive(true);
        value.Text = text;
    }

    static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// OK: pays the request on screen once. Ignored while it is not open (the focus handler presses it whenever the
    /// panel shows) or already pressed, and when the map tutorial refuses the press.
    /// </summary>
    public void OkPressed()
    {
        if (OkButtonPressed || !GameRewardDesigner.PopUpOpened || Designer.Showing is null || GameManager.IsInvalidPress())
            return;
        OkButtonPressed = true;
        GameManager.ClickSound();
        StartRoutine(CloseStep());
        Designer.PayShowing();
    }

    IEnumerator CloseStep()
    {
        GameManager.PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        Backdrop.SetActive(false);
        if (State.GameData.RemoveScaleDown)
        {
            Box.ScaleTo(GameManager.ShrunkScale.X, GameManager.ShrinkSeconds);
            yield return Wait.ForSeconds(GameManager.ShrinkSeconds);
        }
        Box.Scale = GameManager.ShrunkScale;
        SetActive(false);
        GameRewardDesigner.PopUpOpened = false;
    }

    // While the popup is open the back key does nothing; it has no close button either.
    protected override void OnClosePressed() { }

    sealed class Slot
    {
        public GameRewardScreen? Screen;
    }
}
