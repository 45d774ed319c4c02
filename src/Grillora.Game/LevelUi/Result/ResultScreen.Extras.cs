using System.Globalization;
using System.Numerics;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

// What a result adds around the coins: the key of a key sub-level, the party hat's experience, the dinner-dash
// customers, the combo coins counted up after the star, and a tip after every other loss.
public sealed partial class ResultScreen
{
    /// <summary>Experience a won level adds to the season's bar.</summary>
    public const int SeasonXpPerWin = 5;

    /// <summary>The settings key that carries the dinner-dash customers of the last level to the map.</summary>
    public const string TransitDinnerDashKey = "TransitDinnerDashCustomerCount";

    /// <summary>The sub-level's key was won with this result.</summary>
    public bool KeyWon { get; private set; }

    /// <summary>The season experience this result added.</summary>
    public int SeasonXpEarned { get; private set; }

    /// <summary>The combo label is still to be started, once the rate-us look is over.</summary>
    bool playComboEffect;

    /// <summary>The rate-us look after the star is done, as the popup manager reports it.</summary>
    public bool RateAnimOver { get; set; }

    /// <summary>The panel's buttons work; false while combo coins are still counted up.</summary>
    public bool ComboAnimOver { get; private set; } = true;

    /// <summary>The number the coin label shows while the combo coins are counted up.</summary>
    public int DisplayCoinEarnedValue { get; private set; }

    /// <summary>Coins still to be counted up on the labels.</summary>
    public int ComboCoinValue { get; private set; }

    /// <summary>Coins held back from the wallet label until they are counted.</summary>
    int comboCoinFakeValue;

    /// <summary>Coins counted up so far.</summary>
    int displayHudCoinFakeValue;

    /// <summary>The tip bubble shows a tip on this loss.</summary>
    public bool ShowsTip => TipBubble.ActiveSelf;

    /// <summary>The level's start clears what the last result counted.</summary>
    public void Reset()
    {
        ComboAnimOver = false;
        playComboEffect = false;
        RateAnimOver = false;
        ComboCoinValue = 0;
        comboCoinFakeValue = 0;
        displayHudCoinFakeValue = 0;
        DisplayCoinEarnedValue = 0;
        CoinEarnedValue = 0;
    }

    void SetExtras(int coinsEarned, LevelGoal level)
    {
        var data = GameData.Instance;
        KeyWon = isWon && LevelDesigner.Instance.IsKeyPresent(level.AreaIndex, level.LevelIndex, level.SubLevelIndex);
        SeasonXpEarned = 0;
        if (isWon && data.IsSeasonUnlocked && TavikConstant.IsSeasonActive() && !data.GAME_XP_MAXUPGRADED)
        {
            SeasonXpEarned = SeasonXpPerWin;
            TavikConstant.TransitSeasonPartyHat = true;
            data.AddXp(SeasonXpPerWin);
        }
        DinnerDashCustomers = Constant.IS_DINNERDASH_EVENT_OPEN ? Constant.CurrentLevelDinnerDashCustomerCount : -1;
        if (DinnerDashCustomers > 0)
        {
            Constant.TransitDinnerDashCustomerCount = DinnerDashCustomers;
            GameData.Prefs.SetInt(TransitDinnerDashKey, DinnerDashCustomers);
            GameData.Prefs.Save();
            Chests.GameRewardDesigner.Instance.CreateCustomerTransfer(level.AreaIndex, level.LevelIndex, level.SubLevelIndex, true);
        }

        // Combo coins are held back and counted up once the combo label has shown them.
        RateAnimOver = false;
        playComboEffect = false;
        DisplayCoinEarnedValue = coinsEarned;
        comboCoinFakeValue = 0;
        displayHudCoinFakeValue = 0;
        ComboCoinValue = 0;
        var comboCoins = Constant.CurrentLevelComboCoins;
        if (isWon && comboCoins > 0)
        {
            comboCoinFakeValue = comboCoins;
            DisplayCoinEarnedValue = coinsEarned - comboCoins;
            ComboAnimOver = false;
            playComboEffect = true;
        }
        else
        {
            ComboAnimOver = true;
        }
        if (!isWon)
            PickTip();
    }

    /// <summary>Dinner-dash customers of this level; -1 while the event is closed.</summary>
    public int DinnerDashCustomers { get; private set; } = -1;

    // The combo label waits for the star and the rate-us look, and for the result to have the screen again.
    void StartComboLabelWhenDue()
    {
        if (!playComboEffect || !RateAnimOver || Constant.currentState != ScreenState.RESULT_SCREEN)
            return;
        playComboEffect = false;
        // The label flies its coins to the panel; their count-up starts when it lands.
        ResultSeams.Current.CustomerManager_CreateComboEffect(0.5f, CoinRow.WorldPosition, Constant.CurrentLevelCombos, Constant.CurrentLevelComboCoins,
            landed => ComboCoinValue = landed);
    }

    // Five a frame while more than ten are left, then one, so the count lands exactly on the amount.
    void CountUp()
    {
        if (ComboCoinValue <= 0)
            return;
        var step = ComboCoinValue > 10 ? 5 : 1;
        DisplayCoinEarnedValue += step;
        displayHudCoinFakeValue += step;
        ComboCoinValue -= step;
        if (ComboCoinValue <= 0)
            ComboAnimOver = true;
    }

    /// <summary>The wallet's coins as the panel shows them: those still being counted are held back.</summary>
    int WalletCoinsShown => (int)GameData.Instance.COIN - comboCoinFakeValue + displayHudCoinFakeValue;

    // Every other loss of the run shows a tip; the second tip, on boosters, waits until a booster is open.
    void PickTip()
    {
        var texts = Shell.ShellAccess.StringConstant;
        var tips = texts.FailedTipsMsg;
        var show = texts.FailedCount % 2 == 0 && tips.Count > 0;
        TipBubble.SetActive(show);
        if (show)
        {
            var index = Math.Clamp(texts.FailedTipIndex, 0, tips.Count - 1);
            TipTitle.Text = texts.Tips;
            TipText.Text = tips[index];
            texts.FailedTipIndex = index + 1;
            var power = Level.Loop.PowerUpManager.Instance;
            if (texts.FailedTipIndex == 1 && !power.IsBoosterUnlocked(Level.Loop.BOOSTER_PACK_ID.NOBURN)
                && !power.IsBoosterUnlocked(Level.Loop.BOOSTER_PACK_ID.EXTRA_TIP) && !power.IsBoosterUnlocked(Level.Loop.BOOSTER_PACK_ID.INSTANT_COOK))
                texts.FailedTipIndex++;
            if (texts.FailedTipIndex >= tips.Count)
                texts.FailedTipIndex = 0;
        }
        texts.FailedCount++;
    }

    void LayOutExtras()
    {
        KeyBadge.SetActive(KeyWon);
        HatBadge.SetActive(SeasonXpEarned > 0);
        HatText.Text = "+" + SeasonXpEarned.ToString(CultureInfo.InvariantCulture);
        DinnerDashBadge.SetActive(DinnerDashCustomers >= 0);
        DinnerDashText.Text = Math.Max(0, DinnerDashCustomers).ToString(CultureInfo.InvariantCulture);
        if (isWon)
            TipBubble.SetActive(false);
        // Badges line up under the coins, as many as this result has.
        var shown = new[] { KeyBadge, HatBadge, DinnerDashBadge }.Where(b => b.ActiveSelf).ToArray();
        for (var i = 0; i < shown.Length; i++)
            shown[i].Position = new Vector2((i - (shown.Length - 1) / 2f) * BadgeSpacing, BadgeRowY);
    }
}
