/*
 * Runs one purchase from filling the popup to closing it. SetUpgradeScreen stores the type and
 * item, resets the view and lets setItemInfo write title, picture, values and price; the button,
 * the effect's callbacks and the hand-over to the conversion popup then read that stored pair, so
 * it has to be set before any press. A press passes the tutorial gate, charges and raises the
 * level in GameData, then starts the effect, whose callbacks refresh the picture and the screen
 * behind and finally close the popup. Opening and closing go through UIManager inside a level and
 * through GameManager on the map.
 */
using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Upgrades;

/// <summary>
/// The popup in which the player buys the next level of one station or ingredient of the current area: its name,
/// picture and level dots, what the level changes, the price and the upgrade button. Short of coins, it hands the
/// purchase to the coins-and-gems popup when gems can make up the rest, or sends the player to earn coins.
/// </summary>
public sealed partial class SingleUpgradePopup
{
    /// <summary>The single-upgrade popup of the loaded scene.</summary>
    public static SingleUpgradePopup? instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Popup is { IsDestroyed: false } popup ? popup : null;

    static GameData State => GameData.Instance;

    /// <summary>
    /// The pair being sold, written by SetUpgradeScreen alone. Presses and effect callbacks come
    /// later and take no arguments, so they work from these two values.
    /// </summary>
    public UPGRADE_TYPE upgradeType { get; private set; } = UPGRADE_TYPE.None;
    public UPGRADE_ITEM UpgradeItem { get; private set; } = UPGRADE_ITEM.NONE;

    /// <summary>
    /// Registers the popup in the run's slot, which is where the static instance property looks it
    /// up.
    /// </summary>
    protected override void Awake() => Run.Locals.Get<Slot>().Popup = this;

    protected override void OnDestroyed()
    {
        // Clears the slot only while it still holds this popup; if another one has registered
        // since, its entry must survive this one's end.
        if (Run.Locals.TryGet<Slot>(out var slot) && slot!.Popup == this)
            slot.Popup = null;
    }

    /// <summary>
    /// Captions are written at each showing rather than once in the constructor, so text and font
    /// are those in force at that moment.
    /// </summary>
    protected override void OnShown()
    {
        var font = StringConstant.getFont();
        SetCaption(Cooking_Time, StringConstant.Cooking_Time, font);
        SetCaption(Burning_Time, StringConstant.Burning_Time, font);
        SetCaption(Quantity, StringConstant.Quantity, font);
        SetCaption(Food_Price, StringConstant.Food_Price, font);
        // Brings the counts up to date at once.
        Counters.ResetHud();
    }

    /// <summary>Fills the popup for a station or an ingredient of the current area.</summary>
    public void SetUpgradeScreen(UPGRADE_TYPE type, UPGRADE_ITEM item)
    {
        // Stored first, because setItemInfo and the helpers below it read the properties and not
        // the parameters.
        upgradeType = type;
        UpgradeItem = item;
        // The popup object is reused, so what an earlier purchase left behind is undone here:
        // PlayUpgradeEffect hid the button, and the effect was handed the picture panel.
        Effect.Reset();
        PicturePanel.SetActive(true);
        UpgradeButton.SetActive(true);
        var area = LevelDesigner.Instance.AreaIndex;
        // Page i belongs to area i, so the area index selects the page directly.
        for (var i = 0; i < PicturePanel.Children.Count; i++)
            PicturePanel.Children[i].SetActive(i == area);
        // Clears the picture of the item shown before; setItemInfo later calls Show on the one
        // that matches the new item.
        foreach (var picture in PicturePanel.Children[area].Children)
            picture.SetActive(false);
        foreach (var details in UpgradeDetailInfoObjects)
            details.SetActive(false);
        // The type also serves as the index into UpgradeDetailInfoObjects, so any other value has
        // to stop here.
        if (type is not (UPGRADE_TYPE.MACHINE or UPGRADE_TYPE.FOOD))
            throw new ArgumentOutOfRangeException(nameof(type), type, "An upgrade is of a station or of an ingredient.");
        UpgradeDetailInfoObjects[(int)type].SetActive(true);

        var level = UpgradeItems.LevelOf(item);
        var max = UpgradeItems.MaxLevelOf(item);
        // Level 0 counts as a dot, so an item has max + 1 of them. With max 3 and level 1, dots 0
        // to 3 are visible and dots 0 and 1 are filled.
        for (var i = 0; i < DotImages.Count; i++)
        {
            DotImages[i].Art = DotSprites[0];
            DotImages[i].SetActive(i <= max);
        }
        // The second bound keeps a level beyond the number of dots from running off the list.
        for (var i = 0; i <= level && i < DotImages.Count; i++)
            DotImages[i].Art = DotSprites[1];
        setItemInfo();
        Counters.ShowCoinPlus();

        var seams = UpgradeSeams.Current;
        // The ingredient help starts only if no other help is showing and the player has not
        // completed it before.
        if (!seams.MapHelpGenerator_isShowingHelp() && type == UPGRADE_TYPE.FOOD && !State.IsGameUpgrade2HelpCompleted)
            seams.MapHelpGenerator_CreateHelp(UpgradeSeams.HELP_GAME_UPGRADE_FOOD);
    }

    /// <summary>
    /// Rewrites the item's details from the current game data, and refreshes the shared recommended
    /// item on the way. Any type but FOOD is treated as a station.
    /// </summary>
    public void setItemInfo()
    {
        Constant.CurrentRecommendedUpgradeItem = UpgradeDeseigner.Instance.GetRecommendedUpgradeItem();
        Title = StringConstant.Upgrades;
        if (upgradeType == UPGRADE_TYPE.FOOD)
        {
            UpgradeDetailInfoObjects[1].SetActive(true);
            setIngItemInfo(UpgradeItems.IngredientOf(UpgradeItem));
        }
        else
        {
            UpgradeDetailInfoObjects[0].SetActive(true);
            setMachineItemInfo(UpgradeItems.MachineOf(UpgradeItem));
        }
    }

    /// <summary>
    /// A locked station returns early, which leaves title, picture, values and price as they were.
    /// </summary>
    public void setMachineItemInfo(MACHINE_IDS machine)
    {
        if (!UpgradeDeseigner.Instance.IsMachineUnlocked(machine))
            return;
        ItemTittleText.Text = UpgradeItems.TitleOf(UpgradeItem);
        setMachineImage(machine, State.GetMachineUpgradeLevel(machine));
        // Only stations can be free, so the ingredient counterpart passes null and always gets the
        // real price.
        ShowPriceOrMax(State.IsMachineMaxUpgraded(machine), IsFreeProduct() ? StringConstant.FREE : null);
    }

    public void setIngItemInfo(INGREDIENTS_IDS ingredient)
    {
        if (!UpgradeDeseigner.Instance.IsFoodUnlocked(ingredient))
            return;
        ItemTittleText.Text = UpgradeItems.TitleOf(UpgradeItem);
        setIngImage(ingredient, State.GetIngredientUpgradeLevel(ingredient));
        ShowPriceOrMax(State.IsIngredientMaxUpgraded(ingredient), null);
    }

    // The price, "FREE" during the tutorial's free upgrade, or "Max" on a grey button at the top level.
    void ShowPriceOrMax(bool max, string? freeText)
    {
        PriceGroup.SetActive(!max);
        MaxCover.SetActive(max);
        UpgradeButton.Tone = max ? Ui.Tone.Grey : Ui.Tone.Gold;
        ItemUpgradeButtonText.Text = max ? StringConstant.Max : StringConstant.Upgrade;
        ItemUpgradeButtonText.Style = ItemUpgradeButtonText.Style with { Font = StringConstant.getFont() };
        // At the top level there is no next price to ask for; the old text stays in the price
        // group, which is hidden.
        if (!max)
            ItemUpgradePriceText.Text = freeText ?? UpgradeItems.PriceText(UpgradeItems.NextPrice(UpgradeItem));
    }

    /// <summary>
    /// Shows the picture and the value lines of a station. Below the top level a line appears only
    /// if the next level improves that value, as "now" and "next"; at the top level a line holds
    /// the final value alone.
    /// </summary>
    public void setMachineImage(MACHINE_IDS machine, int level)
    {
        var stove = IsSpecialMachine(machine);
        var (quantity, cookPer, cookTime, burnPer, burnTime) = ValuesAt(machine, level);
        if (getMachineIndex(machine) is { } picture)
            picture.Show(level, quantity);

        var max = State.IsMachineMaxUpgraded(machine);
        // All lines start hidden, so each branch below has only to switch on those that apply.
        MachineBurningUpgradeBar.SetActive(false);
        MachineCookingUpgradeBar.SetActive(false);
        MachineQuantityUpgradeBar.SetActive(false);
        if (max)
        {
            MachineQuantityUpgradeBar.SetActive(true);
            MachineQuantityUpgradeBar.setMaxText(Whole(quantity));
            // A special station shows its cooking time in any case, a plain one only if it has a
            // time to show.
            if (stove || cookTime > 0)
            {
                MachineCookingUpgradeBar.SetActive(true);
                MachineCookingUpgradeBar.setMaxText(Seconds(cookTime));
            }
            if (stove)
            {
                MachineBurningUpgradeBar.SetActive(true);
                MachineBurningUpgradeBar.setMaxText(Seconds(burnTime));
            }
            return;
        }
        // Reading level + 1 relies on the return above, since the top level has no row after it.
        var (nextQuantity, nextCookPer, nextCookTime, nextBurnPer, nextBurnTime) = ValuesAt(machine, level + 1);
        if (quantity < nextQuantity)
        {
            MachineQuantityUpgradeBar.SetActive(true);
            MachineQuantityUpgradeBar.setText(Whole(quantity), Whole(nextQuantity));
        }
        // The percent decides whether the line shows, while the time is what it displays. Cooking
        // improves as the percent falls: 100 to 80 with times 5 and 4 gives "5s" and "4s". A zero
        // in any of the four values keeps the line hidden.
        if (nextCookPer < cookPer && cookPer != 0 && nextCookPer != 0 && cookTime != 0 && nextCookTime != 0)
        {
            MachineCookingUpgradeBar.SetActive(true);
            MachineCookingUpgradeBar.setText(Seconds(cookTime), Seconds(nextCookTime));
        }
        // Burning runs the other way: a higher percent is the improvement, as food then takes
        // longer to burn.
        if (stove && nextBurnPer > burnPer && burnPer != 0 && nextBurnPer != 0 && burnTime != 0 && nextBurnTime != 0)
        {
            MachineBurningUpgradeBar.SetActive(true);
            MachineBurningUpgradeBar.setText(Seconds(burnTime), Seconds(nextBurnTime));
        }
    }

    // A level's quantity, cooking percent and time, burning percent and time (none for a plain station).
    static (int Quantity, int CookPer, float CookTime, int BurnPer, float BurnTime) ValuesAt(MACHINE_IDS machine, int level)
    {
        // Special stations have their own table with burn values. Both tables are indexed by level
        // from 0, so the caller must pass a level that has a row.
        if (IsSpecialMachine(machine))
        {
            var row = UpgradeDeseigner.Instance.GetSpecialUpgradeList(machine)![level];
            return (row.StoveQuantity, row.StoveCookingPer, row.StoveCookingTimeToDisplay, row.StoveBurnPer, row.StoveBurnTimeToDisplay);
        }
        var plain = UpgradeDeseigner.Instance.GetUpgradeList(machine)![level];
        // The zero burn values match the rule in setMachineImage that zero means nothing to show.
        return (plain.Quantity, plain.CookingPer, plain.CookingTimeToDisplay, 0, 0);
    }

    public void setIngImage(INGREDIENTS_IDS ingredient, int level)
    {
        if (getIngIndex(ingredient) is { } picture)
            picture.Show(level, 0);
        FoodPriceUpgradeBar.SetActive(true);
        var recipes = ReceipeDeseigner.Instance;
        // The top level has a single price to show; below it, the price at this level stands
        // beside the one at level + 1.
        if (State.IsIngredientMaxUpgraded(ingredient))
            FoodPriceUpgradeBar.setMaxText(Whole(recipes.GetFoodMaxPrice(ingredient)));
        else
            FoodPriceUpgradeBar.setText(Whole(recipes.GetFoodPrice(ingredient, level)), Whole(recipes.GetFoodPrice(ingredient, level + 1)));
    }

    /// <summary>The picture of a station in the current area's picture page, or none.</summary>
    public UpgradePicture? getMachineIndex(MACHINE_IDS machine) =>
        CurrentPictures.FirstOrDefault(p => UpgradeItems.MachineOf(p.Item) == machine && UpgradeItems.TypeOf(p.Item) == UPGRADE_TYPE.MACHINE);

    /// <summary>The picture of an ingredient in the current area's picture page, or none.</summary>
    public UpgradePicture? getIngIndex(INGREDIENTS_IDS ingredient) =>
        CurrentPictures.FirstOrDefault(p => UpgradeItems.IngredientOf(p.Item) == ingredient && UpgradeItems.TypeOf(p.Item) == UPGRADE_TYPE.FOOD);

    IEnumerable<UpgradePicture> CurrentPictures => PicturePanel.Children[LevelDesigner.Instance.AreaIndex].Children.OfType<UpgradePicture>();

    public static bool IsSpecialMachine(MACHINE_IDS machine) => UpgradeItems.IsSpecialMachine(machine);

    /// <summary>Whether the map tutorial's machine help is running, which makes its station's next level free.</summary>
    public static bool IsFreeProduct()
    {
        // The "or" joins two patterns on the help id, so a help must be showing in both cases.
        var seams = UpgradeSeams.Current;
        return seams.MapHelpGenerator_isShowingHelp()
            && seams.MapHelpGenerator_helpId() is UpgradeSeams.HELP_GAME_UPGRADE or UpgradeSeams.HELP_GAME_UPGRADE_PLATE;
    }

    /// <summary>Buys one level. Whether it is the tutorial's free one is read before the press gate, which may end that help.</summary>
    public void OnUpgradeButtonPress()
    {
        var free = IsFreeProduct();
        // The gate is given the item too, so it can tell a press for the wanted item from one for
        // another.
        if (UpgradeSeams.Current.MapHelpGenerator_IsInValidPress(MAP_HELP_POSTION_ID.HELP_POS_UPGRADE_BUTTON, (int)UpgradeItem))
            return;
        // A press while the effect runs is dropped, as the level has already been raised by then.
        if (UpgradeItems.IsMaxUpgraded(UpgradeItem) || Effect.IsPlaying)
            return;
        if (upgradeType == UPGRADE_TYPE.FOOD)
            FoodPurchase(UpgradeItems.IngredientOf(UpgradeItem));
        else if (upgradeType == UPGRADE_TYPE.MACHINE)
            MachinePurchase(UpgradeItems.MachineOf(UpgradeItem), free);
    }

    /// <summary>
    /// The price is read before the level goes up, because NextPrice depends on the level. The
    /// upgrade event is logged afterwards and so carries the new level: buying from level 1 reports
    /// level 2. A free upgrade spends nothing and logs no coin sink.
    /// </summary>
    void MachinePurchase(MACHINE_IDS machine, bool free)
    {
        GameManager.ClickSound();
        if (State.IsMachineMaxUpgraded(machine))
            return;
        var price = UpgradeItems.NextPrice(UpgradeItem);
        var seams = UpgradeSeams.Current;
        if (free)
        {
            State.UpgradeMachineUpgradeLevel(machine);
            PlayUpgradeEffect();
        }
        else if (State.COIN >= price)
        {
            State.SubCoins(price);
            State.UpgradeMachineUpgradeLevel(machine);
            PlayUpgradeEffect();
            CustomAnalytics.Instance.logSinkEvent(CoinsKey, price, "UpgradeScreen");
        }
        else
        {
            NotEnoughCoins(price);
            // Nothing was bought, so the upgrade event below must not be logged.
            return;
        }
        seams.CustomAnalytics_logUpgradeEvent(seams.CustomAnalytics_GetMachineTittle(machine), AreaTitle(), State.GetMachineUpgradeLevel(machine), price);
    }

    void FoodPurchase(INGREDIENTS_IDS ingredient)
    {
        var seams = UpgradeSeams.Current;
        if (seams.MapHelpGenerator_IsInValidPress(MAP_HELP_POSTION_ID.HELP_POS_NONE, -1))
            return;
        GameManager.ClickSound();
        // Prices are listed under the level being bought: at level 1 this asks for the price of
        // level 2.
        var price = UpgradeDeseigner.Instance.GetFoodUpgradePice(ingredient, State.GetIngredientUpgradeLevel(ingredient) + 1);
        if (State.IsIngredientMaxUpgraded(ingredient))
            return;
        if (State.COIN >= price)
        {
            State.SubCoins(price);
            State.upgradeIngredientUpgradeLevel(ingredient);
            PlayUpgradeEffect();
            CustomAnalytics.Instance.logSinkEvent(CoinsKey, price, "UpgradeScreen");
            seams.CustomAnalytics_logUpgradeEvent(seams.CustomAnalytics_GetIngreDientTittle(ingredient), AreaTitle(), State.GetIngredientUpgradeLevel(ingredient), price);
        }
        else
        {
            NotEnoughCoins(price);
        }
    }

    public const string CoinsKey = "Coins";
    public const string GemsKey = "Gems";

    static string AreaTitle() => CustomAnalytics.getAreaTittle(LevelDesigner.Instance.AreaIndex);

    /// <summary>Short of coins: the coins-and-gems popup when gems can cover the rest, else the coin shop or a word on earning coins.</summary>
    public void NotEnoughCoins(double price)
    {
        // When gems cannot cover the gap either, this popup stays open behind whatever the game
        // state shows.
        if (!TavikConstant.IsCoinConversionPossible(price))
        {
            State.NotEnoughCoins();
            return;
        }
        // UIManager takes the pair as plain numbers, GameManager as enum values.
        if (GameData.IsInGame)
            UIManager.Instance.OpenCoinConversionUpgradePanel((int)upgradeType, (int)UpgradeItem);
        else
            GameManager.Instance?.OpenCoinConversionUpgradePanel(upgradeType, UpgradeItem);
        // Runs after the pair has been passed on, so the conversion popup takes this one's place.
        Forceclose();
    }

    /// <summary>Hides the upgrade button, so no second purchase starts, and plays the upgrade effect.</summary>
    public void PlayUpgradeEffect()
    {
        UpgradeButton.SetActive(false);
        // The level is already raised when the effect starts; the two callbacks only bring the
        // display up to date and then close the popup.
        StartRoutine(Effect.Play(PicturePanel, OnAnimGoingToOver, OnUpgradeOver));
    }

    public void HideUpgradeButton() => UpgradeButton.SetActive(false);

    /// <summary>Shortly before the effect ends: the screen behind refreshes and the game is saved.</summary>
    public void OnAnimGoingToOver()
    {
        // Until now the picture still showed the old level; LevelOf already returns the new one.
        if (getMachineOrIngredientPicture() is { } picture)
            picture.Show(UpgradeItems.LevelOf(UpgradeItem), UpgradePicture.QuantityAt(UpgradeItem, UpgradeItems.LevelOf(UpgradeItem)));
        FoodUpgradeManager.instance?.OnUpgradeOver();
    }

    public void OnUpgradeOver() => Forceclose();

    UpgradePicture? getMachineOrIngredientPicture() =>
        upgradeType == UPGRADE_TYPE.FOOD ? getIngIndex(UpgradeItems.IngredientOf(UpgradeItem)) : getMachineIndex(UpgradeItems.MachineOf(UpgradeItem));

    /// <summary>
    /// Closes without asking the tutorial gate, for the effect's end and the hand-over; a player's
    /// own close goes through OnclosePressed, which asks first.
    /// </summary>
    public void Forceclose()
    {
        if (GameData.IsInGame)
            UIManager.Instance.CloseSingleUpgradePopupPanel();
        else
            GameManager.Instance?.CloseSingleUpgradePopupPanel();
        UpgradeSeams.Current.MapHelpGenerator_ResetWalking();
    }

    public void OnclosePressed()
    {
        if (UpgradeSeams.Current.MapHelpGenerator_IsInValidPress(MAP_HELP_POSTION_ID.HELP_POS_NONE, -1))
            return;
        Forceclose();
    }

    /// <summary>
    /// Sends the base popup's close press through the same gated path.
    /// </summary>
    protected override void OnClosePressed() => OnclosePressed();

    public void OnGemClick() => Counters.OnGemClick();

    public void OnCoinClick() => Counters.OnCoinClick();

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Seven significant digits hide float rounding noise, and trailing zeros drop out: 1.5 gives
    /// "1.5s" and 3 gives "3s".
    /// </summary>
    static string Seconds(float value) => value.ToString("G7", CultureInfo.InvariantCulture) + "s";

    static void SetCaption(Engine.Text.Label caption, string text, Engine.Text.FontRole font)
    {
        caption.Text = text;
        caption.Style = caption.Style with { Font = font };
    }

    /// <summary>
    /// Holds the popup in the run's locals instead of a static field, so each run has its own.
    /// </summary>
    sealed class Slot
    {
        public SingleUpgradePopup? Popup;
    }
}
