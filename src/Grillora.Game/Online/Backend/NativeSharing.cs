using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Platform.Json;
using static Grillora.Game.Online.Backend.QuestrelConstants;

namespace Grillora.Game.Online.Backend;

/// <summary>
/// Invites and friend gifts: sharing the invite link, the invites read from links this run, the one return gift an
/// invited player sends, and the gifts the backend holds for this player, paid when the invite popup is taken.
/// </summary>
public sealed class NativeSharing
{
    public const int Gift_Coins = 0;
    public const int Gift_Energies = 1;
    public const int Gift_Return_Gems = 2;

    public readonly List<InvitationData> appInvites = [];
    public readonly List<GiftsRecievedData> giftsRecieved = [];
    readonly Dictionary<long, byte[]> profileImages = [];

    public static NativeSharing getInstance() => Run.Current.Locals.Get<NativeSharing>();

    /// <summary>This player has already sent the return gift of an invite; the backend keeps it for the account.</summary>
    public bool InviteRewardGiven { get; set; }

    /// <summary>The text the last share put on the clipboard; empty until the player shares.</summary>
    public string LastShared { get; private set; } = "";

    /// <summary>Where a share's text goes: the desktop's clipboard; a headless run keeps it in <see cref="LastShared"/> only.</summary>
    public static Action<string> CopyToClipboard
    {
        get => Run.Current.Locals.Get<ClipboardSlot>().Copy;
        set => Run.Current.Locals.Get<ClipboardSlot>().Copy = value;
    }

    /// <summary>Puts the invite link, with the share message, on the clipboard and says so.</summary>
    public void NativeShare()
    {
        try
        {
            var profile = PlayerProfile.Instance;
            var game = GameData.Instance;
            var payload = HttpRequestHandler.Pack(InviteLink.Payload(profile.userid, profile.google_id, game.picUrl, game.googleProfileName));
            var settings = BackendServices.Settings;
            var link = InviteLink.Make(settings.GetString(InviteDomainSetting), settings.GetString(PackageIdSetting), payload);
            LastShared = StringConstant.SHARE_MSG + "\n" + link;
            CopyToClipboard(LastShared);
            Shell.Toaster.Instance.ShowToastMessage(OnlineTexts.LinkCopied);
            CustomAnalytics.Instance.FriendInviteSent();
        }
        catch (Exception e)
        {
            Log.Line("Caught Exception :" + e.Message);
        }
    }

    /// <summary>Once per run, on the map with the welcome in: the return gift of a pending invite, else the gift list.</summary>
    public void SendInviteGift()
    {
        var invite = getAppInviteData();
        if (invite is not null && !InviteRewardGiven)
        {
            var profile = PlayerProfile.Instance;
            var game = GameData.Instance;
            var other = new JsonObject
            {
                [ATTRIBUTE_USER_ID] = long.TryParse(profile.userid, out var own) ? own : -1,
                [ATTRIBUTE_avtar] = 0,
                [ATTRIBUTE_deviceId] = DeviceIdentity.Id,
            };
            if (profile.google_id.Length > 0)
                other[GOOGLE_ID_ATTRIBUTE_STRING] = profile.google_id;
            if (game.googleProfileName.Length > 0)
                other[ATTRIBUTE_name] = game.googleProfileName;
            if (game.picUrl.Length > 0)
                other[ATTRIBUTE_picUrl] = game.picUrl;
            var extra = new ExtraData();
            extra.extraData[ATTRIBUTE_Gift] = new JsonObject
            {
                [ATTRIBUTE_toUserId] = new JsonArray { invite.FromUserId },
                [ATTRIBUTE_giftId] = Gift_Return_Gems,
                [ATTRIBUTE_giftOtherInformation] = other,
            };
            HttpRequestHandler.Send(TAVIK_HTTP_STATE.SEND_GIFT_WITH_USER_ID, extra);
        }
        else
        {
            HttpRequestHandler.Send(TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID);
        }
    }

    public void addInvite(InvitationData invite)
    {
        appInvites.Add(invite);
        Log.Line("add Invite data " + invite);
    }

    /// <summary>The first pending app invite, taken from the list, while no return gift was sent yet.</summary>
    public InvitationData? getAppInviteData()
    {
        if (InviteRewardGiven)
            return null;
        var at = appInvites.FindIndex(i => i.Type == InvitationData.Type_App_Invite);
        if (at < 0)
            return null;
        var invite = appInvites[at];
        appInvites.RemoveAt(at);
        return invite;
    }

    public void setGiftsReceieved(JsonArray records, bool clear)
    {
        if (clear)
            giftsRecieved.Clear();
        foreach (var record in records)
        {
            if (record is not JsonObject)
                continue;
            var gift = GiftsRecievedData.setJson(record);
            if (!containsGift(gift.GiftAutoId))
                giftsRecieved.Add(gift);
        }
    }

    public bool containsGift(int giftAutoId) => giftsRecieved.Exists(g => g.GiftAutoId == giftAutoId);

    public GiftsRecievedData? getInviteReturnGiftRecievedData() => giftsRecieved.Find(g => g.GiftId == Gift_Return_Gems);

    public void RemoveInviteReturnGiftRecievedData(string deviceId)
    {
        var at = giftsRecieved.FindIndex(g => g.DeviceId == deviceId);
        if (at >= 0)
            giftsRecieved.RemoveAt(at);
    }

    /// <summary>
    /// The map's look at the return gifts: one from a device that already paid is dropped; another opens the invite
    /// popup. The sender's device is recorded only when the gift is paid, with the gems, in one save.
    /// </summary>
    public void CheckInviteGift()
    {
        if (getInviteReturnGiftRecievedData() is not { } gift)
            return;
        var game = GameData.Instance;
        if (game.CheckDeviceIdIsPresent(gift.DeviceId))
        {
            Log.Line("Invite Duplicate Found Device Id " + gift.DeviceId);
            RemoveInviteReturnGiftRecievedData(gift.DeviceId);
            return;
        }
        Log.Line("Invite Gift Recieved Device Id " + gift.DeviceId);
        GameManager.Instance?.OpenInvitePopupPanel(gift);
    }

    /// <summary>The backend confirmed these gifts as consumed: each return gift pays its gems, once per sender device.</summary>
    public void consumeGifts(JsonArray? giftAutoIds)
    {
        if (giftAutoIds is null)
            return;
        var marked = new List<GiftsRecievedData>();
        foreach (var id in giftAutoIds)
        {
            var gift = giftsRecieved.Find(g => g.GiftAutoId == id.AsInt() && !marked.Contains(g));
            if (gift is not null)
                marked.Add(gift);
        }
        var game = GameData.Instance;
        var count = 0;
        foreach (var gift in marked)
        {
            giftsRecieved.Remove(gift);
            if (gift.GiftId != Gift_Return_Gems || game.CheckDeviceIdIsPresent(gift.DeviceId))
                continue;
            game.AddDeviceId(gift.DeviceId);
            count++;
        }
        if (count == 0)
            return;
        var gems = count * TavikConstant.getInviteReward();
        game.AddGems(gems);
        game.saveData();
        if (GameManager.Instance is { } hub)
        {
            hub.AddHudEffect(LevelUi.EffectType.TYPE_GEMS_HUD_TO_OBJ, hub.InvitePanel.WorldPosition, gems, -1);
            hub.CloseInvitePopUpPanel();
        }
    }

    public void addProfileImage(byte[] picture, long userId) => profileImages.TryAdd(userId, picture);

    public byte[]? getProfileImage(long userId, AVTAR_ID avtar) =>
        avtar == AVTAR_ID.AVTAR_GOOGLE && profileImages.TryGetValue(userId, out var picture) ? picture : null;

    sealed class ClipboardSlot
    {
        public Action<string> Copy = _ => { };
    }
}
