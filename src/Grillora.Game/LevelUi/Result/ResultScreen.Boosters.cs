using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

// After a loss the panel offers the three boosters for the retry, each with its stock or tick, the mark of the one
// that suits the level, and the countdown of a free window; a tap switches one for the next play.
public sealed partial class ResultScreen
{
    // The booster packs that unlock each row.
    const int InstantCookBooster = 4, NoBurnBooster = 5, ExtraTipBooster = 6;

    static readonly (POWERUP_ID Power, int Booster, string Icon)[] BoosterRows =
    [
        (POWERUP_ID.NO_BURN, NoBurnBooster, "icons/booster_no_burn"),
        (POWERUP_ID.TIP, ExtraTipBooster, "icons/booster_double_tip"),
        (POWERUP_ID.INSTANT_COOK, InstantCookBooster, "icons/booster_instant_cook"),
    ];

    /// <summary>The tiles are drawn at this share of the pause panel's size, three in a row on the panel's right.</summary>
    // Far enough apart that three free-window countdowns stand side by side at a readable size.
    const float TileScale = 0.62f, TileSpacing = 92;

    /// <summary>How far from the row's middle the mark may stand and still lie inside the panel.</summary>
    const float MarkReach = 40;

    // The booster column's middle, and the width of its heading.
    const float BoostersX = 236;
    const float BoostersLabelWidth = 230;

    Node? boosterGroup;
    Label? chooseText;
    Label? recommendedText;

    /// <summary>The row marked as suiting the level, or -1.</summary>
    public int RecommendedRow { get; private set; } = -1;
    PlayAnimationManager.BoosterTile[] boosterTiles = [];

    /// <summary>The booster tiles of a lost result, no burn first.</summary>
    public IReadOnlyList<PlayAnimationManager.BoosterTile> BoosterTiles => boosterTiles;

    /// <summary>The group of booster tiles, shown after a loss.</summary>
    public Node BoosterGroup => boosterGroup ??= BuildBoosters();

    Node BuildBoosters()
    {
        var group = new Node("Boosters") { Position = new Vector2(BoostersX, 14) };
        chooseText = new Label(LevelTexts.Choose_Boosters, Theme.Small) { Name = "ChooseBoosters", Size = new Vector2(BoostersLabelWidth, 28), Position = new Vector2(0, -56) };
        group.Add(chooseText);
        boosterTiles = [.. BoosterRows.Select((row, i) => new PlayAnimationManager.BoosterTile(row.Icon, () => TogglePowerUp(i))
        {
            Name = "Booster:" + row.Power,
            Scale = new Vector2(TileScale),
            Position = new Vector2((i - 1) * TileSpacing, 10),
        })];
        foreach (var tile in boosterTiles)
        {
            tile.KeepBadgeReadable(TileScale);
            group.Add(tile);
        }
        // The tiles' own mark would shrink with them; the panel writes it at full size under the marked tile.
        recommendedText = new Label(LevelTexts.Recommended, Theme.Small with { Fill = new SkiaSharp.SKColor(0x2c, 0x7a, 0x20), Wrap = false })
        {
            Name = "Recommended",
            Size = new Vector2(150, 28),
            Position = new Vector2(0, 72),
        };
        recommendedText.SetActive(false);
        group.Add(recommendedText);
        group.SetActive(false);
        Add(group);
        return group;
    }

    /// <summary>The room left between the headline and the boosters' caption beside it after a loss.</summary>
    const float HeadlineGap = 16;

    // After a loss the headline, centred under the star, ends short of the boosters' caption's ink, however long
    // either wording runs; a win has the width to itself.
    void FitHeadline()
    {
        var width = Headline.Size.X;
        if (!isWon && chooseText is { } caption)
        {
            var layout = caption.Layout;
            var inkLeft = BoosterGroup.Position.X + caption.Position.X - caption.Pivot.X * layout.Area.Width + layout.InkBounds.Left;
            width = MathF.Min(width, 2 * (inkLeft - HeadlineGap));
        }
        Headline.Size = new Vector2(width, Headline.Size.Y);
    }

    // The rows as a loss lays them out: locked ones greyed, empty stocks switched off, the suitable one marked.
    void LayOutBoosters(LevelGoal level)
    {
        BoosterGroup.SetActive(!isWon);
        if (isWon)
            return;
        var power = Level.Loop.PowerUpManager.Instance;
        power.ResetDontBurnPowerUps();
        power.ResetDoubleMoneyPowerUps();
        power.ResetInstantCookPowerUps();
        var coins = level.LevelTargetType == LEVEL_TARGET_TYPE.COIN;
        var timed = Seams.CustomerManager_instance()?.isTimeBaseLevel ?? false;
        RecommendedRow = -1;
        for (var i = 0; i < boosterTiles.Length; i++)
        {
            var tile = boosterTiles[i];
            tile.Locked = !Seams.PowerUpManager_IsBoosterUnlocked(BoosterRows[i].Booster);
            if (tile.Locked)
            {
                tile.ShowLocked();
                continue;
            }
            bool? marked = i switch
            {
                0 when coins || timed => false,
                0 when level.IsDontBurn => true,
                1 => coins,
                2 when coins => false,
                2 when timed => true,
                _ => null,
            };
            tile.Recommended = false;
            if (marked == true)
                RecommendedRow = i;
        }
        if (RecommendedRow >= 0)
        {
            recommendedText!.Text = LevelTexts.Recommended;
            // Under its tile, kept inside the panel's frame.
            recommendedText.Position = new Vector2(Math.Clamp((RecommendedRow - 1) * TileSpacing, -MarkReach, MarkReach), recommendedText.Position.Y);
        }
        SetPowerInfo();
    }

    /// <summary>Whether the mark of the booster that suits the level shows.</summary>
    public bool ShowsRecommended => recommendedText is { ActiveSelf: true };

    /// <summary>Refreshes each open row: its free window's countdown, its tick, or its stock ("+" when empty).</summary>
    public void SetPowerInfo()
    {
        for (var i = 0; i < boosterTiles.Length; i++)
        {
            var tile = boosterTiles[i];
            if (tile.Locked)
                continue;
            var row = BoosterRows[i].Power;
            if (Seams.PowerUpManager_IsPowerUpForInfiniteTimeEnable(row))
                tile.ShowUnlimited(Seams.PowerUpManager_GetPowerUpInfiniteTime(row));
            else if (Seams.PowerUpManager_IsPowerUpEnabled(row))
                tile.ShowOn();
            else
                tile.ShowOff(Stock(row) > 0 ? ((long)Stock(row)).ToString(CultureInfo.InvariantCulture) : "+");
        }
        // The mark only urges a booster the player has still to switch on: one that is on, or free, needs none.
        var marked = RecommendedRow >= 0 ? BoosterRows[RecommendedRow].Power : (POWERUP_ID?)null;
        recommendedText?.SetActive(marked is { } power && !boosterTiles[RecommendedRow].Locked
            && !Seams.PowerUpManager_IsPowerUpForInfiniteTimeEnable(power) && !Seams.PowerUpManager_IsPowerUpEnabled(power));
    }

    /// <summary>Switches a booster for the retry: a locked one names its level, one without stock opens the shop.</summary>
    public void TogglePowerUp(int row)
    {
        if (!CanPress || (uint)row >= BoosterRows.Length)
            return;
        var (power, booster, _) = BoosterRows[row];
        if (!Seams.PowerUpManager_IsBoosterUnlocked(booster))
        {
            Seams.GameData_OnLockObjectPressed(booster);
            return;
        }
        if (Seams.PowerUpManager_IsPowerUpForInfiniteTimeEnable(power))
            return;
        if (Stock(power) > 0)
        {
            var data = GameData.Instance.gameData;
            switch (power)
            {
                case POWERUP_ID.NO_BURN:
                    data.PowerDontBurnIsActive = !data.PowerDontBurnIsActive;
                    break;
                case POWERUP_ID.TIP:
                    data.PowerDoubleMoneyIsActive = !data.PowerDoubleMoneyIsActive;
                    break;
                default:
                    data.PowerInstantCookIsActive = !data.PowerInstantCookIsActive;
                    break;
            }
        }
        else
        {
            Seams.GameData_NotEnoughBoosters();
        }
        SetPowerInfo();
    }

    static double Stock(POWERUP_ID power)
    {
        var data = GameData.Instance.gameData;
        return power switch
        {
            POWERUP_ID.NO_BURN => data.PowerDontBurn,
            POWERUP_ID.TIP => data.PowerDoubleMoney,
            _ => data.PowerInstantCook,
        };
    }
}
