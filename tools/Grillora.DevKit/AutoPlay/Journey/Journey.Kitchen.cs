using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Ui;

namespace Grillora.DevKit.AutoPlay.Journey;

// In a restaurant: the cook, the offers over the kitchen and the result.
public sealed partial class Journey
{
    // In a restaurant: the auto-player cooks once the first customer is in; the end screens and the offers are
    // read between its taps.
    void InTheKitchen(RestaurantScene kitchen)
    {
        inEvent = kitchen.Area >= AREA_DATA.BuiltInAreaCount;
        if (!inEvent)
            MoveTo(kitchen.Area);
        if (cookScene != kitchen)
        {
            cookScene = kitchen;
            cook = null;
        }
        // A player stops cooking when a popup stands over the kitchen, the level's end above all: a tap meant for
        // a station would land on whatever button of the popup lies over it (a rating's one-to-four stars).
        if (cook is not null && sinceTap >= 0 && !kitchenCovered)
        {
            var taps = cook.Taps;
            cook.Step();
            if (cook.Taps != taps)
            {
                Tally.Taps++;
                sinceAction = 0;
            }
        }
        if (sinceAction % LookSteps != 0 && cook is not null)
            return;
        var screen = Look();
        // Unless a lesson points the way: its hand may lead into the popup.
        kitchenCovered = !screen.LessonShown && screen.Shown<Popup>().Any(p => p.IsOpen);
        if (cook is null && screen.Shown<Customer>().Any())
        {
            // A level under way counts as progress, as its end will.
            sinceProgress = 0;
            cook = new AutoPlayer(node => { host.Tap(node); clock.Advance(TimeSpan.FromSeconds(Run.StepSeconds * 2)); Tally.Steps += 2; }, kitchen,
                mayThrowAway: !screen.Shown<Node>().Any(n => n.Name == NoWasteMark));
        }
        if (screen.Shown<ResultScreen>().FirstOrDefault(r => r.IsOpen) is { } result)
        {
            EndOfLevel(screen, result);
            return;
        }
        if (sinceTap < ReadSteps)
            return;
        // The lessons are the cook's while it plays; before that, and on the offers over the kitchen, the hand leads.
        if (cook is null && screen.LessonTap() is { } lesson)
        {
            Tap(lesson);
            return;
        }
        // The first so-close of a new player waits behind a hint that asks for a touch.
        if (screen.Shown<SoCloseupgradeHelpScreen>().FirstOrDefault(h => h.IsOpen && h.TouchToContinueObject.ActiveSelf) is { } hint)
            Tap(hint.Touch);
        else if (screen.Saying(Words.LevelOffers) is { } button)
            Tap(button.Button);
    }

    // Whether the last look saw a popup over the kitchen with no lesson on it; the cook waits meanwhile.
    bool kitchenCovered;

    // The result: counted once, then Continue (or Retry after a loss) when its count-up is over.
    ResultScreen? counted;

    void EndOfLevel(OnScreen screen, ResultScreen result)
    {
        // A request to rate the game may come over a won result: the player closes it. The result's combo coins
        // are counted only once it is gone, so it is closed before the count-up is waited for.
        if (sinceTap >= ReadSteps && screen.Shown<RateUs>().FirstOrDefault(r => r.IsOpen) is { CloseButton: { } notNow })
        {
            Tap(notNow);
            return;
        }
        if (counted != result && result.ComboAnimOver)
        {
            // The result's ribbon names the level just played.
            ReadTitle(screen);
            counted = result;
            sinceProgress = 0;
            levelTaps.Clear();
            askedChest = false;
            var won = result.Headline.Text == Grillora.Game.LevelUi.LevelTexts.Complete;
            if (won)
            {
                Tally.Won++;
                upgradesDue = true;
                done = area == lastArea && LevelTitle == finalTitle;
                wantsRelaunch = ++winsSinceRelaunch >= WinsBetweenRelaunches;
                Tally.CoinsEarned += Amount(screen.Shown<Label>().FirstOrDefault(l => l.Text.StartsWith('+') && l.Parent is not null && l.Style == Grillora.Game.Ui.Theme.BigAmount)?.Text) ?? 0;
            }
            else
            {
                Tally.Lost++;
            }
            Detail($"  {(won ? "won" : "lost")}: {LevelTitle}");
        }
        if (counted != result || sinceTap < ReadSteps)
            return;
        if (screen.Saying(Words.Continue) is { } next)
            Tap(next.Button);
        else if (screen.Saying(Words.Retry) is { } retry)
        {
            Tally.Retries++;
            Tap(retry.Button);
        }
    }

    string LevelTitle { get; set; } = "Level 1-1";

    [System.Text.RegularExpressions.GeneratedRegex(@"^Level \d+-\d+$")]
    private static partial System.Text.RegularExpressions.Regex TitleShape();
}
