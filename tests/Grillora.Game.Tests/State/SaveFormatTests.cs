/*
 * Pins down how a game record turns into stored text and comes back: values surviving a round
 * trip, key names and order, starting level counts, and the rules for reading absent, mistyped,
 * reordered or surplus data. Each test opens a StateRun before it builds records, since they are
 * built within the entered run. The random-value tests get their draws from SampleRecords and
 * write them into a record with Scramble; the others feed short JSON texts to setJsonObject or
 * look inside the stored form. Round trips compare whole JSON texts, so a field that Scramble
 * leaves out is compared at its starting value and proves little.
 */
using CsCheck;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Platform.Json;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class SaveFormatTests
{
    /// <summary>
    /// Opens the envelope of a real stored save and parses the JSON inside, so the key tests see
    /// the names and order that reach the store. The cast throws if the root is not an object.
    /// </summary>
    static JsonObject Saved(GAME_DATA record) => (JsonObject)JsonNode.Parse(SaveEnvelope.Open(record.ToStored()));

    [Fact]
    public void Every_saved_field_survives_a_save_and_load_unchanged()
    {
        // A step of 7 makes the plain amounts 0, 7, 14 and so on, one per entry of
        // StoredAmount.All, so an amount read into the wrong field can show as a difference.
        SampleRecords(amountStep: 7, iter: 60, (ints, flags, richest, gifts, amounts) =>
        {
            var written = StateRun.BuiltRecord();
            Scramble(written, ints, flags, richest, gifts, amounts);

            // The reader has to be a fresh record: an empty saved gift list leaves the reader's
            // own list in place, so a draw with no gifts matches because this record starts with
            // none.
            var read = StateRun.BuiltRecord();
            read.ReadStored(written.ToStored());

            // Equal texts could hide a loss that both records write alike, such as a long above
            // 2^53 being rounded, so the full-range long and the gift strings are compared as held
            // values too.
            Assert.Equal(written.getJsonObject().ToJson(), read.getJsonObject().ToJson());
            Assert.Equal(written.RichestChefCoins, read.RichestChefCoins);
            Assert.Equal(written.GiftRecievedFromDeviceId, read.GiftRecievedFromDeviceId);
        });
    }

    // The writer packs the save after the game has gone on: what it packs is the record as it stood when saved,
    // in the very form a save packed at once has, so saves written either way read alike.
    [Fact]
    public void A_save_packed_later_holds_the_record_as_it_was_when_saved_in_the_same_form()
    {
        SampleRecords(amountStep: 3, iter: 20, (ints, flags, richest, gifts, amounts) =>
        {
            var record = StateRun.BuiltRecord();
            Scramble(record, ints, flags, richest, gifts, amounts);
            var atOnce = record.ToStored();

            // The state must be captured before ToStoredLater returns, because the record is
            // changed below before later() is called.
            var later = record.ToStoredLater();
            // Ints go up by one, flags flip and a gift is added. The amounts array stays the same,
            // but Scramble picks from it by the drawn ints, so the picks move as well.
            Scramble(record, [.. ints.Select(n => n + 1)], [.. flags.Select(f => !f)], richest + 1, [.. gifts, "later"], amounts);
            // Changes a value directly on a nested sub-level: a capture that copied the outer
            // objects but shared the inner ones would follow the live record and fail the
            // comparison below.
            record.areas[0].levelInfo[0].subLevelInfo[0].starValue += 1;

            Assert.Equal(atOnce, later());
            // Proves that the changes reach the stored form; without this the test would also pass
            // if nothing had been changed.
            Assert.NotEqual(atOnce, record.ToStored());
        });
    }

    // Draws the values a record is scrambled from, with the stored amounts spaced by the given step, and runs the
    // check on each draw inside one game's run.
    static void SampleRecords(int amountStep, int iter, Action<int[], bool[], long, string[], string[]> check)
    {
        using var game = StateRun.Start();
        var currency = Constant.currecy;
        // The amount fields hold text, so setDefault turns each plain number into that form first.
        // This happens on the test's own thread, where the run is already entered.
        var amounts = Enumerable.Range(0, StoredAmount.All.Count).Select(i => currency.setDefault(i * amountStep)).ToArray();
        // A record has far more fields than the 40 ints and 40 flags drawn, so Scramble goes round
        // them repeatedly. Gift lists have 0 to 4 strings, which lets the empty list come up.
        Gen.Select(Gen.Int.Array[40], Gen.Bool.Array[40], Gen.Long, Gen.String.Array[0, 4]).Sample((ints, flags, richest, gifts) =>
        {
            // Samples may run on other threads: each enters the test's run.
            using var scope = game.Run.Enter();
            check(ints, flags, richest, gifts, amounts);
        }, iter: iter);
    }

    // Sets every saved field of the record, down to the last sub-level, from the drawn values.
    static void Scramble(GAME_DATA d, int[] n, bool[] f, long richest, string[] gifts, string[] amounts)
    {
        // Next and Flag advance the same counter, so a field's value depends on its place in the
        // order of calls: call 41 is back at index 0. Equal arrays therefore fill two records
        // alike, and a field added midway shifts the values after it. Neither array may be empty,
        // as % would divide by zero.
        var k = 0;
        int Next() => n[k++ % n.Length];
        bool Flag() => f[k++ % f.Length];
        (d.CurrentArea, d.UnlockedAreaCount, d.PlayedlevelCount, d.WatchedVideoCount) = (Next(), Next(), Next(), Next());
        // A stored 0 reads back as 2, which would break the round trip, so a drawn 0 is replaced
        // by 3.
        d.MaxDeleteCount = Next() is var m && m != 0 ? m : 3;
        d.RichestChefCoins = richest;
        (d.EnergyRefillCompleted, d.InstantCookBoosterHelpCompleted, d.ExtraTipBoosterHelpCompleted, d.NoBurnBoosterHelpCompleted) = (Flag(), Flag(), Flag(), Flag());
        (d.IsFacebookRewardGiven, d.PowerDontBurnIsActive, d.PowerDoubleMoneyIsActive, d.PowerInstantCookIsActive) = (Flag(), Flag(), Flag(), Flag());
        (d.DailyTaskHelpCompleted, d.IsHearthlyGameRewarded, d.IsBazzleGameRewarded, d.IsDancePartyPassPurchased) = (Flag(), Flag(), Flag(), Flag());
        (d.IsDancePartyGirlPurchased, d.IsDancePartyHelpShown, d.IsIapCustomer1Purchased) = (Flag(), Flag(), Flag());
        (d.IsIapCustomer2Purchased, d.IsIapCustomer3Purchased) = (Flag(), Flag());
        // Text(d) gives a reference to the amount field, so assigning to it writes into the
        // record. The mask clears the sign bit, because i plus a drawn int can be negative and %
        // would then give a negative index: -1 becomes 2147483647, which % brings into range.
        for (var i = 0; i < StoredAmount.All.Count; i++)
            StoredAmount.All[i].Text(d) = amounts[((i + Next()) & int.MaxValue) % amounts.Length];
        foreach (var area in d.areas)
        {
            (area.areaId, area.userCurrentLevel, area.unlockedLevel, area.CustomerPatience, area.ExtraTip) = (Next(), Next(), Next(), Next(), Next());
            // Emptied first because a record may be scrambled twice, as in the packed-later test;
            // otherwise the ids would pile up.
            area.usedRecipeIds.Clear();
            // The casts accept ints that match no named enum member, so the save has to carry the
            // bare number unchanged.
            area.usedRecipeIds.AddRange([(RECEIPE_ID)Next(), (RECEIPE_ID)Next()]);
            area.IsNewAreaUnlockPopupShown = Flag();
            // Walking the keys covers whichever upgrade fields an area type has, without naming
            // them here.
            foreach (var field in area.Upgrades)
                area[field.Key] = Next();
            foreach (var level in area.levelInfo)
            {
                (level.levelStatus, level.userCurrentSubLevel, level.IsChestRewarded) = ((LEVEL_STATUS)Next(), Next(), Flag());
                foreach (var sub in level.subLevelInfo)
                    (sub.subLevelStatus, sub.starValue, sub.coinsEarned, sub.levelPlayedCount, sub.StarUnlockEffectPlayed) = ((LEVEL_STATUS)Next(), Next(), Next(), Next(), Flag());
            }
        }
        // The twelve tutorial flags below belong to the first area's own type; the cast throws if
        // another type ever stands at position 0.
        var first = (ZELVANTA1_DATA)d.areas[0];
        (first.GameStartHelpCompleted, first.GameUpgrade1HelpCompleted, first.GameUpgradePlateHelpCompleted, first.GameUpgrade2HelpCompleted) = (Flag(), Flag(), Flag(), Flag());
        (first.GameTimerHelpCompleted, first.GameHeartHelpCompleted, first.GameMapPestryHelpCompleted, first.GameIngamePestryHelpCompleted) = (Flag(), Flag(), Flag(), Flag());
        (first.GameLollipopHelpCompleted, first.GameDustbinHelpCompleted, first.GameReplayHelpCompleted, first.GameMapPinicEventHelpCompleted) = (Flag(), Flag(), Flag(), Flag());
        foreach (var ev in d.events)
        {
            (ev.eventId, ev.eventCurrentGroupIndex, ev.eventCurrentLevel, ev.eventUnlockedLevel) = (Next(), Next(), Next(), Next());
            foreach (var level in ev.levelInfo)
                (level.levelStatus, level.starValue, level.coinsEarned, level.levelPlayedCount, level.StarUnlockEffectPlayed, level.IsGiftRewarded) = ((LEVEL_STATUS)Next(), Next(), Next(), Next(), Flag(), Flag());
        }
        d.GiftRecievedFromDeviceId.Clear();
        d.GiftRecievedFromDeviceId.AddRange(gifts);
        // BuiltRecord adds two achievements for this loop to fill; with an empty list the
        // achievement fields would go untested.
        foreach (var a in d.achievementdata.AchievementList)
        {
            (a.currentValue, a.Star1Rewarded, a.Star2Rewarded, a.Star3Rewarded) = (Next(), Flag(), Flag(), Flag());
            (a.Star1UnlockShown, a.Star2UnlockShown, a.Star3UnlockShown) = (Flag(), Flag(), Flag());
        }
    }

    /// <summary>
    /// Reading finds values by name, and a missing key can reset its field, so a renamed key would
    /// lose what older saves hold under it. The comparison covers names, count and positions; the
    /// spellings have to stay exactly as they are.
    /// </summary>
    [Fact]
    public void The_record_writes_its_keys_in_the_stored_order()
    {
        using var game = StateRun.Start();

        var keys = Saved(StateRun.BuiltRecord()).Keys;

        Assert.Equal(
        [
            "CurrentArea", "UnlockedAreaCount", "GAME_COINS", "GAME_GEMS", "GAME_ENERGY", "GAME_DINNERDASH_CUSTOMER",
            "GAME_EXTRA_CUSTOMERS", "GAME_SECOND_CHANCE", "GAME_LOLLIPOP", "GAME_EXTRA_TIME", "GAME_PESTRY_COUNT",
            "GAME_PESTRY_LEVEL", "RichestChefCoins", "PlayedlevelCount", "WatchedVideoCount", "MaxDeleteCount",
            "EnergyRefillCompleted", "InstantCookBoosterHelpCompleted", "ExtraTipBoosterHelpCompleted",
            "NoBurnBoosterHelpCompleted", "IsFacebookRewardGiven", "achievementdata", "PowerDontBurnCount",
            "PowerDoubleMoneyCount", "PowerInstantCookCount", "PowerDontBurnIsActive", "PowerDoubleMoneyIsActive",
            "PowerInstantCookIsActive", "DailyTaskHelpCompleted", "IsHearthlyGameRewarded", "IsBazzleGameRewarded",
            "IsDancePartyPassPurchased", "IsDancePartyGirlPurchased", "IsDancePartyHelpShown", "IsIapCustomer1Purchased",
            "IsIapCustomer2Purchased", "IsIapCustomer3Purchased", "areas", "events", "GiftRecievedFromDeviceId",
        ], keys);
    }

    /// <summary>
    /// The shared area fields sit inside AreaLevelData at position 0. After it come nine upgrade
    /// keys (1 to 9), twelve tutorial flags (10 to 21) and the popup flag last. The test names the
    /// two ends of each block, so a swap inside a block would not show here.
    /// </summary>
    [Fact]
    public void The_first_area_is_wrapped_and_carries_its_tutorial_flags_before_the_unlock_popup_flag()
    {
        using var game = StateRun.Start();

        var area = Saved(StateRun.BuiltRecord())["areas"][0].AsObject();
        var keys = area.Keys.ToList();

        Assert.Equal("AreaLevelData", keys[0]);
        Assert.Equal(["areaId", "userCurrentLevel", "unlockedLevel", "CustomerPatience", "ExtraTip", "levelInfo", "usedRecipeIds"], area["AreaLevelData"].AsObject().Keys);
        Assert.Equal("CoffeeUpgradeLevel", keys[1]);
        Assert.Equal("WorkBoardUpgradeLevel", keys[9]);
        Assert.Equal("GameStartHelpCompleted", keys[10]);
        Assert.Equal("GameMapPinicEventHelpCompleted", keys[21]);
        Assert.Equal("IsNewAreaUnlockPopupShown", keys[^1]);
        Assert.Equal(["levelStatus", "userCurrentSubLevel", "IsChestRewarded", "subLevelInfo"], area["AreaLevelData"]["levelInfo"][0].AsObject().Keys);
    }

    [Fact]
    public void A_new_game_builds_the_content_level_counts_with_only_the_first_levels_open()
    {
        using var game = StateRun.Start();
        var record = StateRun.BuiltRecord();

        Assert.Equal([15, 25, 40, 40, 40, 40, 40], record.areas.Select(a => a.levelInfo.Count));
        Assert.Equal([30, 30, 30], record.events.Select(e => e.levelInfo.Count));
        Assert.IsType<EVENT1_DATA>(record.events[0]);
        Assert.IsType<EVENT2_DATA>(record.events[2]);
        // The first area has an unlockedLevel of 1 and its first level and sub-level open. The six
        // other areas start at 0, while each event starts with its first level open.
        var first = record.areas[0];
        Assert.Equal(1, first.unlockedLevel);
        Assert.Equal(LEVEL_STATUS.UNLOCKED_NOT_PLAYED, first.levelInfo[0].levelStatus);
        Assert.Equal([LEVEL_STATUS.UNLOCKED_NOT_PLAYED, LEVEL_STATUS.LOCKED, LEVEL_STATUS.LOCKED], first.levelInfo[0].subLevelInfo.Select(s => s.subLevelStatus));
        Assert.Equal(LEVEL_STATUS.LOCKED, first.levelInfo[1].levelStatus);
        Assert.All(record.areas.Skip(1), a => Assert.Equal(0, a.unlockedLevel));
        Assert.All(record.events, e => Assert.Equal(LEVEL_STATUS.UNLOCKED_NOT_PLAYED, e.levelInfo[0].levelStatus));
        Assert.All(record.events, e => Assert.Equal(LEVEL_STATUS.LOCKED, e.levelInfo[1].levelStatus));
    }

    /// <summary>
    /// Absent, null and 0 come out as 2, and a number in quotes is converted first, so "3" gives 3.
    /// A 0 therefore cannot survive a save and load.
    /// </summary>
    [Theory]
    [InlineData("""{}""", 2)]
    [InlineData("""{"MaxDeleteCount":0}""", 2)]
    [InlineData("""{"MaxDeleteCount":3}""", 3)]
    [InlineData("""{"MaxDeleteCount":"3"}""", 3)]
    [InlineData("""{"MaxDeleteCount":null}""", 2)]
    public void A_discard_setting_of_nothing_reads_as_two(string json, int expected)
    {
        using var game = StateRun.Start();
        var record = StateRun.BuiltRecord();

        record.setJsonObject(json);

        Assert.Equal(expected, record.MaxDeleteCount);
    }

    /// <summary>
    /// Each JSON value is read once as a number and once as a flag. Numbers lose their fraction
    /// toward zero (-7.9 gives -7), and numeric text is trimmed and parsed, exponents included
    /// ("1e2" gives 100); the rest give 0. As a flag, a number is true even when it is 0, and text
    /// is true unless it is empty or says false once trimmed; null, arrays and objects are false.
    /// </summary>
    [Theory]
    [InlineData("7", 7, true)]
    [InlineData("7.9", 7, true)]
    [InlineData("-7.9", -7, true)]
    [InlineData("\" 12 \"", 12, true)]
    [InlineData("\"1e2\"", 100, true)]
    [InlineData("\"twelve\"", 0, true)]
    [InlineData("\"\"", 0, false)]
    [InlineData("\"TRUE\"", 0, true)]
    [InlineData("\" false \"", 0, false)]
    [InlineData("0", 0, true)]
    [InlineData("true", 0, true)]
    [InlineData("false", 0, false)]
    [InlineData("null", 0, false)]
    [InlineData("[1]", 0, false)]
    [InlineData("{}", 0, false)]
    public void Wrongly_typed_values_read_by_the_value_rules(string value, int asNumber, bool asFlag)
    {
        using var game = StateRun.Start();
        var record = StateRun.BuiltRecord();

        // The value is spliced in as raw JSON, so a text case brings its own quotes. With two
        // dollar signs, single braces are plain text and double braces mark the hole.
        record.setJsonObject($$"""{"PlayedlevelCount":{{value}},"EnergyRefillCompleted":{{value}}}""");

        Assert.Equal(asNumber, record.PlayedlevelCount);
        Assert.Equal(asFlag, record.EnergyRefillCompleted);
    }

    [Fact]
    public void Missing_keys_reset_plain_values_but_keep_guarded_flags_amounts_and_gifts()
    {
        using var game = StateRun.Start();
        var record = StateRun.BuiltRecord();
        // These differ from the starting values, so that a field that was reset can be told from
        // one that was kept.
        record.PlayedlevelCount = 9;
        record.IsDancePartyPassPurchased = true;
        record.IsIapCustomer3Purchased = true;
        record.GiftRecievedFromDeviceId.Add("friend");
        var coins = record.GAME_COINS;

        // Three present but unusual values: an empty amount text, an amount as a bare number, and
        // an empty gift list. The other keys are absent.
        record.setJsonObject("""{"GAME_GEMS":"","GAME_ENERGY":5,"GiftRecievedFromDeviceId":[]}""");

        Assert.Equal(0, record.PlayedlevelCount);
        Assert.True(record.IsDancePartyPassPurchased);
        Assert.True(record.IsIapCustomer3Purchased);
        Assert.Equal(coins, record.GAME_COINS);
        Assert.Equal(0, record.DINNERDASH_CUSTOMER);
        // The empty text does not count as zero: gems come out at 50, the amount a new game starts
        // with.
        Assert.Equal(50, record.Gem);
        Assert.Equal(5, record.Energy);
        Assert.Equal(["friend"], record.GiftRecievedFromDeviceId);
    }

    [Fact]
    public void Amount_texts_are_read_back_as_written_without_enciphering_again()
    {
        using var game = StateRun.Start();
        var record = StateRun.BuiltRecord();
        var first = record.ToStored();

        var read = StateRun.BuiltRecord();
        read.ReadStored(first);

        // GAME_COINS is the enciphered text, not the number, so this compares the very characters
        // read back.
        Assert.Equal(record.GAME_COINS, read.GAME_COINS);
        // Saving straight after loading must give the identical text, so nothing that varies
        // between calls may enter the stored form.
        Assert.Equal(first, read.ToStored());
    }

    /// <summary>
    /// Nine saved entries against seven records: the last two are dropped. Five entries: the last
    /// two records keep their starting values.
    /// </summary>
    [Theory]
    [InlineData(9, 7)]
    [InlineData(5, 5)]
    public void Saved_areas_fill_the_records_by_position_and_never_add_any(int savedAreas, int filled)
    {
        using var game = StateRun.Start();
        // Entry i carries i + 1, so five entries hold 1 to 5 and a value tells which position it
        // came from. Three dollar signs make triple braces the hole, because two closing braces of
        // the JSON follow directly after it.
        var entries = string.Join(",", Enumerable.Range(0, savedAreas).Select(i => $$$"""{"AreaLevelData":{"userCurrentLevel":{{{i + 1}}}}}"""));
        var record = StateRun.BuiltRecord();

        record.setJsonObject($$"""{"areas":[{{entries}}]}""");

        Assert.Equal(7, record.areas.Count);
        Assert.Equal(Enumerable.Range(1, filled), record.areas.Take(filled).Select(a => a.userCurrentLevel));
        Assert.All(record.areas.Skip(filled), a => Assert.Equal(0, a.userCurrentLevel));
        Assert.All(record.areas.Skip(filled), a => Assert.Equal(0, a.unlockedLevel));
    }

    [Fact]
    public void A_non_empty_gift_list_replaces_the_one_held()
    {
        using var game = StateRun.Start();
        var record = StateRun.BuiltRecord();
        // This entry must disappear rather than be joined by the new ones; an empty saved list
        // would have left it in place.
        record.GiftRecievedFromDeviceId.Add("old");

        record.setJsonObject("""{"GiftRecievedFromDeviceId":["a","b"]}""");

        Assert.Equal(["a", "b"], record.GiftRecievedFromDeviceId);
    }

    [Fact]
    public void Reordered_keys_read_the_same()
    {
        using var game = StateRun.Start();
        var record = StateRun.BuiltRecord();
        record.PlayedlevelCount = 4;
        record.IsBazzleGameRewarded = true;
        record.areas[2].userCurrentLevel = 6;
        var saved = record.getJsonObject();
        var reversed = new JsonObject();
        // Re-adds the top-level keys last to first; the objects nested below keep their own order.
        foreach (var (key, value) in saved.Reverse())
            reversed[key] = value;

        var read = StateRun.BuiltRecord();
        read.setJsonObject(reversed.ToJson());

        Assert.Equal(saved.ToJson(), read.getJsonObject().ToJson());
    }

    [Fact]
    public void A_stored_save_is_a_best_level_zlib_stream_in_standard_base64()
    {
        using var game = StateRun.Start();

        // FromBase64String throws on characters outside the standard alphabet, such as the
        // URL-safe - and _, so getting past this line checks the encoding.
        var bytes = Convert.FromBase64String(StateRun.BuiltRecord().ToStored());

        // The two zlib header bytes: 0x78 means deflate with a 32 KB window, and 0xDA carries the
        // flag for the highest compression level.
        Assert.Equal([0x78, 0xDA], bytes[..2]);
    }
}
