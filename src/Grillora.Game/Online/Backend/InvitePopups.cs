using System.Globalization;
using System.Numerics;
using Grillora.Game.Hub;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;
using static Grillora.Game.Online.Backend.QuestrelConstants;

namespace Grillora.Game.Online.Backend;

/// <summary>The invite-friends popup: what a friend's joining pays, and the button that shares the link.</summary>
public sealed class SharePopup : HubScreen
{
    public SharePopup()
        : base(StringConstant.Invite_Friends, "icons/friends", StringConstant.Invite_Msg)
    {
        InviteText = AddButton(StringConstant.Invite, Tone.Green, Invite, "Invite");
        InviteRewardText = new Badge(" ", 64) { Name = "Reward", Position = new Vector2(92, -150) };
        Add(InviteRewardText);
        // The reward line sits higher than a plain screen's message, so the note fits between it and the button.
        Message.Position = new Vector2(0, 12);
        Message.Size = new Vector2(560, 44);
        NoteText = new Engine.Text.Label(" ", Theme.Body with { Size = 20 }) { Name = "Note", Size = new Vector2(580, 52), Position = new Vector2(0, 72) };
        Add(NoteText);
    }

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

/// <summary>A friend joined through the player's invite: who, and the gems; the popup stays until the backend confirms the gift.</summary>
public sealed class InviteAcceptedPopUpHandler : HubScreen
{
    public InviteAcceptedPopUpHandler()
        : base(StringConstant.Invite_Accepted, "icons/friends", "", closeButton: false)
    {
        OkText = AddButton(StringConstant.Collects, Tone.Green, okClicked, "Collect");
        profilePicImage = new ProfilePhoto(new Vector2(150)) { Name = "Photo", Position = Picture.Position };
        Add(profilePicImage);
    }

    public KitButton OkText { get; }
    readonly ProfilePhoto profilePicImage;

    /// <summary>The gift shown.</summary>
    public GiftsRecievedData? data { get; private set; }

    public string FriendName { get; private set; } = "";

    public void SetData(GiftsRecievedData gift)
    {
        data = gift;
        FriendName = gift.Name;
        Title = StringConstant.Invite_Accepted;
        OkText.Text = StringConstant.Collects;
        Message.Text = FriendName + "\n+" + TavikConstant.getInviteReward().ToString(CultureInfo.InvariantCulture);
        var cached = NativeSharing.getInstance().getProfileImage(gift.UserID, gift.Avtar);
        profilePicImage.Show(cached);
        if (cached is null && gift.PicUrl.Length > 0)
            HttpRequestHandler.Instance.addHttpRequest(TAVIK_HTTP_STATE.DOWNLOAD_FRIENDS_IMAGE, new ImageDownloadCallback(profilePicImage, gift.UserID), gift.PicUrl);
    }

    /// <summary>Collect: the backend is asked to consume the gift; the gems come with its answer.</summary>
    public void okClicked()
    {
        GameManager.ClickSound();
        if (data is null)
            return;
        var extra = new ExtraData();
        extra.extraData[ATTRIBUTE_Gift] = new Platform.Json.JsonObject { [ATTRIBUTE_giftAutoIds] = new Platform.Json.JsonArray { data.GiftAutoId } };
        HttpRequestHandler.Send(TAVIK_HTTP_STATE.CONSUME_APP_INVITE_GIFTS, extra);
        CustomAnalytics.Instance.FriendInviteGiftReceived(data.UserID);
    }
}

/// <summary>Fills a photo widget with a downloaded picture and keeps it for the sender; a failure leaves the default picture.</summary>
public sealed class ImageDownloadCallback(ProfilePhoto img, long userId) : HttpRequestCallback
{
    public override void ImageDownloaded(byte[] picture)
    {
        if (!img.IsDestroyed && img.Show(picture))
            NativeSharing.getInstance().addProfileImage(picture, userId);
    }

    public override void ImageDownloadFailed()
    {
        if (!img.IsDestroyed)
            img.Show(null);
    }
}
