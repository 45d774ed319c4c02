using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Platform;

namespace Grillora.Game.Online;

/// <summary>
/// Opens the game's page, or a sibling game's, in a store: the store's own link first and, when that does not
/// open, the web page. The addresses are settings; with none set a toast says so and nothing opens.
/// </summary>
public static class StorePage
{
    public const string GameStoreLink = "Store:AppLink";
    public const string GameWebLink = "Store:WebLink";

    /// <summary>Where a page opened.</summary>
    public enum Opened
    {
        None,
        Store,
        Web,
    }

    /// <summary>The game's own page.</summary>
    public static Opened OpenGame() => Open(GameStoreLink, GameWebLink);

    /// <summary>A page by its two settings: the store's link, then the web page.</summary>
    public static Opened Open(string storeLinkKey, string webLinkKey)
    {
        var store = Setting(storeLinkKey);
        var web = Setting(webLinkKey);
        if (store.Length > 0 && OpenUrl(store))
            return Opened.Store;
        if (web.Length > 0 && OpenUrl(web))
            return Opened.Web;
        Log.Line("No store page opened: " + (store.Length + web.Length == 0 ? "none is set" : "the desktop could not open it"));
        StateSeams.Current.Toaster_ShowToastMessage(ServiceTexts.NoStorePage);
        return Opened.None;
    }

    /// <summary>A plain web page by its setting (the privacy page); with none set a toast says so.</summary>
    public static bool OpenPage(string key)
    {
        var page = Setting(key);
        if (page.Length > 0 && OpenUrl(page))
            return true;
        StateSeams.Current.Toaster_ShowToastMessage(ServiceTexts.NoPage);
        return false;
    }

    /// <summary>How an address is handed to the desktop; a test may watch it.</summary>
    public static Func<string, bool> OpenUrl
    {
        get => Run.Current.Locals.Get<Opener>().Open;
        set => Run.Current.Locals.Get<Opener>().Open = value;
    }

    static string Setting(string key) =>
        Run.Current.Locals.TryGet<AppSettings>(out var settings) && settings is not null ? settings.GetString(key) : "";

    sealed class Opener
    {
        public Func<string, bool> Open = Platform.Links.LinkOpener.Open;
    }
}
