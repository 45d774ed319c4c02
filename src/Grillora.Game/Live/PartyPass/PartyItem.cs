/*
 * Builds one column of the pass row, and runs its claims and its unlock effects. setInfo has to
 * run before anything that reads the record; it works out what shows from the record's flags, the
 * pass's displayed level and hats, and whether the Gold Pass is owned. A tap goes through
 * OnButtonClick, which picks a toast or OnClaimPressed; that pays and saves at once, then leaves
 * PlayClaimEffect to animate and refill. PlayEffect starts a separate chain, UnlockBurst and then
 * SetAlphaToBg, which ends with the resting glow. Claims share the pass's isclaimPressed flag,
 * raised before the grant and lowered when the show ends.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Events;
using Grillora.Game.Hub;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Live.PartyPass;

/// <summary>
/// One tier of the pass as a column: its number, the Gold Pass reward above and the free reward below, each with a
/// claim button or a tick. A locked tier is veiled; the tier that just filled plays its unlock burst once.
/// </summary>
public sealed class PartyItem : Node
{
    public const int PassSide = 0;
    public const int FreeSide = 1;
    public const float Width = 150;
    static readonly Vector2 TileSize = new(132, 128);

    readonly DanceParty pass;
    readonly Image[] tiles = new Image[2];
    readonly Sprite[] pictures = new Sprite[2];
    readonly Label[] RewardValueText = new Label[2];
    readonly KitButton[] claimButtons = new KitButton[2];
    readonly Sprite[] ticks = new Sprite[2];
    readonly Sprite padlock;
    readonly Sprite highlight;
    readonly Node lockOverlay;
    readonly Image tierBadge;
    readonly Label TierIdText;
    /// <summary>
    /// Null until setInfo runs, so the claimed properties, the taps and PlayEffect all depend on
    /// the column having been filled first.
    /// </summary>
    PartyRewards record = null!;

    public PartyItem(DanceParty pass, int tier)
        : base("Tier" + tier.ToString(CultureInfo.InvariantCulture))
    {
        this.pass = pass;
        TireIndex = tier;
        Size = new Vector2(Width, 380);
        // At 210 wide against the column's 150, the glow spills about 30 past each edge. It is
        // added before the badge and tiles, and is stretched because KeepAspect is off.
        highlight = new Sprite("live/pass/glow", new Vector2(210, 420)) { Name = "Highlight", KeepAspect = false };
        Add(highlight);
        tierBadge = new Image("ui/badge", new Vector2(58)) { Position = new Vector2(0, -164) };
        Add(tierBadge);
        TierIdText = new Label(" ", Theme.Badge with { Size = 26 }) { Size = new Vector2(44, 34), Position = new Vector2(0, -165) };
        Add(TierIdText);
        for (var side = 0; side < 2; side++)
        {
            var y = side == PassSide ? -58 : 106;
            // A for loop has one variable for all its lambdas. Without this copy both taps would
            // arrive as side 2 after the loop, and OnButtonClick would treat them as the pass
            // side.
            var s = side;
            tiles[side] = new Image(side == PassSide ? "ui/tile_gold" : "ui/tile_blue", TileSize) { Name = side == PassSide ? "Pass" : "Free", Position = new Vector2(0, y) };
            tiles[side].Interactive = true;
            var tap = new Button(TileSize, () => OnButtonClick(s)) { Name = "Tap" };
            tiles[side].Add(tap);
            pictures[side] = new Sprite("icons/coin", new Vector2(66)) { Position = new Vector2(0, -18) };
            tiles[side].Add(pictures[side]);
            // Two lines for a customer's name, so it stays readable; an amount is one word and keeps to one.
            RewardValueText[side] = new Label(" ", Theme.Amount with { Size = 24, Wrap = true, LineSpacing = 0.95f }) { Size = new Vector2(124, 48), Position = new Vector2(0, 36) };
            tiles[side].Add(RewardValueText[side]);
            ticks[side] = new Sprite("ui/checkmark", new Vector2(52)) { Position = new Vector2(44, -44) };
            tiles[side].Add(ticks[side]);
            claimButtons[side] = new KitButton(" ", Tone.Green, () => OnButtonClick(s), new Vector2(136, 54)) { Name = "Claim", Position = new Vector2(0, 72) };
            // A small button: its word may run nearer the rounded ends than on a full-size one.
            claimButtons[side].Label.Style = Theme.ButtonText with { Size = 22 };
            claimButtons[side].Label.Size = new Vector2(112, 34);
            tiles[side].Add(claimButtons[side]);
            Add(tiles[side]);
        }
        // This small lock means the Gold Pass is not owned, so it sits on the pass tile alone. The
        // large lock on the overlay below means the tier itself is still shut.
        padlock = new Sprite("icons/lock", new Vector2(44)) { Name = "Padlock", Position = new Vector2(-48, -46) };
        tiles[PassSide].Add(padlock);
        lockOverlay = new Node("LockOverlay");
        // Centred at 24 and 312 high, the veil runs from -132 to 180. That covers both tiles,
        // which run from -122 to 170, and leaves the tier badge above it clear.
        lockOverlay.Add(new Image("ui/tile_grey", new Vector2(140, 312)) { Position = new Vector2(0, 24), Alpha = 0.72f });
        lockOverlay.Add(new Sprite("icons/lock", new Vector2(64)) { Position = new Vector2(0, 24) });
        lockOverlay.Add(new Button(new Vector2(140, 312), OnLockObjectPressed) { Position = new Vector2(0, 24) });
        Add(lockOverlay);
    }

    public int TireIndex { get; }
    public bool isPremiumClaimed => record.IsPremiumClaimed;
    public bool isFreeClaimed => record.IsFreeClaimed;
    public KitButton ClaimButton(int side) => claimButtons[side];
    public Image Tile(int side) => tiles[side];
    public Label ValueText(int side) => RewardValueText[side];
    public string PictureArt(int side) => pictures[side].Art;

    static GameData State => GameData.Instance;

    /// <summary>Fills the column from its tier's record; with effects on, a tier already unlocked rests in its after-look.</summary>
    public void setInfo(PartyRewards tierRecord, bool playEffects)
    {
        record = tierRecord;
        // The burst's flag is stored when it starts and this one about 1.5 seconds later, so
        // leaving in between keeps only the first. PlayEffect will not replay such a tier, so the
        // second flag is completed here, before setBgAlpha reads it. The refill after a claim
        // passes false, so it does not cut short a burst still running.
        if (playEffects && record.IsUnlockedEffectPlayed && !record.IsUnlockAnimOver)
            record.setUnlockedAnimOver(TireIndex);
        // TireIndex counts from 0 and the badge from 1, so index 0 shows "1".
        TierIdText.Text = (TireIndex + 1).ToString(CultureInfo.InvariantCulture);
        SetSide(PassSide, record.PremuimRewardType, record.PremuimRewardValue);
        SetSide(FreeSide, record.FreeRewardType, record.FreeRewardValue);
        var owned = State.IsDancePartyPassPurchased;
        padlock.SetActive(!owned);
        var unlocked = IsUnlocked();
        lockOverlay.SetActive(!unlocked);
        // Grey for a locked tier, white for the current one once open, green for those already
        // passed.
        tierBadge.Tint = !unlocked ? new SKColor(0xb0, 0xb0, 0xb8) : IsCurrentItem() ? SKColors.White : new SKColor(0x9b, 0xe0, 0x6a);
        // On each side the button and the tick exclude each other through the claimed flag. An
        // open pass side that is neither owned nor claimed shows neither, only its padlock.
        claimButtons[PassSide].SetActive(unlocked && owned && !record.IsPremiumClaimed);
        claimButtons[FreeSide].SetActive(unlocked && !record.IsFreeClaimed);
        ticks[PassSide].SetActive(unlocked && record.IsPremiumClaimed);
        ticks[FreeSide].SetActive(unlocked && record.IsFreeClaimed);
        tiles[PassSide].Grey = !owned;
        setBgAlpha(unlocked);
    }

    void SetSide(int side, EVENT_REWARD_TYPE kind, int value)
    {
        claimButtons[side].Text = StringConstant.Dance_Party_Claim;
        // The kind shown can differ from the record's kind. A value of 5 normally reads "X5", and
        // 30 of INFINITE_ENERGY reads "30 Min". A special customer owned already, but not won by
        // this tier, takes the extra-customers picture and keeps the "X" amount.
        var shown = kind;
        var text = "X" + value.ToString(CultureInfo.InvariantCulture);
        if (kind == EVENT_REWARD_TYPE.INFINITE_ENERGY)
            text = value.ToString(CultureInfo.InvariantCulture) + " Min";
        else if (kind == EVENT_REWARD_TYPE.SPECIAL_CUSTOMER && PassGrant.ShowsCustomer(record))
            text = StringConstant.Special_Customer;
        else if (kind == EVENT_REWARD_TYPE.SPECIAL_CUSTOMER)
            shown = EVENT_REWARD_TYPE.EXTRA_CUSTOMER;
        pictures[side].SetActive(shown != EVENT_REWARD_TYPE.NONE);
        pictures[side].Art = ArtOf(shown);
        RewardValueText[side].Text = text;
    }

    /// <summary>The picture of each reward kind.</summary>
    public static string ArtOf(EVENT_REWARD_TYPE kind) => kind switch
    {
        EVENT_REWARD_TYPE.NO_BURN => "icons/booster_no_burn",
        EVENT_REWARD_TYPE.EXTRA_TIP => "icons/booster_double_tip",
        EVENT_REWARD_TYPE.INSTANT_COOK => "icons/booster_instant_cook",
        EVENT_REWARD_TYPE.ENERGY => "icons/energy",
        EVENT_REWARD_TYPE.PESTRY => "icons/pastry",
        EVENT_REWARD_TYPE.LOllIPOP => "icons/lollipop",
        EVENT_REWARD_TYPE.EXTRA_CUSTOMER => "icons/extra_customers",
        EVENT_REWARD_TYPE.EXTRA_TIME => "icons/extra_time",
        EVENT_REWARD_TYPE.COINS => "icons/coin",
        EVENT_REWARD_TYPE.GEMS => "icons/gem",
        EVENT_REWARD_TYPE.SECOND_CHANCE => "icons/second_chance",
        EVENT_REWARD_TYPE.INFINITE_ENERGY => "icons/unlimited_supplies",
        EVENT_REWARD_TYPE.SPECIAL_CUSTOMER => "customers/c6_party_girl/head",
        _ => "icons/coin",
    };

    /// <summary>Below the displayed tier it is open; above it, shut; on it, open once its hats are full.</summary>
    public bool IsUnlocked()
    {
        var shown = pass.getXpLevel();
        // With level 3 displayed, tier index 2 is open and 4 is shut whatever the hats. Only index
        // 3 goes on to compare the hats with its own entry in the table.
        if (TireIndex != shown)
            return TireIndex < shown;
        return pass.getXp() >= TavikConstant.XP_BAR_VALUES[TireIndex];
    }

    /// <summary>
    /// True even while the tier's hats are still filling, so callers that need an open tier test
    /// IsUnlocked as well.
    /// </summary>
    public bool IsCurrentItem() => TireIndex == pass.getXpLevel();

    /// <summary>The lock burst plays on the tier after the current one, once the current one has unlocked.</summary>
    public bool AllowPlayLockEffect() =>
        TireIndex > 0 && TireIndex == pass.getXpLevel() + 1 && pass.getPartyRewardList()[TireIndex - 1].IsUnlockedEffectPlayed;

    /// <summary>Plays the tier's unlock burst, or its lock shake, once each.</summary>
    public void PlayEffect()
    {
        if (IsUnlocked() && !record.IsUnlockedEffectPlayed && IsCurrentItem())
        {
            // Stored before the routine starts, so leaving mid-burst does not play it again;
            // setInfo then completes the after-look.
            record.setUnlockedEffectPlayed(TireIndex);
            StartRoutine(UnlockBurst());
        }
        else if (!IsUnlocked() && !record.IsUnlockedEffectPlayed && !record.IsLockedEffectPlayed && AllowPlayLockEffect())
        {
            // Only the shut tier right after the current one gets here, and only once the current
            // one has had its burst. Storing the flag first keeps the shake from repeating.
            record.setLockedEffectPlayed(TireIndex);
            lockOverlay.Shake(6, 0.5f);
        }
    }

    IEnumerator UnlockBurst()
    {
        GameManager.PlaySound(SoundId.UNLOCK_SOUND);
        highlight.SetActive(true);
        highlight.Alpha = 0;
        highlight.FadeTo(1, 0.3f);
        PunchScale(new Vector2(0.12f), 0.5f);
        // Waits out the 0.5 second punch; the 0.3 second fade has ended by then.
        yield return Wait.ForSeconds(0.5f);
        OnUnlockEffectOver();
    }

    /// <summary>The unlock burst is over: the glow settles; a pass-only customer tier offers the pass.</summary>
    public void OnUnlockEffectOver() => StartRoutine(SetAlphaToBg());

    IEnumerator SetAlphaToBg()
    {
        yield return Wait.ForSeconds(1f);
        // Has to come before setBgAlpha, which would otherwise find the flag unset and switch the
        // glow off.
        record.setUnlockedAnimOver(TireIndex);
        setBgAlpha(IsUnlocked());
        if (record.PremuimRewardType == EVENT_REWARD_TYPE.SPECIAL_CUSTOMER && !State.IsDancePartyPassPurchased && !State.IsDancePartyGirlPurchased)
            pass.OpencePurchasePopup();
    }

    /// <summary>The glow rests on the current tier once it has unlocked.</summary>
    public void setBgAlpha(bool unlocked)
    {
        // The current-tier test makes the glow go out on the next refill after the displayed level
        // moves on.
        var lit = unlocked && record.IsUnlockAnimOver && record.IsUnlockedEffectPlayed && IsCurrentItem();
        highlight.SetActive(lit);
        if (lit)
            highlight.Alpha = 0.79f;
    }

    /// <summary>A tap on a side: claim it, or say why not.</summary>
    public void OnButtonClick(int side)
    {
        if (pass.IsBusy)
            return;
        // The lock is tested before the side, so a shut tier gives the same answer on both tiles,
        // whether or not the pass is owned.
        if (!IsUnlocked())
        {
            ShowLockToast();
            return;
        }
        if (side == FreeSide)
        {
            if (!record.IsFreeClaimed)
                OnClaimPressed(FreeSide);
            else
                Toast(StringConstant.Party_Reward_Claimed_Toast);
            return;
        }
        if (!State.IsDancePartyPassPurchased)
            Toast(StringConstant.Party_GoldPass_Purchase_Toast);
        else if (!record.IsPremiumClaimed)
            OnClaimPressed(PassSide);
        else
            Toast(StringConstant.Party_Reward_Claimed_Toast);
    }

    public void OnLockObjectPressed()
    {
        if (!pass.IsBusy)
            ShowLockToast();
    }

    public void ShowLockToast()
    {
        var list = pass.getPartyRewardList();
        // The index test keeps the first tier from reading list[-1]. Tapping shut tier index 4
        // asks for the earlier claim if index 3 has had its burst and its free reward still waits.
        // An unclaimed pass reward there does not count.
        var previousWaits = TireIndex >= 1 && list[TireIndex - 1].IsUnlockedEffectPlayed && !list[TireIndex - 1].IsFreeClaimed;
        Toast(previousWaits ? StringConstant.Party_Claim_Prevous_Toast : StringConstant.Party_Unlock_Toast);
    }

    static void Toast(string text) => Toaster.Instance.ShowToastMessage(text);

    /// <summary>
    /// Claims a side: the grant, its claimed flag (and the season's end after the last free reward) and the save all
    /// happen now, in one step, so a quit at any later frame of the show leaves the reward paid exactly once.
    /// </summary>
    public void OnClaimPressed(int side)
    {
        // Callers must already have checked that the tier is open, the side unclaimed and, for the
        // pass side, the pass owned; only the busy state is tested again here.
        if (pass.IsBusy)
            return;
        pass.isclaimPressed = true;
        var kind = side == PassSide ? record.PremuimRewardType : record.FreeRewardType;
        var value = side == PassSide ? record.PremuimRewardValue : record.FreeRewardValue;
        // The flying icon matches what is paid: a customer owned already and not won by this tier
        // is granted as extra customers.
        var iconKind = kind == EVENT_REWARD_TYPE.SPECIAL_CUSTOMER && !PassGrant.ShowsCustomer(record) ? EVENT_REWARD_TYPE.EXTRA_CUSTOMER : kind;
        PassGrant.Grant(kind, value, record, TireIndex);
        if (side == FreeSide)
        {
            record.setFreeClaimed(TireIndex);
            // With twenty tiers this is index 19. Only the free side ends the season; claiming the
            // last pass reward does not.
            if (TireIndex + 1 == pass.getPartyRewardList().Count)
                State.SetSeasonMaxUpgraded(true);
        }
        else
        {
            record.setPremiumClaimed(TireIndex);
        }
        LogSeasonClaim(side);
        State.saveData();
        // A customer won just now still shows as herself, because the grant marks her as owned and
        // marks this tier as her source together.
        StartRoutine(PlayClaimEffect(kind == EVENT_REWARD_TYPE.SPECIAL_CUSTOMER && PassGrant.ShowsCustomer(record) ? kind : iconKind, side, value));
    }

    // "Season_0_Free_Reward3": the season, the side and the tier's number. A failing report never stops a claim.
    void LogSeasonClaim(int side)
    {
        try
        {
            CustomAnalytics.Instance.logSeasonClaimRewardEvent(TireIndex, side == PassSide);
        }
        catch (Exception error)
        {
            Log.Line("Caught Exception " + error.StackTrace);
        }
    }

    IEnumerator PlayClaimEffect(EVENT_REWARD_TYPE kind, int side, int value)
    {
        GameManager.PlaySound(SoundId.UPGRADE_SOUND);
        tiles[side].PunchScale(new Vector2(0.18f), 0.4f);
        // Hidden by hand because setInfo, which would swap the button for the tick, runs only
        // after the waits below.
        claimButtons[side].SetActive(false);
        GameManager.Instance?.AddHudEffect(LevelUi.EffectType.TYPE_STAR_ONJ_TO_HUD, tiles[side].WorldPosition, value, (int)kind);
        yield return Wait.ForSeconds(1.5f);
        yield return pass.PlayXpEffect(TireIndex, side == FreeSide);
        setInfo(record, false);
        // The next column takes its lock and badge tint from the same level and hats, so it is
        // refilled along with this one.
        pass.RefillRow(TireIndex + 1);
        yield return null;
        if (side == FreeSide)
            pass.ResetItem();
        // Lowered last, so the flag covers the waits, both refills and the reset.
        pass.isclaimPressed = false;
    }
}
