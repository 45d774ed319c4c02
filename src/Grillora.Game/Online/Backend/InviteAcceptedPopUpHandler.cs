/*
 * Shows one received gift and asks the backend to consume it. SetData fills the screen and
 * okClicked sends the request, but neither pays nor closes anything: NativeSharing.consumeGifts
 * adds the gems and closes the panel once the confirmed ids arrive.
 */
using System.Globalization;
using System.Numerics;
using Grillora.Game.Hub;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Ui;
using static Grillora.Game.Online.Backend.QuestrelConstants;

namespace Grillora.Game.Online.Backend;

/// <summary>A friend joined through the player's invite: who, and the gems; the popup stays until the backend confirms the gift.</summary>
public sealed class InviteAcceptedPopUpHandler : HubScreen
{
    public InviteAcceptedPopUpHandler()
        : base(StringConstant.Invite_Accepted, "icons/friends", "", closeButton: false)
    {
        OkText = AddButton(StringConstant.Collects, Tone.Green, okClicked, "Collect");
        // The photo takes the position of the base screen's own picture.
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
        // The cache answers only for Google avatars downloaded earlier in the run; otherwise null
        // shows the default picture until a download arrives.
        var cached = NativeSharing.getInstance().getProfileImage(gift.UserID, gift.Avtar);
        profilePicImage.Show(cached);
        // ImageDownloadCallback checks that the widget still exists, so the reply may land after
        // this screen is destroyed.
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
        // Body copies this array into the request: a gift with auto id 17 is sent as [17].
        extra.extraData[ATTRIBUTE_Gift] = new Platform.Json.JsonObject { [ATTRIBUTE_giftAutoIds] = new Platform.Json.JsonArray { data.GiftAutoId } };
        HttpRequestHandler.Send(TAVIK_HTTP_STATE.CONSUME_APP_INVITE_GIFTS, extra);
        CustomAnalytics.Instance.FriendInviteGiftReceived(data.UserID);
    }
}
