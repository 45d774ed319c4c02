/*
 * Builds the pause panel's widgets and keeps the three booster tiles in step with the game state.
 * The constructor makes one tile per entry of Rows, so one index names the row, its tile and its
 * badge rule. On opening, SetBooster renews the texts and lock states and then calls SetPowerInfo,
 * which Update repeats while the panel is open. A tile press goes to TogglePowerUp, which may flip
 * a power-up's switch and refresh the tiles. Apart from Locked, a BoosterTile keeps its state in
 * which child nodes are active and in its art, set by the Show methods.
 */
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Level.Ids;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.LevelUi;

// The pause panel's look: three booster tiles, the switches, and home, replay and resume.
public sealed partial class PlayAnimationManager
{
    readonly Label chooseBooster;
    readonly KitButton discardMode;
    readonly Sprite soundImage;
    readonly Sprite musicImage;
    /// <summary>
    /// Same order as Rows; SetBooster, SetPowerInfo and ApplyBadge all rely on the shared index.
    /// </summary>
    readonly BoosterTile[] tiles;

    public PlayAnimationManager()
        : base(PopupSize.Medium, LevelTexts.Paused)
    {
        Name = nameof(PlayAnimationManager);
        Layer = LevelCanvas.PopupLayer;
        // The press passes the power's id, not the row number; TogglePowerUp looks the row up
        // again from it.
        tiles = [.. Rows.Select(r => new BoosterTile(r.Icon, () => TogglePowerUp((int)r.Power)) { Name = "Booster:" + r.Power })];
        chooseBooster = new Label(LevelTexts.Choose_Boosters, Theme.Body) { Size = new Vector2(520, 36), Position = new Vector2(0, -186) };
        SoundButton = new IconButton("ui/icon_button_blue", new Vector2(84), SoundButtonPressed, "icons/sound_on") { Name = "Sound" };
        MusicButton = new IconButton("ui/icon_button_blue", new Vector2(84), MusicButtonPressed, "icons/music_on") { Name = "Music" };
        // The last Sprite child is taken as the switch's icon, whose art SetPowerInfo swaps. Last
        // throws if the button has no Sprite child.
        soundImage = SoundButton.Children.OfType<Sprite>().Last();
        musicImage = MusicButton.Children.OfType<Sprite>().Last();
        discardMode = new KitButton(LevelTexts.DiscardMode, Tone.Blue, OnDiscardModePressed, new Vector2(300, 80), "icons/trash_bin") { Name = "DiscardMode" };
        HomeButton = new KitButton("", Tone.Red, HomeButtonPressed, new Vector2(150, 92), "icons/home") { Name = "Home" };
        ReplayButton = new KitButton("", Tone.Blue, ReplayButtonPressed, new Vector2(150, 92), "icons/retry") { Name = "Replay" };
        ResumeButton = new KitButton(LevelTexts.Continue, Tone.Green, PlayButtonPressed, new Vector2(260, 92), "icons/play") { Name = "Resume" };

        Add(chooseBooster);
        // Names three tiles outright, so a change in the length of Rows has to be matched here.
        Add(new Row(gap: 36) { Position = new Vector2(0, -92), Children = { tiles[0], tiles[1], tiles[2] } });
        Add(new Row(gap: 22) { Position = new Vector2(0, 72), Children = { SoundButton, MusicButton, discardMode } });
        Add(new Row(gap: 26) { Position = new Vector2(0, 176), Children = { HomeButton, ReplayButton, ResumeButton } });
    }

    public IconButton SoundButton { get; }
    public IconButton MusicButton { get; }

    /// <summary>The pictures the sound and music switches show now.</summary>
    public string SoundArt => soundImage.Art;
    public string MusicArt => musicImage.Art;

    public KitButton HomeButton { get; }
    public KitButton ReplayButton { get; }
    public KitButton ResumeButton { get; }

    /// <summary>The tile of a power-up's row: 0 no burning, 1 double tip, 2 instant cooking.</summary>
    public BoosterTile Tile(int row) => tiles[row];

    // The close button resumes, as every way out of a pause does.
    protected override void OnClosePressed() => PlayButtonPressed();

    /// <summary>Fills the panel anew each time it opens.</summary>
    void SetBooster()
    {
        // Texts set in the constructor are read again, so each opening shows what LevelTexts gives
        // at that moment.
        Title = LevelTexts.Paused;
        chooseBooster.Text = LevelTexts.Choose_Boosters;
        discardMode.Text = LevelTexts.DiscardMode;
        ResumeButton.Text = LevelTexts.Continue;
        for (var i = 0; i < Rows.Length; i++)
        {
            var unlocked = Seams.PowerUpManager_IsBoosterUnlocked(Rows[i].Booster);
            // The lock is read only here, once per opening. SetPowerInfo skips locked tiles, so
            // without the ShowLocked call below a locked tile would never get its grey look.
            tiles[i].Locked = !unlocked;
            if (!unlocked)
                tiles[i].ShowLocked();
        }
        SetPowerInfo();
    }

    /// <summary>Refreshes the stocks, switches and unlimited-time countdowns of the unlocked rows.</summary>
    public void SetPowerInfo()
    {
        soundImage.Art = Seams.SoundManager_soundOn() ? "icons/sound_on" : "icons/sound_off";
        musicImage.Art = Seams.SoundManager_musicOn() ? "icons/music_on" : "icons/music_off";
        for (var i = 0; i < Rows.Length; i++)
        {
            var tile = tiles[i];
            if (tile.Locked)
                continue;
            var power = Rows[i].Power;
            // The order of the checks is the priority: a running unlimited time hides the on/off
            // state, and an enabled power-up hides its stock. TogglePowerUp likewise ignores
            // presses during unlimited time.
            if (Seams.PowerUpManager_IsPowerUpForInfiniteTimeEnable(power))
            {
                tile.ShowUnlimited(Seams.PowerUpManager_GetPowerUpInfiniteTime(power));
                continue;
            }
            if (Seams.PowerUpManager_IsPowerUpEnabled(power))
            {
                tile.ShowOn();
                continue;
            }
            var stock = Stock(power);
            // The stock is a double and its fraction is cut off for display: 3 shows "3", while 0
            // shows "+".
            tile.ShowOff(stock > 0 ? ((int)stock).ToString(CultureInfo.InvariantCulture) : "+");
            // Only a switched-off tile can carry the badge; the locked, unlimited and on looks
            // hide it.
            ApplyBadge(i, tile);
        }
    }

    // Which power-up suits the level: double tip for coin targets, instant cooking against the clock,
    // no burning where burning is forbidden.
    static void ApplyBadge(int row, BoosterTile tile)
    {
        var level = Seams.LevelDesigner_Current();
        var coins = level.LevelTargetType == LEVEL_TARGET_TYPE.COIN;
        // With no customer manager the level counts as untimed.
        var timed = Seams.CustomerManager_instance()?.isTimeBaseLevel ?? false;
        // The first matching arm wins, so a coin target outranks the clock, and both outrank the
        // no-burn rule. A timed coin level recommends only row 1; a timed dish level only row 2;
        // an untimed heart level with IsDontBurn only row 0. Null means no verdict, and the badge
        // stays as it was.
        bool? shown = row switch
        {
            0 when timed || coins => false,
            0 when level.IsDontBurn => true,
            1 => coins,
            2 when coins => false,
            2 when timed => true,
            _ => null,
        };
        if (shown is { } show)
            tile.Recommended = show;
    }

    /// <summary>One booster of the pause panel: its picture on a tile, its stock or tick, a badge and a countdown.</summary>
    public sealed class BoosterTile : Node
    {
        readonly IconButton button;
        readonly Badge stock;
        /// <summary>
        /// Its active flag is the tile's on state: IsOn reads it and ShowOn tests it.
        /// </summary>
        readonly Image tick;
        readonly Label recommended;
        readonly Node unlimited;
        readonly Image unlimitedPill;
        readonly Sprite hourglass;
        readonly Label unlimitedText;

        public BoosterTile(string icon, Action pressed)
        {
            Size = new Vector2(150, 150);
            button = new IconButton("ui/tile_blue", new Vector2(116), pressed, icon) { Name = "Tile" };
            Add(button);
            stock = new Badge("+", 48) { Position = new Vector2(50, -50) };
            Add(stock);
            tick = new Image("ui/checkmark", new Vector2(54)) { Position = new Vector2(46, 44) };
            Add(tick);
            recommended = new Label(LevelTexts.Recommended, Theme.Small with { Fill = new SKColor(0x2c, 0x7a, 0x20), Size = 20, Wrap = false })
            {
                Size = new Vector2(170, 28),
                Position = new Vector2(0, 80),
            };
            recommended.SetActive(false);
            Add(recommended);
            unlimitedText = new Label("00:00", Theme.Amount with { Size = 22 }) { Size = new Vector2(92, 30), Position = new Vector2(14, 0) };
            unlimitedPill = new Image("ui/hud_pill", new Vector2(130, 38));
            hourglass = new Sprite("icons/hourglass", new Vector2(34)) { Position = new Vector2(-44, 0) };
            unlimited = new Node("Unlimited")
            {
                Position = new Vector2(0, 50),
                Children = { unlimitedPill, hourglass, unlimitedText },
            };
            Add(unlimited);
        }

        /// <summary>
        /// Only a flag that makes SetPowerInfo pass the tile over; setting it changes nothing on
        /// screen until ShowLocked runs.
        /// </summary>
        public bool Locked { get; set; }

        public bool IsOn => tick.ActiveSelf;

        public string StockText => stock.Text;

        /// <summary>
        /// On a tile drawn smaller, keeps the stock badge near its full size, so its count stays readable, and the free
        /// window's countdown at a readable size on a pill no wider than the tile, so three side by side keep apart.
        /// </summary>
        public void KeepBadgeReadable(float tileScale)
        {
            // Dividing by the tile's scale cancels it: at 0.6 the badge gets 0.9 / 0.6 = 1.5,
            // which the tile shrinks back to 0.9. tileScale must be above zero.
            stock.Scale = new Vector2(0.9f / tileScale);
            // Tucked a little further onto the tile, so the bigger badge keeps clear of the next one.
            stock.Position = new Vector2(40, -40);
            unlimited.Scale = new Vector2(0.84f / tileScale);
            unlimited.Position = new Vector2(0, 60);
            // The pill spans -54 to 54; the hourglass starts at -41 - 12 = -53 and the text box
            // ends at 10 + 41 = 51, so both stay inside it.
            unlimitedPill.Size = new Vector2(108, 36);
            hourglass.Size = new Vector2(24);
            hourglass.Position = new Vector2(-41, 0);
            unlimitedText.Size = new Vector2(82, 30);
            unlimitedText.Position = new Vector2(10, 0);
        }

        public bool Recommended
        {
            get => recommended.ActiveSelf;
            set
            {
                if (value)
                    recommended.Text = LevelTexts.Recommended;
                recommended.SetActive(value);
            }
        }

        public string UnlimitedTime => unlimited.ActiveSelf ? unlimitedText.Text : "";

        /// <summary>Where the free window's countdown pill stands, in scene space.</summary>
        public Rect UnlimitedRect => unlimitedPill.WorldRect;

        /// <summary>
        /// Read back from the face's art, so the name must match the one SetGrey assigns.
        /// </summary>
        public bool IsGreyed => button.Face.Art == "ui/tile_grey";

        public void ShowLocked()
        {
            tick.SetActive(false);
            stock.SetActive(false);
            recommended.SetActive(false);
            unlimited.SetActive(false);
            SetGrey(true);
        }

        public void ShowUnlimited(string time)
        {
            SetGrey(false);
            recommended.SetActive(false);
            unlimited.SetActive(true);
            unlimitedText.Text = time;
            stock.SetActive(false);
            tick.SetActive(false);
        }

        public void ShowOn()
        {
            SetGrey(false);
            unlimited.SetActive(false);
            // SetPowerInfo calls this on every update while the panel is open, so the punch is
            // tied to the tick's appearing; unguarded, it would restart each time.
            if (!tick.ActiveSelf)
            {
                tick.SetActive(true);
                tick.PunchScale(new Vector2(0.35f), 0.3f);
            }
            stock.SetActive(false);
            recommended.SetActive(false);
        }

        /// <summary>
        /// Leaves the recommended badge alone, because ApplyBadge decides it right after this call.
        /// </summary>
        public void ShowOff(string count)
        {
            SetGrey(false);
            unlimited.SetActive(false);
            tick.SetActive(false);
            stock.SetActive(true);
            stock.Text = count;
        }

        void SetGrey(bool grey)
        {
            // A grey tile still takes presses: TogglePowerUp answers one on a locked booster
            // through GameData_OnLockObjectPressed.
            button.Enabled = true;
            foreach (var sprite in button.Children.OfType<Sprite>())
                sprite.Grey = grey;
            button.Face.Art = grey ? "ui/tile_grey" : "ui/tile_blue";
        }
    }
}
