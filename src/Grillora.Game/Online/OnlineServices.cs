using Grillora.Engine;
using Grillora.Game.Online.Backend;
using Grillora.Game.Online.SignIn;

namespace Grillora.Game.Online;

/// <summary>Starts a run's online side: the backend client, the service start-up with the links the game was opened with, and sign-in.</summary>
public static class OnlineServices
{
    /// <summary>
    /// Readies the services before the first scene: they start with the first step, the client asking for the country
    /// and the welcome at once, so the welcome is in before the map shows.
    /// </summary>
    public static void Launch(Run run, IReadOnlyList<string> links, Action<string>? copyToClipboard)
    {
        using var scope = run.Enter();
        FCMHandler.PendingLinks.AddRange(links);
        if (copyToClipboard is not null)
            NativeSharing.CopyToClipboard = copyToClipboard;
        _ = HttpRequestHandler.Instance;
        _ = FCMHandler.Instance;
        _ = FirebaseGoogleSignIn.Instance;
    }

    /// <summary>Whether the game can reach its backend: always with the backend inside the game, else when the machine has a network.</summary>
    public static bool IsNetWorkAvailable() =>
        BackendServices.Current.IsEmbedded || System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();
}
