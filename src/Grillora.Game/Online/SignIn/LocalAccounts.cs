using System.Security.Cryptography;
using System.Text;
using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Online.SignIn;

/// <summary>A signed-in account as the sign-in service gives it: its id, the name shown, and a photo address (none here).</summary>
public sealed record SignedInUser(string UserId, string DisplayName, string PhotoUrl);

/// <summary>How a sign-in step ended.</summary>
public enum SignInOutcome
{
    Done,
    Canceled,
    Failed,
}

/// <summary>
/// The desktop's sign-in service: a local account chosen by name. The same name always gives the same account id,
/// so signing in under it on another save folder finds the same progress at the backend. The name is remembered,
/// so an automatic sign-in asks nothing.
/// </summary>
public static class LocalAccounts
{
    public const string RememberedNameKey = "GrilloraAccountName";
    public const int MaxNameLength = 24;

    /// <summary>The name of the last account signed in on this save folder; empty when none.</summary>
    public static string RememberedName => GameData.Prefs.GetString(RememberedNameKey);

    /// <summary>A name as the account knows it: trimmed, inner blanks joined to one; empty when nothing is left.</summary>
    public static string Tidy(string name) =>
        string.Join(' ', name.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>The account id of a name, whatever its case: "local-" and 20 hexadecimal digits of its digest.</summary>
    public static string IdOf(string name)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(Tidy(name).ToLowerInvariant()));
        return "local-" + Convert.ToHexStringLower(digest)[..20];
    }

    /// <summary>
    /// Signs in, finishing on a later step: with the remembered name at once when <paramref name="ask"/> is false,
    /// else by the account popup, which the player may cancel.
    /// </summary>
    public static void SignIn(bool ask, Action<SignInOutcome, SignedInUser?> done)
    {
        if (!ask)
        {
            var remembered = Tidy(RememberedName);
            Run.Current.Post(() => Finish(remembered, done));
            return;
        }
        AccountPopup.Ask(RememberedName, name =>
        {
            if (name is null)
                done(SignInOutcome.Canceled, null);
            else
                Finish(name, done);
        });
    }

    static void Finish(string name, Action<SignInOutcome, SignedInUser?> done)
    {
        name = Tidy(name);
        if (name.Length == 0)
        {
            done(SignInOutcome.Failed, null);
            return;
        }
        GameData.Prefs.SetString(RememberedNameKey, name);
        done(SignInOutcome.Done, new SignedInUser(IdOf(name), name, ""));
    }
}
