using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Input;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.LevelStart;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.DevKit.AutoPlay.Journey;

// On the hub: what the player presses, and the search along the map for the level to play.
public sealed partial class Journey
{
    // On the hub: the lesson's hand, then whatever a popup offers, then the upgrades, Start, a full chest and
    // the next level's button; popups with nothing to take are closed, and a lost player tries the back key.
    void OnTheMap()
    {
        cook = null;
        inEvent = false;
        if (sinceTap < ReadSteps)
            return;
        var screen = Look();
        ReadTitle(screen);
        if (screen.LessonTap() is { } lesson)
        {
            Tap(lesson);
            return;
        }
        if (screen.LessonShown)
            return;
        if (run.Scenes.Current is LogoScene && screen.Saying("English") is { } english && !english.Button.IsHeld && sinceAction > ReadSteps * 4)
        {
            // The first launch asks for the language: the player reads English and takes it.
            Tap(english.Button);
        }
        // The game says the supplies are short: the player puts the popup away and the game down for a while.
        if (screen.Shown<EnergyScreen>().FirstOrDefault() is { } shortOfSupplies && screen.OfKind<IconButton>().FirstOrDefault(b => b == shortOfSupplies.CloseButton) is { } putAway)
        {
            Tap(putAway);
            WaitForSupplies();
            return;
        }
        // A sitting opens on the first screen, whose bar fills and starts play at the player's level by itself.
        if (screen.Shown<FbLoginPopUp>().Any())
            return;
        if (screen.Saying(Words.Take) is { } take)
        {
            Tap(take.Button);
            return;
        }
        if (wantsRelaunch && screen.Buttons.Any(b => b.Button.Name == "CoinButton") && screen.Saying("Start") is null)
        {
            Relaunch();
            return;
        }
        if (Upgrades(screen))
            return;
        // A restaurant's start popup names its level, "Level 17-2"; the events' popups are put away.
        if (screen.Saying("Start") is { } start && screen.Words().Any(w => TitleShape().IsMatch(w)))
        {
            if (Supplies(screen) == 0)
            {
                WaitForSupplies();
                return;
            }
            Tap(start.Button);
            return;
        }
        if (FullChest(screen) is { } chest)
        {
            Tap(chest);
            return;
        }
        if (screen.Saying(Words.Leave) is { } close)
        {
            Tap(close.Button);
            return;
        }
        if (NextLevel(screen) is { } level)
        {
            Tap(level);
            return;
        }
        if (sinceTap == 0)
            return;
        if (sinceAction * Run.StepSeconds > PuzzledSeconds && screen.Buttons.Count > 0)
        {
            // Nothing the player knows: the back key, as a person would try.
            host.Key(Key.Escape);
            sinceAction = 0;
        }
    }


    /// <summary>How far one drag moves the map, in design units.</summary>
    const float DragLength = 360;

    /// <summary>Drags along the map in search of the next level before the player settles for another.</summary>
    const int SearchDrags = 8;

    int drags;

    // Level buttons tapped since the last level ended, and how often: one that opens nothing twice is passed over.
    readonly Dictionary<SubLevelData, int> levelTaps = [];
    const int RefusedTaps = 2;
    bool askedChest;

    // The level to play next: the glowing button, with the map dragged to bring it clear of the buttons around
    // the edge; else the one whose key the chest ahead waits for; else the furthest open level on screen.
    Node? NextLevel(OnScreen screen)
    {
        var reachable = screen.OfKind<Button>().ToHashSet();
        var all = screen.Shown<SubLevelData>().Where(l => l.Body.ActiveInHierarchy).ToList();
        var open = all.Where(l => l.Look != ButtonLook.Locked && levelTaps.GetValueOrDefault(l) < RefusedTaps).ToList();
        var visible = run.Viewport.Visible;
        if (open.FirstOrDefault(l => l.Look == ButtonLook.Current) is { } current)
        {
            if (reachable.Contains(current.Body))
                return Chosen(current);
            if (drags < SearchDrags)
            {
                // Under a button at the edge: drag it toward the middle.
                DragMap(current.Body.WorldRect.Center.X > visible.Center.X ? -DragLength : DragLength);
                return null;
            }
        }
        // The glowing level shakes when a chest ahead of it waits for a key: the chest says where the key is.
        if (all.Any(l => l.Look == ButtonLook.Current) && !askedChest && screen.OfKind<Button>().OrderBy(b => b.Name == ChestSideButton).FirstOrDefault(b => b.Name is "Chest" or ChestSideButton) is { } chest)
        {
            askedChest = true;
            return chest;
        }
        var levels = open.Where(l => reachable.Contains(l.Body)).ToList();
        if (levels.FirstOrDefault(l => l.KeyIcon.ActiveInHierarchy) is { } keyed)
            return Chosen(keyed);
        if (all.Any(l => l.Look == ButtonLook.Current) && levels.OrderByDescending(l => Amount(l.NumberText)).FirstOrDefault() is { } furthest)
            return Chosen(furthest);
        // Nothing to play in sight: sweep along the map, ahead first, back from its end. The first world's road
        // ends at the second's gate, and the player goes through once a search.
        if (!wentThroughGate && screen.Saying("New World") is { } gate)
        {
            wentThroughGate = true;
            return gate.Button;
        }
        var inSight = string.Join(" ", all.Select(l => l.NumberText));
        if (inSight == lastInSight)
        {
            sweep = -sweep;
            // Both ends seen and nothing to play: this is another restaurant's road; the Location button leads on.
            if (++ends >= 2 && screen.Saying("Location") is { } location)
            {
                ends = 0;
                lastInSight = "";
                return location.Button;
            }
        }
        lastInSight = inSight;
        DragMap(sweep * DragLength);
        return null;
    }

    // The way the search drags the map: -1 brings the levels ahead into view.
    int sweep = -1;
    string lastInSight = "";
    int ends;
    bool wentThroughGate;

    Node Chosen(SubLevelData level)
    {
        drags = 0;
        ends = 0;
        wentThroughGate = false;
        levelTaps[level] = levelTaps.GetValueOrDefault(level) + 1;
        return level.Body;
    }

    void DragMap(float dx)
    {
        var middle = run.Viewport.Visible.Center;
        host.Drag(middle with { X = middle.X - dx / 2 }, middle with { X = middle.X + dx / 2 });
        drags++;
        sinceTap = 0;
        sinceAction = 0;
    }

    // A chest whose keys are all in: on the road it shows its open lid full of gems; on the map's side its count is full.
    static Node? FullChest(OnScreen screen) => screen.OfKind<Button>().FirstOrDefault(b =>
        (b.Name == "Chest" && b.Children.FirstOrDefault() is Sprite { Art: "map/chest_open_gems" })
        || (b.Name == ChestSideButton && b.Find<Label>() is { } count && KeyCount(count.Text) is var (won, max) && max > 0 && won >= max));

    const string ChestSideButton = "Chest button";

    // "3/5": the keys won of the keys a chest needs.
    static (long Won, long Max)? KeyCount(string text) =>
        text.Split('/') is [var won, var max] && Amount(won) is { } w && Amount(max) is { } m ? (w, m) : null;
}
