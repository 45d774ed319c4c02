using System.Globalization;
using Grillora.Game.Level;

namespace Grillora.Game.State;

/// <summary>When to ask for a rating, when the replay hint may show, and which sibling game the cross-promotion shows.</summary>
public sealed partial class GameData
{
    // Asking for a rating starts past the seventh level of the first area, on odd level indexes.
    const int RateUsFromLevel = 7;
    const int RateUsEvery = 3;

    const int FirstSiblingGame = 0;
    const int SecondSiblingGame = 1;

    /// <summary>
    /// After a level: whether to ask for a rating now. Once activated it asks on the first call and then on every
    /// third, never right after the rating popup, and never again once the player rated or wrote to us.
    /// </summary>
    public bool isRateUsAvailable()
    {
        if (rateNever)
            return false;
        var levels = LevelDesigner.Instance;
        var level = levels.LevelIndex;
        if ((levels.AreaIndex > 0 || level + 1 > RateUsFromLevel) && level % 2 == 1)
        {
            var wasActivated = rateActivated;
            rateActivated = true;
            if (!wasActivated)
            {
                WriteFlag(RateActivatedKey, true);
                Prefs.Save();
            }
        }
        if (rateActivated && rateCounter == 0)
        {
            rateCounter = 1;
            StoreRateCounter();
            return true;
        }
        if (!rateActivated || Constant.prevousState == ScreenState.RATE_US_SCREEN)
            return false;
        rateCounter++;
        if (rateCounter == RateUsEvery)
            rateCounter = 0;
        StoreRateCounter();
        return false;
    }

    /// <summary>The player rated the game or sent feedback: never ask again.</summary>
    public void SetRateNever()
    {
        rateNever = true;
        WriteFlag(RateNeverKey, true);
        Prefs.Save();
    }

    static void StoreRateCounter()
    {
        Prefs.SetString(RateCounterKey, rateCounter.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>After a loss, on every other launch, until shown once in the run.</summary>
    public bool IsHintPopUpAvailable => HintEnabeled && CheckForHint && hintCounter % 2 == 0;

    /// <summary>
    /// Start-up: counts the launch, notes which sibling game is installed or already rewarded, and picks the one
    /// to advertise, taking turns with the launch count and skipping one that is present.
    /// </summary>
    public void CheckHearthlyInfo()
    {
        CrossPromoCounter = Prefs.HasKey(_CrossPromoCounter) ? ReadNumber(_CrossPromoCounter) + 1 : 0;
        Prefs.SetString(_CrossPromoCounter, CrossPromoCounter.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();

        IsHearthlyGamePresent = TavikConstant.CheckPackageGameIsPresent(TavikConstant.FirstSiblingGamePackage) || IsHearthlyGameRewarded;
        IsBazzleGamePresent = TavikConstant.CheckPackageGameIsPresent(TavikConstant.SecondSiblingGamePackage) || IsBazzleGameRewarded;

        if (CrossPromoCounter % 2 == 0)
            TavikConstant.CROSS_PROMO_ID = IsHearthlyGamePresent && !IsBazzleGamePresent ? SecondSiblingGame : FirstSiblingGame;
        else
            TavikConstant.CROSS_PROMO_ID = IsBazzleGamePresent && !IsHearthlyGamePresent ? FirstSiblingGame : SecondSiblingGame;
    }

    public bool IsHearthlyGameRewarded => gameData.IsHearthlyGameRewarded;

    public bool IsBazzleGameRewarded => gameData.IsBazzleGameRewarded;

    /// <summary>The first sibling game's install reward was paid; it then counts as present. Saves when paid.</summary>
    public void SaveHearthlyInfo(bool rewarded)
    {
        gameData.IsHearthlyGameRewarded = rewarded;
        if (!rewarded)
            return;
        IsHearthlyGamePresent = true;
        saveData();
    }

    public void SaveBazzleInfo(bool rewarded)
    {
        gameData.IsBazzleGameRewarded = rewarded;
        if (!rewarded)
            return;
        IsBazzleGamePresent = true;
        saveData();
    }

    public void setHearthlyGameRewarded(bool rewarded) => gameData.IsHearthlyGameRewarded = rewarded;

    public void setBazzleGameRewarded(bool rewarded) => gameData.IsBazzleGameRewarded = rewarded;
}
