using System.Numerics;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Shops;

// The boosters tab: eight slots sold for gems, five of them under a lock cover until their booster opens.
public abstract partial class ShopScreen
{
    const float BoosterEffectSeconds = 0.6f;

    void ShowBoosterSlots()
    {
        OfferText[0].Text = "10" + StringConstant.Percent + "\n" + StringConstant.Off;
        OfferText[1].Text = "20" + StringConstant.Percent + "\n" + StringConstant.Off;
        foreach (var label in LockedText)
            label.Text = StringConstant.Locked;
        var powerUps = PowerUpManager.Instance;
        for (var cover = 0; cover < lockObject.Length; cover++)
        {
            var booster = LockBoosters[cover];
            var open = powerUps.IsBoosterUnlocked(booster);
            lockObject[cover].SetActive(!open);
            if (open)
                continue;
            boosterLockedTittleText[cover].Text = BoosterDesigner.getProductTittle(booster);
            boosterLockedText[cover].Text = StringConstant.Locked;
        }
        var catalogue = BoosterDesigner.Instance;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var booster = SlotBoosters[slot];
            boosterValueText[slot].Text = SlotTitle(booster);
            boosterPriceText[slot].Text = Text(catalogue.getProduct(booster).Price);
        }
    }

    static string SlotTitle(BOOSTER_PACK_ID booster) => booster switch
    {
        BOOSTER_PACK_ID.CUSTOMER => StringConstant.Add_Customers,
        BOOSTER_PACK_ID.TIME => StringConstant.Add_Time,
        BOOSTER_PACK_ID.PESTRY or BOOSTER_PACK_ID.LOLLIPOP => StringConstant.Add + " " + BoosterDesigner.getProductTittle(booster),
        _ => BoosterDesigner.getProductTittle(booster),
    };

    /// <summary>Writes the eight stock counters, in uses: customers in threes, time in half-minutes.</summary>
    public void setBoosterCount()
    {
        var data = GameData.Instance;
        var record = data.gameData;
        CustomerCountText.Text = Text(data.EXTRA_CUTOMERS / 3);
        TimeCountText.Text = Text((int)(data.EXTRA_TIME / 30f));
        PestryCountText.Text = Text(data.PESTRY);
        LollipopCountText.Text = Text(data.LOLLIPOP);
        InstantCookCountText.Text = Text(record.PowerInstantCook);
        NoBurnCountText.Text = Text(record.PowerDontBurn);
        ExtraTipCountText.Text = Text(record.PowerDoubleMoney);
        SecondChanceCountText.Text = Text(data.SECOND_CHANCE);
    }

    /// <summary>A slot's buy button: pays the gems, adds the stock, and plays the slot's bought animation.</summary>
    public void PurchaseBoosterPack(int PackId)
    {
        if (!TakesPresses)
            return;
        ClickSound();
        var booster = (BOOSTER_PACK_ID)PackId;
        var slot = Array.IndexOf(SlotBoosters, booster);
        if (slot < 0)
            return;
        var data = GameData.Instance;
        if (booster == BOOSTER_PACK_ID.PESTRY && data.IsPestryStorageFull)
        {
            RefuseFullPastryStore(data.PESTRY_LEVEL < data.PESTRY_MAX_UPGRADE ? StringConstant.Pestry_Limit_Msg : StringConstant.Pestry_storage_Full);
            return;
        }
        var product = BoosterDesigner.Instance.getProduct(booster);
        if (!CheckMoney(product.Price))
            return;
        var amount = product.GiftValue * product.Multiplyer;
        var powerUps = PowerUpManager.Instance;
        switch (booster)
        {
            case BOOSTER_PACK_ID.CUSTOMER:
                data.AddExtraCustomers(amount);
                break;
            case BOOSTER_PACK_ID.TIME:
                data.AddExtraTime(amount);
                break;
            case BOOSTER_PACK_ID.LOLLIPOP:
                data.AddLollipop(amount);
                break;
            case BOOSTER_PACK_ID.INSTANT_COOK:
                powerUps.AddPowerUpCount(POWERUP_ID.INSTANT_COOK, amount);
                break;
            case BOOSTER_PACK_ID.NOBURN:
                powerUps.AddPowerUpCount(POWERUP_ID.NO_BURN, amount);
                break;
            case BOOSTER_PACK_ID.EXTRA_TIP:
                powerUps.AddPowerUpCount(POWERUP_ID.TIP, amount);
                break;
            case BOOSTER_PACK_ID.PESTRY:
                data.AddPestry(amount);
                break;
            case BOOSTER_PACK_ID.SECOND_CHANCE:
                data.AddSecondChance(amount);
                break;
        }
        // The gems went and the stock came in the same step; both are kept together.
        data.saveData();
        setBoosterCount();
        PlayBoosterEffect(slot);
        ShopSeams.Current.CustomAnalytics_BoosterPurchased(booster);
        if (booster is BOOSTER_PACK_ID.INSTANT_COOK or BOOSTER_PACK_ID.NOBURN or BOOSTER_PACK_ID.EXTRA_TIP)
            AfterPowerUpBought();
    }

    /// <summary>Takes the price in gems, or, short of gems, turns to the gems tab and takes nothing.</summary>
    public bool CheckMoney(int Price)
    {
        var data = GameData.Instance;
        if (data.GEM < Price)
        {
            OpenDiamondPanelWithoutSound();
            return false;
        }
        data.SubGems(Price);
        CustomAnalytics.Instance.logSinkEvent(GemsKey, Price, BoosterSink);
        return true;
    }

    /// <summary>The pastry store is full: the purchase is refused before anything is paid.</summary>
    protected abstract void RefuseFullPastryStore(string message);

    /// <summary>A power-up was bought: the screens that show power-up stocks refresh.</summary>
    protected abstract void AfterPowerUpBought();

    /// <summary>The slot's bought animation: the tile bounces and sparkles, then <see cref="OnBoosterEffectOver"/>.</summary>
    public virtual void PlayBoosterEffect(int slot)
    {
        SoundManager.Instance.PlaySound(SoundId.UPGRADE_SOUND);
        var tile = boosterAnimaror[slot];
        tile.KillTweens();
        tile.Scale = Vector2.One;
        tile.PunchScale(new Vector2(0.18f), BoosterEffectSeconds, 5).Unscaled().OnComplete(() =>
        {
            if (!IsDestroyed)
                OnBoosterEffectOver();
        });
        Sparkles.Position = tile.Position;
        Sparkles.Burst(16);
    }

    /// <summary>The end event of a slot's bought animation.</summary>
    public virtual void OnBoosterEffectOver() { }

    /// <summary>A press on a lock cover names the level that opens the booster.</summary>
    public virtual void OnLockObjectPressed(int PackId) => GameData.Instance.OnLockObjectPressed(PackId);
}
