using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Chests;

/// <summary>
/// The chest key popup: how many keys of the current chest are won of how many it needs, and either Open (the
/// chest is won: its reward goes to the shared reward popup) or Find (the start popup of the next key's level).
/// </summary>
public sealed partial class GlovesHelpPopUp : Popup
{
    public const int Information = 0;
    public const int Claim = 1;
    public const int FindKey = 2;

    /// <summary>The popup of this run, registered when it shows.</summary>
    public static GlovesHelpPopUp? instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Popup is { IsDestroyed: false } popup ? popup : null;

    /// <summary>0 information, 1 claim, 2 find; -1 until first opened.</summary>
    public int MessageType { get; private set; } = -1;

    /// <summary>The chest's level button, told once the reward is paid.</summary>
    public Node? listner { get; private set; }

    /// <summary>Switch to the chest's world after the reward (the bridge chest).</summary>
    public bool GotoWorld { get; private set; }

    static ChestDeseigner Chests => ChestDeseigner.Instance;

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().Popup = this;
        Title = StringConstant.Unlock;
        OpenButton.Text = StringConstant.Ok;
        KeyText.Text = KeyLine();
    }

    /// <summary>Sets the popup up for a type: which buttons show and what they say.</summary>
    public void IconClicked(int type, bool value, Node? listener)
    {
        MessageType = type;
        listner = listener;
        GotoWorld = value;
        var font = Localise.getFont();
        switch (type)
        {
            case FindKey:
                SetButtons(close: true, open: false, find: true);
                FindButton.Text = StringConstant.Find;
                FindButton.Label.Style = FindButton.Label.Style with { Font = font };
                break;
            case Claim:
                SetButtons(close: !IsFirstChestOfNewPlayer(), open: true, find: false);
                OpenButton.Text = StringConstant.Open;
                break;
            case Information:
                SetButtons(close: true, open: true, find: false);
                OpenButton.Text = StringConstant.Open;
                break;
            default:
                return;
        }
        OpenButton.Label.Style = OpenButton.Label.Style with { Font = font };
        ChestPicture.Art = Chests.IsChestRewardAvailable() ? "icons/chest_glowing" : "icons/chest_closed";
        KeyText.Text = KeyLine();
        KeyText.Style = KeyText.Style with { Font = font };
    }

    void SetButtons(bool close, bool open, bool find)
    {
        CloseButton?.SetActive(close);
        OpenButton.SetActive(open);
        FindButton.SetActive(find);
    }

    /// <summary>"You have : 3/5": keys won of the keys the current chest needs.</summary>
    public static string KeyLine()
    {
        var chests = Chests;
        int area = chests.getChestAreaIndex(), level = chests.getChestCurrentLevelIndex();
        return StringConstant.Captioned(StringConstant.You_have,
            chests.GetWinKeyCount(area, level).ToString(System.Globalization.CultureInfo.InvariantCulture)
            + StringConstant.ReplaceSymbol("/")
            + chests.GetMaxKeyCount(area, level).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A new player's first chest is ready: the tutorial's chest must be opened, so the popup has no close.</summary>
    public static bool IsFirstChestOfNewPlayer()
    {
        var data = GameData.Instance;
        return Chests.IsChestRewardAvailable() && data.GetUnlockedLevel(data.CurrentArea) == 3 && data.GetUnlockedAreaCardCount() == 1;
    }

    /// <summary>Open or Find.</summary>
    public void OnOkPressed()
    {
        if (GameManager.Instance is not { } hub || !hub.GlowsHelpPanelOpen || !ActiveSelf || !hub.CloseGlovesHelpPopUpPanel())
            return;
        if (MessageType == Claim)
        {
            ClaimCurrentChest(listner, GotoWorld);
            return;
        }
        // Find goes to the level of the next key to win, in whichever area it lies.
        if (MessageType == FindKey)
            Chests.SelectNextKeyLevel();
        if (MessageType is Information or FindKey)
            GameManager.Instance?.OpenTargetPanel();
    }

    /// <summary>Hands the current chest's reward to the shared reward popup and marks the chest opened.</summary>
    public static void ClaimCurrentChest(Node? listener, bool gotoWorld)
    {
        var chests = Chests;
        if (!chests.IsChestRewardAvailable())
            return;
        int area = chests.getChestAreaIndex(), level = chests.getChestCurrentLevelIndex();
        var designer = GameRewardDesigner.Instance;
        designer.GenericRewardsList.Clear();
        designer.GenericRewardsList.Add(chests.GetReawrdType(area, level));
        designer.GenericGemRewardValue = chests.GetReawrdValue(area, level);
        designer.CreateChestPopUp(GameRewardDesigner.ChestPopUpWait, StringConstant.Reward, listener, gotoWorld);
        GameData.Instance.setChestRewarded(area, level);
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseGlovesHelpPopUpPanel();

    sealed class Slot
    {
        public GlovesHelpPopUp? Popup;
    }
}
