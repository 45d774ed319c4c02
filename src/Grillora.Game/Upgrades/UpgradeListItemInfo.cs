using System.Collections;
using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Upgrades;

/// <summary>
/// One row of the upgrade list: a station or ingredient of an area with its level dots, the price of its next
/// level (a star at the top), its picture, the "Recommended!" badge and the selection frame. A press selects it
/// and opens the single-upgrade popup, or says which level opens it.
/// </summary>
public sealed partial class UpgradeListItemInfo
{
    const float PulseScale = 1.05f;
    const float PulseSeconds = 1f;

    bool started;

    public int areaIndex { get; }
    public UPGRADE_TYPE upgradeType { get; }
    public UPGRADE_ITEM UpgradeItem { get; }

    /// <summary>The last next-level price shown.</summary>
    public double PriceValue { get; private set; }

    public bool isSelected { get; private set; }

    /// <summary>The level the dots were last drawn for.</summary>
    public int currentUpgradeLevel { get; private set; } = -1;

    public bool IsRecommendedAnimating { get; private set; }

    protected override void OnShown()
    {
        // Routines end while the screen is hidden, the pulse with them.
        IsRecommendedAnimating = false;
        if (areaIndex == LevelDesigner.Instance.AreaIndex)
            setUpgradeImage();
        BadgeText.Text = StringConstant.Recommended;
    }

    protected override void Start()
    {
        started = true;
        if (!UpgradeItems.IsUnlocked(UpgradeItem))
            return;
        ShowDots();
        if ((int)UpgradeItem == Constant.CurrentSelectedUpgradeItem[areaIndex])
            Select();
        currentUpgradeLevel = UpgradeItems.LevelOf(UpgradeItem);
        FillDots(currentUpgradeLevel);
        CheckRecommendation();
    }

    protected override void Update(float dt)
    {
        if (!started)
            return;
        if (UpgradeItems.IsUnlocked(UpgradeItem))
        {
            var level = UpgradeItems.LevelOf(UpgradeItem);
            if (level != currentUpgradeLevel)
            {
                currentUpgradeLevel = level;
                ShowDots();
                FillDots(level);
                setUpgradeImage();
            }
            CheckRecommendation();
        }
        if (isSelected && (int)UpgradeItem != Constant.CurrentSelectedUpgradeItem[areaIndex])
        {
            isSelected = false;
            Frame.SetActive(false);
        }
        if (isSelected && Frame.ActiveSelf)
            Frame.Children[1].SetActive(!IsAnUpgradePopupOpen());
        if (Badge.ActiveSelf && !IsRecommendedAnimating)
            StartRoutine(Pulse());
    }

    // In a level the pointer follows the level's popup flags, as the hub's are not kept there.
    static bool IsAnUpgradePopupOpen()
    {
        if (GameData.IsInGame)
            return UIManager.Instance is { } ui && (ui.SingleUpgradePopUpOpen || ui.CoinConversionPopupOpen);
        return GameManager.Instance is { } hub && (hub.SingleUpgradePopUpOpen || hub.CoinConversionPopupOpen);
    }

    public bool IsMaxUpgraded() => UpgradeItems.IsMaxUpgraded(UpgradeItem);

    /// <summary>Draws the lock, or the price or star, and the picture.</summary>
    public void setUpgradeImage()
    {
        var unlocked = upgradeType != UPGRADE_TYPE.None && UpgradeItems.IsUnlocked(UpgradeItem);
        var max = IsMaxUpgraded();
        if (unlocked && !max)
        {
            PriceValue = UpgradeItems.NextPrice(UpgradeItem);
            PriceText.Text = UpgradeItems.PriceText((int)PriceValue);
        }
        if (!unlocked)
        {
            LockedLook.SetActive(true);
            UnlockedLook.SetActive(false);
            LockText.Text = LockLevelText();
            return;
        }
        LockedLook.SetActive(false);
        UnlockedLook.SetActive(true);
        PriceTag.SetActive(!max);
        Star.SetActive(max);
        var level = UpgradeItems.LevelOf(UpgradeItem);
        Picture.Show(level, UpgradePicture.QuantityAt(UpgradeItem, level));
    }

    /// <summary>Shows the badge exactly while the row is the recommended one.</summary>
    public void CheckRecommendation()
    {
        var recommended = (int)UpgradeItem == Constant.CurrentRecommendedUpgradeItem;
        if (recommended != Badge.ActiveSelf)
            setRecommended(recommended);
    }

    public void setRecommended(bool shown)
    {
        Badge.SetActive(shown);
        BadgeText.Text = StringConstant.Recommended;
        BadgeText.Style = BadgeText.Style with { Font = StringConstant.getFont() };
        if (shown && !IsRecommendedAnimating)
            StartRoutine(Pulse());
    }

    /// <summary>True when the row is the recommended one; it then becomes the selected row.</summary>
    public bool CheckItemRecommendation()
    {
        if ((int)UpgradeItem != Constant.CurrentRecommendedUpgradeItem)
            return false;
        if (!isSelected)
            Select();
        return true;
    }

    /// <summary>True when the row is that item; it selects itself and plays the upgrade effect.</summary>
    public bool PlayItemEffect(UPGRADE_ITEM item)
    {
        if (item != UpgradeItem)
            return false;
        Select();
        PlayUpgradeEffect();
        return true;
    }

    public void PlayUpgradeEffect() => StartRoutine(Effect.Play(Picture, OnAnimGoingToOver, OnUpgradeOver));

    /// <summary>Shortly before the effect ends the picture changes under it.</summary>
    public void OnAnimGoingToOver() => setUpgradeImage();

    public void OnUpgradeOver() => FoodUpgradeManager.instance?.OnUpgradeOver();

    // The upgrade screen closed during the row's effect: the picture, the save and the refresh still happen.
    protected override void OnHidden()
    {
        if (Effect.CutShort())
            OnUpgradeOver();
    }

    public static bool IsSpecialMachine(int machine) => UpgradeItems.IsSpecialMachine((MACHINE_IDS)machine);

    /// <summary>The row's button: select it and open the single-upgrade popup, or tell which level opens it.</summary>
    public void OnSelection()
    {
        if (UpgradeSeams.Current.MapHelpGenerator_IsInValidPress(MAP_HELP_POSTION_ID.HELP_POS_MACHINE_ITEM, (int)UpgradeItem))
            return;
        GameManager.ClickSound();
        if (upgradeType == UPGRADE_TYPE.None)
            return;
        if (!UpgradeItems.IsUnlocked(UpgradeItem))
        {
            Toaster.Instance.ShowToastMessage(StringConstant.Reach_level_XX_to_unlock.Replace("XX", UnlockedAt(), StringComparison.Ordinal));
            return;
        }
        Select();
        if (GameData.IsInGame)
            UIManager.Instance.OpenSingleUpgradePopupPanel((int)upgradeType, (int)UpgradeItem);
        else
            GameManager.Instance?.OpenSingleUpgradePopupPanel(upgradeType, UpgradeItem);
    }

    void Select()
    {
        isSelected = true;
        Frame.SetActive(!IsMaxUpgraded());
        Constant.CurrentSelectedUpgradeItem[areaIndex] = (int)UpgradeItem;
    }

    // The unlock level as the map numbers levels, counted over all areas.
    string UnlockedAt() =>
        LevelUiSeams.Current.CustomAnalytics_getActualLevelIndex(areaIndex + 1, UpgradeItems.UnlockLevelOf(UpgradeItem)).ToString(CultureInfo.InvariantCulture);

    string LockLevelText() => StringConstant.Level + " " + UnlockedAt();

    void ShowDots()
    {
        var max = UpgradeItems.MaxLevelOf(UpgradeItem);
        for (var i = 0; i < Dots.Count; i++)
        {
            Dots[i].Art = DotSprites[0];
            Dots[i].SetActive(i <= max);
        }
    }

    void FillDots(int level)
    {
        for (var i = 0; i <= level && i < Dots.Count; i++)
            Dots[i].Art = DotSprites[1];
    }

    IEnumerator Pulse()
    {
        while (true)
        {
            if (!Badge.ActiveSelf)
            {
                IsRecommendedAnimating = false;
                yield return Wait.ForFrames(1);
                yield break;
            }
            IsRecommendedAnimating = true;
            Badge.ScaleTo(new System.Numerics.Vector2(PulseScale, PulseScale), PulseSeconds).Unscaled();
            yield return Wait.Realtime(PulseSeconds);
            Badge.ScaleTo(1, PulseSeconds).Unscaled();
            yield return Wait.Realtime(PulseSeconds);
        }
    }
}
