using Grillora.Engine;

namespace Grillora.Game.Online.Backend;

/// <summary>
/// Stand-ins for members of other subsystems that the online services call and that have not landed yet. Each is
/// named after the member it stands for, does nothing meanwhile, and goes once that member exists. Tests set them
/// to watch the calls.
/// </summary>
internal sealed class OnlineSeams
{
    public static OnlineSeams Current => Run.Current.Locals.Get<OnlineSeams>();

    // Analytics events of invites and sign-in.
    public Action CustomAnalytics_FriendInviteSent = () => { };
    public Action<long> CustomAnalytics_FriendInviteGiftReceived = _ => { };
    public Action CustomAnalytics_GoogleLoginSucess = () => { };
    public Action CustomAnalytics_GoogleLoginFailed = () => { };
    public Action CustomAnalytics_GoogleLoginCancel = () => { };
}
