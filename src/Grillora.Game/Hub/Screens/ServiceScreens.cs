using System.Globalization;
using Grillora.Engine.Widgets;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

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
