/*
 * Checks the event data and the small state machines that use it: the shipped level and upgrade
 * tables, the gift that waits to be shown, the fruit plate's recipe choice, and the lint over
 * event levels. Table tests load straight from the content folder, while gift and plate tests
 * first start a level through EventRun, because those objects work on the current save and scene.
 * The lint test swaps one faulty level into otherwise shipped tables.
 */
using Grillora.Game.Events;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Level;
using static Grillora.Game.State.RunStateAccess;
using I = Grillora.Game.Level.Ids.INGREDIENTS_IDS;
using R = Grillora.Game.Level.Ids.RECEIPE_ID;

namespace Grillora.Game.Tests.Events;

/// <summary>The event tables as the shipped content fills them, the gift queue, and the plate makers' sets.</summary>
public sealed class EventTableTests : IDisposable
{
    readonly EventRun run = new(seed: 2);

    [Fact]
    public void Every_event_has_thirty_levels_whose_fifths_carry_gifts()
    {
        var tables = EventLevelDesigner.Load(TableRun.ContentRoot);
        var steps = EventUpgradeDesigner.Load(TableRun.ContentRoot);
        for (var e = 0; e < EventFiles.EventCount; e++)
        {
            Assert.Equal(30, tables.LevelCount(e));
            // Both directions are checked: indexes 4, 9, 14, 19, 24 and 29 must carry a gift, and
            // the other levels must not.
            for (var l = 0; l < 30; l++)
                Assert.Equal(l % 5 == 4, tables.Row(e, l).gift.Count > 0);
        }
        Assert.Contains(tables.eventData.SelectMany(levels => levels).SelectMany(l => l.gift),
            g => g.rewardType == EVENT_REWARD_TYPE.INFINITE_ENERGY && g.rewardValue == 2.5f);
        Assert.Equal(0, steps.GetIngredientUnlockLevel(I.A_EGG));
        Assert.Equal(0, steps.GetMachineUpgradeLevel(MACHINE_IDS.E_FRUIT_PLATE_MAKER, 7));
    }

    [Fact]
    public void A_gift_won_but_never_taken_is_armed_again_when_the_map_opens_and_not_once_taken()
    {
        run.StartLevel(2, 6);
        var gifts = EventRewardDesigner.Instance;
        Assert.False(gifts.createPopUp);

        gifts.RearmUntakenGift();
        Assert.True(gifts.createPopUp);
        Assert.Equal((2, 4), (gifts.eventIndex, gifts.levelIndex));
        Assert.True(gifts.IsAnyGiftPending());

        // The flag is lowered by hand, or it would still be up from the first arming and say
        // nothing about the second call.
        gifts.createPopUp = false;
        GameData.Instance.SetEventGiftRewarded(2, 4, true);
        gifts.RearmUntakenGift();
        Assert.False(gifts.createPopUp);
        Assert.False(gifts.IsAnyGiftPending());
    }

    [Fact]
    public void An_armed_gift_waits_its_half_second_of_open_map_before_it_shows()
    {
        run.StartLevel(0, 5);
        var gifts = EventRewardDesigner.Instance;
        gifts.CreateLevelPopUp(0, 4);
        Assert.False(gifts.Step(1f, mayShow: false));
        Assert.Equal(EventRewardDesigner.ArmWait, gifts.waitTime);
        // Time spent while showing is barred does not count, so the full wait is still ahead. From
        // 0.5 the first step leaves 0.2 and the second uses it up, yet that step still answers
        // false; the next one shows the gift, however short it is.
        Assert.False(gifts.Step(0.3f, mayShow: true));
        Assert.False(gifts.Step(0.3f, mayShow: true));
        Assert.True(gifts.Step(0.02f, mayShow: true));

        gifts.createPopUp = false;
        // Index 3 is not the last of its group and carries no gift, so nothing is armed.
        gifts.CreateLevelPopUp(0, 3);
        Assert.False(gifts.createPopUp);
    }

    [Theory]
    [InlineData(new[] { I.E_GRAPES }, R.E_GRAPES)]
    [InlineData(new[] { I.E_GRAPES, I.E_GRAPES }, R.E_GRAPES)]
    [InlineData(new[] { I.E_GRAPES, I.E_PINEAPPLE, I.E_WATERMELLON }, R.E_GRAPES_PINEAPPLE_WATERLEMON)]
    [InlineData(new[] { I.E_WATERMELLON, I.E_GRAPES, I.E_PINEAPPLE }, R.E_GRAPES_PINEAPPLE_WATERLEMON)]
    [InlineData(new[] { I.E_PINEAPPLE, I.E_WATERMELLON }, R.E_PINEAPPLE_WATERLEMON)]
    public void The_fruit_plate_builds_the_set_of_pieces_tapped_in_any_order(I[] pieces, R dish)
    {
        run.StartLevel(0, 29);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var maker = FruitPlateMaker.Instance!;
        foreach (var piece in pieces)
            maker.AddIngredient(piece);
        Assert.Equal(dish, maker.dish.RecObject.id);
    }

    [Fact]
    public void A_set_not_yet_open_at_the_level_leaves_the_plate_as_it_was_and_its_trays_wait()
    {
        // Level 7 offers grapes and pineapple alone; their plate together opens at 15, watermelon at 11.
        run.StartLevel(0, 6);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var maker = FruitPlateMaker.Instance!;
        maker.AddIngredient(I.E_GRAPES);
        maker.AddIngredient(I.E_PINEAPPLE);
        // The refused pineapple leaves the grapes in place, so the player keeps a dish that can
        // still be served.
        Assert.Equal(R.E_GRAPES, maker.dish.RecObject.id);
        Assert.False(maker.sources[2].ActiveSelf);
        Assert.True(maker.sources[0].ActiveSelf);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Each row pairs words expected in the lint's message with a copy of Good that breaks a rule.
    /// Extra customers are put in front of Good's own, so their number does not fall below the
    /// minimum and raise a different complaint.
    /// </summary>
    public static TheoryData<string, EventLevelData> FaultyLevels() => new()
    {
        { "needs at least 3", Good with { currentCustomers = [.. Good.currentCustomers.Take(2)] } },
        { "give 3, for the 3rd", Good with { ComboValues = [30, 50] } },
        { "orders 4 dishes", Good with { currentCustomers = [Tea(R.E_LEMON_TEA, R.E_LEMON_TEA, R.E_CORN, R.E_CORN), .. Good.currentCustomers] } },
        { "past the level's 2 spots", Good with { currentCustomers = [new CUSTOMER_DATA { locId = CUSTOMER_LOCATION_IDS.LOCATION_3, recipeList = [R.E_CORN] }, .. Good.currentCustomers] } },
        { "list E_WAFLE_MAKER instead", Good with { currentMachines = [.. Good.currentMachines, MACHINE_IDS.E_WAFLE_WORKBOARD] } },
        { "does not list E_WAFLE_MAKER", Good with { currentCustomers = [Tea(R.E_WAFFLE), .. Good.currentCustomers] } },
        { "which opens at event level 17", Good with { currentCustomers = [Tea(R.E_CORN_GREEN_MINT_AND_WHITE_MAYO), .. Good.currentCustomers] } },
    };

    /// <summary>
    /// The base for the rows: three customers, three combo values, two open spots, and machines for
    /// tea and corn but not for waffles.
    /// </summary>
    static readonly EventLevelData Good = new()
    {
        CustomerMaxSlotOpen = 2,
        MaxLevelTarget = 40,
        ComboValues = [30, 50, 70],
        currentMachines = [MACHINE_IDS.E_LEMON_TEA_MAKER, MACHINE_IDS.E_CORN_FRYER],
        currentCustomers = [Tea(R.E_LEMON_TEA), Tea(R.E_CORN), Tea(R.E_LEMON_TEA, R.E_CORN)],
    };

    static CUSTOMER_DATA Tea(params R[] order) => new() { recipeList = order };

    [Theory]
    [MemberData(nameof(FaultyLevels))]
    public void The_lint_names_what_an_event_level_breaks(string mend, EventLevelData level)
    {
        var content = TableRun.ContentRoot;
        var shipped = EventLevelDesigner.Load(content);
        // The faulty level takes the first place of the first event, which the messages call
        // level1, counting from one. The rest stays as shipped.
        var levels = new EventLevelDesigner([[level, .. shipped.eventData[0].Skip(1)], shipped.eventData[1], shipped.eventData[2]], shipped.Tuning);
        var problems = EventRules.Check(levels, EventUpgradeDesigner.Load(content), Grillora.Game.Level.ReceipeDeseigner.Load(content));
        Assert.Contains(problems, p => p.StartsWith("levels/event-0.jsonl level1", StringComparison.Ordinal) && p.Contains(mend, StringComparison.Ordinal));
        // The shipped tables alone give no problems, so the complaint found above comes from the
        // swapped level.
        Assert.Empty(EventRules.Check(shipped, EventUpgradeDesigner.Load(content), Grillora.Game.Level.ReceipeDeseigner.Load(content)));
    }
}
