using System.Globalization;
using System.Numerics;
using Grillora.Game.Hub;
using Grillora.Game.Ui;

namespace Grillora.Game.Online.Backend;

/// <summary>The invite-friends popup: what a friend's joining pays, and the button that shares the link.</summary>
public sealed class SharePopup : HubScreen
{
    public SharePopup()
        : base(StringConstant.Invite_Friends, "icons/friends", StringConstant.Invite_Msg)
    {
        InviteText = AddButton(StringConstant.Invite, Tone.Green, Invite, "Invite");
        InviteRewardText = new Badge(" ", 96, 50) { Name = "Reward", Position = new Vector2(104, -150) };
        Add(InviteRewardText);
        // The reward is paid in gems: the amount stands beside its icon.
        Add(new Engine.Drawing.Sprite("icons/gem", new Vector2(RewardGemSide)) { Name = "RewardGem", Position = new Vector2(104 + 48 + 4 + RewardGemSide / 2, -150) });
        // The reward line sits higher than a plain screen's message, so the note fits between it and the button.
        Message.Position = new Vector2(0, 12);
        Message.Size = new Vector2(560, 44);
        NoteText = new Engine.Text.Label(" ", Theme.Body with { Size = 20 }) { Name = "Note", Size = new Vector2(580, 52), Position = new Vector2(0, 72) };
        Add(NoteText);
    }

    const float RewardGemSide = 46;

    public KitButton InviteText { get; }
    public Badge InviteRewardText { get; }
    public Engine.Text.Label NoteText { get; }

    protected override void OnShown()
    {
        Title = StringConstant.Invite_Friends;
        Message.Text = StringConstant.Invite_Msg;
        NoteText.Text = StringConstant.Invite_Note;
        InviteText.Text = StringConstant.Invite;
        InviteRewardText.Text = "+" + TavikConstant.getInviteReward().ToString(CultureInfo.InvariantCulture);
    }

    public void Invite()
    {
        GameManager.ClickSound();
        NativeSharing.getInstance().NativeShare();
        GameManager.Instance?.CloseSharePopup();
    }

    protected override void OnClosePressed()
    {
        GameManager.ClickSound();
        GameManager.Instance?.CloseSharePopup();
    }
}
