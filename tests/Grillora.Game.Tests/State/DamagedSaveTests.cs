/*
 * Checks that loading a stored save copes with damage. GoodSave makes a valid stored text, a test
 * spoils it and puts it under the storage key, and loadData or ReadStored has to react. An
 * unreadable save gives a fresh game, while a save with a few unreadable amounts loads with just
 * those restarted. In both cases the stored text is kept under a numbered copy key. The remaining
 * tests cover an undamaged save and an empty store.
 */
using CsCheck;
using Grillora.Game.State;
using Grillora.Platform.Json;
using Grillora.Platform.Text;

namespace Grillora.Game.Tests.State;

public class DamagedSaveTests
{
    /// <summary>
    /// The change runs on the record before it is packed, so it can plant bad values inside a save
    /// whose outer layers are still sound.
    /// </summary>
    static string GoodSave(Action<GAME_DATA>? change = null)
    {
        var record = StateRun.BuiltRecord();
        record.AddCoins(1234);
        change?.Invoke(record);
        return record.ToStored();
    }

    /// <summary>
    /// Each row is a function and not a finished text, because the good save is only built once the
    /// test has started its run. The rows go through the layers from outside in: Base64, zlib,
    /// JSON, record.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "empty", _ => "" },
        { "cut short", s => s[..(s.Length / 2)] },
        { "cut by one character", s => s[..^1] },
        { "bit-flipped", s => FlipByte(s, 40) },
        { "not Base64", _ => "this is not a save" },
        { "Base64 of no zlib stream", _ => Convert.ToBase64String("plain bytes"u8.ToArray()) },
        { "zlib of no JSON", _ => Zlib.PackText("{\"CurrentArea\": 1, ") },
        { "JSON that is no record", _ => Zlib.PackText("[1,2,3]") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_save_that_does_not_read_starts_afresh_and_is_kept_aside(string damage, Func<string, string> spoil)
    {
        using var game = StateRun.Start();
        var stored = spoil(GoodSave());
        game.Store.SetString(SaveEnvelope.StorageKey, stored);
        var state = game.NewGame();

        Assert.False(state.loadData(), damage);

        // The good save holds 1234 more coins than the start value, so 500 shows that nothing of
        // it was taken over.
        Assert.Equal(500, state.COIN);
        Assert.Equal(15, state.gameData.areas[0].levelInfo.Count);
        Assert.Equal(stored, game.Store.GetString(GameData.DamagedCopyKey + 1));
    }

    [Fact]
    public void Random_damage_never_crashes_the_load()
    {
        using var game = StateRun.Start();
        var good = GoodSave();

        // Both ranges include their ends. A cut at 0 gives an empty text, and the highest position
        // is the last character, which FlipBit can still change.
        Gen.Select(Gen.Int[0, good.Length - 1], Gen.Int[0, 7], Gen.Bool).Sample((at, bit, cut) =>
        {
            // CsCheck may run samples on several threads, so each sample enters the run for itself
            // before it touches any game state.
            using var scope = game.Run.Enter();
            var spoilt = cut ? good[..at] : FlipBit(good, at, bit);
            var record = StateRun.BuiltRecord();

            var outcome = record.ReadStored(spoilt);

            // Damage does not have to be noticed as unreadable. Only when it is must the record
            // still hold its start values.
            if (outcome == SaveReadOutcome.Unreadable)
                Assert.Equal(500, record.Coin);
        }, iter: 200);
    }

    [Fact]
    public void An_amount_that_does_not_decipher_restarts_from_its_start_value_and_the_save_is_kept()
    {
        using var game = StateRun.Start();
        // Two ways for an amount to fail: properly enciphered under another phrase, and not
        // enciphered at all.
        var foreign = new Currency("SomeOtherKey@phrase");
        var stored = GoodSave(r =>
        {
            r.GAME_COINS = foreign.setDefault(99999);
            r.GAME_LOLLIPOP = "garbage";
            r.PlayedlevelCount = 12;
        });
        game.Store.SetString(SaveEnvelope.StorageKey, stored);
        var log = new List<string>();
        game.Run.LogSink = log.Add;
        var state = game.NewGame();

        Assert.True(state.loadData());

        // A single log line has to name both failed amounts and the key of the copy.
        Assert.Contains(log, line => line.Contains("GAME_COINS, GAME_LOLLIPOP") && line.Contains(GameData.DamagedCopyKey + 1));
        Assert.Equal(500, state.COIN);
        Assert.Equal(1, state.LOLLIPOP);
        // Gems and the level count were not damaged, so they come through while coins and
        // lollipops restart.
        Assert.Equal(50, state.GEM);
        Assert.Equal(12, state.gameData.PlayedlevelCount);
        Assert.Equal(stored, game.Store.GetString(GameData.DamagedCopyKey + 1));
        // The restarted amount must be enciphered properly again, or this sum on it would fail.
        state.AddCoins(5);
        Assert.Equal(505, state.COIN);
    }

    [Fact]
    public void Every_damaged_save_gets_its_own_copy()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        // Neither text is a readable save. The first load takes copy number 1 and the second must
        // go on to 2 instead of overwriting it.
        game.Store.SetString(SaveEnvelope.StorageKey, "first");
        state.loadData();
        game.Store.SetString(SaveEnvelope.StorageKey, "second");
        state.loadData();

        Assert.Equal("first", game.Store.GetString(GameData.DamagedCopyKey + 1));
        Assert.Equal("second", game.Store.GetString(GameData.DamagedCopyKey + 2));
    }

    [Fact]
    public void A_saved_game_comes_back_on_the_next_launch()
    {
        var game = StateRun.Start();
        var state = game.NewGame();
        state.AddGems(25);
        state.gameData.areas[3].userCurrentLevel = 8;
        state.saveData();

        using var next = game.Relaunch();
        var again = next.NewGame();

        Assert.True(again.loadData());
        // 50 gems at the start plus the 25 added before the save.
        Assert.Equal(75, again.GEM);
        Assert.Equal(8, again.gameData.areas[3].userCurrentLevel);
        Assert.False(next.Store.HasKey(GameData.DamagedCopyKey + 1));
    }

    [Fact]
    public void No_save_is_no_load()
    {
        using var game = StateRun.Start();

        Assert.False(game.NewGame().loadData());
        Assert.False(game.Store.HasKey(GameData.DamagedCopyKey + 1));
    }

    /// <summary>
    /// Flips bits after decoding and encodes again, so the text stays valid Base64 and the damage
    /// lies in the packed bytes. The save must have more than 40 bytes for the index used above.
    /// </summary>
    static string FlipByte(string stored, int at)
    {
        var bytes = Convert.FromBase64String(stored);
        bytes[at] ^= 0x5A;
        return Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// Works on the text itself, so unlike FlipByte it can produce a character that Base64 does not
    /// allow.
    /// </summary>
    static string FlipBit(string stored, int at, int bit)
    {
        var chars = stored.ToCharArray();
        chars[at] = (char)(chars[at] ^ (1 << bit));
        return new string(chars);
    }
}
