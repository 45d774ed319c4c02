namespace Grillora.DevKit.AutoPlay.Journey;

/// <summary>The words on the buttons the journey presses, as the game writes them in English, in the order it tries them.</summary>
static class Words
{
    /// <summary>Buttons that hand the player something or move the story on.</summary>
    public static readonly string[] Take = ["Claim", "Collect", "Ok", "OK", "Okay", "Open", "Continue", "Next", "Great", "Thanks", "Got it", "Find", "Spin"];

    /// <summary>Buttons that put a popup away with nothing spent.</summary>
    public static readonly string[] Leave = ["Close", "No thanks", "Later", "Not now", "No", "Back"];

    /// <summary>Buttons over the kitchen the player answers while a level is on; offers that cost gems are closed.</summary>
    public static readonly string[] LevelOffers = ["Ok", "OK", "Got it", "Continue", "No thanks", "Close"];

    public static readonly string[] Continue = ["Continue"];

    public static readonly string[] Retry = ["Retry"];
}
