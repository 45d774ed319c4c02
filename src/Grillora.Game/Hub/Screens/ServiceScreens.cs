using System.Globalization;
using Grillora.Engine.Widgets;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>Tells of a newer version; a forced update cannot be closed.</summary>
public sealed class ForceUpdateMenu : HubScreen
{
    public ForceUpdateMenu()
        : base(StringConstant.Update, "icons/arrow", StringConstant.Update_Message)
    {
        UpdateButton = AddButton(StringConstant.Update, Tone.Green, OnUpdatePressed, "Update");
        Picture.Rotation = 270;
    }

    public KitButton UpdateButton { get; }

    public bool IsForced { get; private set; }

    public void setUpdate(bool forced)
    {
        IsForced = forced;
        Title = StringConstant.Update;
        Message.Text = StringConstant.Update_Message;
        UpdateButton.Text = StringConstant.Update;
        CloseButton?.SetActive(!forced);
    }

    /// <summary>The sparkle the popup grows with.</summary>
    public void playEffect() => Picture.PunchScale(new System.Numerics.Vector2(0.3f), 0.5f);

    // The store page opens; only an optional update lets the player go on.
    void OnUpdatePressed()
    {
        GameManager.ClickSound();
        TavikConstant.RateUsPressed();
        if (!IsForced)
            ClosePressed();
    }

    public void ClosePressed() => GameManager.Instance?.CloseForceUpdatePanel();

    /// <summary>The back key: an optional update closes, a forced one stays.</summary>
    public void OnBackPressed()
    {
        if (!IsForced)
            ClosePressed();
    }

    protected override void OnClosePressed() => ClosePressed();
}

/// <summary>The cross-promotion of a sibling game.</summary>
public sealed class HearthlyPopUp : HubScreen
{
    public HearthlyPopUp()
        : base(StringConstant.More, "icons/heart", StringConstant.Keep_giving_your_love) =>
        AddButton(StringConstant.Ok, Tone.Green, () => GameManager.Instance?.CloseHearthlyAdsPopUpPanel(), "Ok");

    protected override void OnClosePressed() => GameManager.Instance?.CloseHearthlyAdsPopUpPanel();
}

/// <summary>A friend accepted the player's invite: their name and the reward.</summary>
public sealed class InviteAcceptedPopUpHandler : HubScreen
{
    public InviteAcceptedPopUpHandler()
        : base(StringConstant.Invite_Accepted, "icons/friends", "", closeButton: false) =>
        AddButton(StringConstant.Collect, Tone.Green, () => GameManager.Instance?.CloseInvitePopUpPanel(), "Collect");

    public string FriendName { get; private set; } = "";

    /// <summary>Fills the popup with the friend and the reward, as "+" and the amount.</summary>
    public void SetData(GiftsRecievedData data)
    {
        FriendName = data.Name;
        Title = StringConstant.Invite_Accepted;
        Message.Text = data.Name + " " + StringConstant.InviteMessege + "\n+" + TavikConstant.getInviteReward().ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A gift or invite received from a friend.</summary>
public sealed record GiftsRecievedData(string Id, string Name);

/// <summary>Sharing the game with friends.</summary>
public sealed class SharePopup : HubScreen
{
    public SharePopup()
        : base(StringConstant.Share, "icons/mail", StringConstant.SHARE_MSG) =>
        AddButton(StringConstant.Invite, Tone.Green, () => GameManager.Instance?.CloseSharePopup(), "Invite");

    protected override void OnClosePressed() => GameManager.Instance?.CloseSharePopup();
}
