/*
 * Checks what a launch does when the stored save or the settings file does not read: it goes back
 * to an earlier good state or starts afresh, keeps a copy of a damaged save, and leaves a notice
 * for the player. Damage is written into the store or file of one run, and the next launch on the
 * same folder has to cope with it.
 */
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class SaveRecoveryTests
{
    /// <summary>A third launch after two good ones: the second read its save cleanly, then played on and saved again.</summary>
    static (StateRun Game, string Damaged) ThirdLaunchWithDamagedSave(string damage)
    {
        // Coins go from 500 to 600 in the first save and to 650 in the second, which the damage
        // then overwrites. Relaunch disposes the run it is called on, so the caller has just the
        // returned one to dispose.
        var first = StateRun.Start();
        var state = first.Launch();
        state.AddCoins(100);
        state.saveData();

        var second = first.Relaunch();
        state = second.Launch();
        state.AddCoins(50);
        state.saveData();
        second.Store.SetString(SaveEnvelope.StorageKey, damage);

        return (second.Relaunch(), damage);
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("")]
    public void A_save_that_does_not_read_is_kept_aside_and_the_last_good_save_is_played_on(string damage)
    {
        var (game, damaged) = ThirdLaunchWithDamagedSave(damage);
        using var _ = game;

        var state = game.Launch();

        // The second launch read 600 coins cleanly; the 50 after it were in the damaged save.
        Assert.Equal(600, state.COIN);
        Assert.Equal(damaged, game.Store.GetString(GameData.DamagedCopyKey + 1));
        // The main key must hold a readable save again, or the next launch would have to recover
        // once more.
        Assert.Equal(SaveReadOutcome.Read, GAME_DATA.CheckStored(game.Store.GetString(SaveEnvelope.StorageKey)));
        Assert.Equal(SaveNotice.RestoredLastGood, state.PendingSaveNotice);
    }

    [Fact]
    public void With_no_good_save_to_fall_back_on_a_new_game_starts_and_the_old_save_is_kept()
    {
        using var game = StateRun.Start();
        // Nothing has launched on this folder yet, so there is no last good save to return to.
        game.Store.SetString(SaveEnvelope.StorageKey, "not a save");

        var state = game.Launch();

        Assert.Equal(500, state.COIN);
        Assert.Equal("not a save", game.Store.GetString(GameData.DamagedCopyKey + 1));
        Assert.Equal(SaveNotice.StartedAfresh, state.PendingSaveNotice);
    }

    [Fact]
    public void A_damaged_last_good_save_is_not_used()
    {
        using var game = StateRun.Start();
        game.Store.SetString(SaveEnvelope.StorageKey, "not a save");
        game.Store.SetString(GameData.LastGoodKey, "not one either");

        Assert.Equal(500, game.Launch().COIN);
        Assert.Equal(SaveNotice.StartedAfresh, GameData.Instance.PendingSaveNotice);
    }

    [Fact]
    public void The_player_is_told_once_when_the_map_first_shows()
    {
        var (game, _) = ThirdLaunchWithDamagedSave("garbage");
        using var _ = game;
        var toasts = new List<string>();
        game.Seams.Toaster_ShowToastMessage = toasts.Add;
        game.Launch();
        // Steps taken before the map is on screen must neither show the notice nor use it up.
        game.Host.Step(3);
        Assert.Empty(toasts);

        Constant.CurrentState = ScreenState.MAP_SCREEN;
        game.Host.Step(3);

        Assert.Equal(["Your save could not be read, so your game goes on from your last good save."], toasts);
        Assert.Equal(SaveNotice.None, GameData.Instance.PendingSaveNotice);
    }

    [Fact]
    public void A_damaged_settings_file_is_read_from_its_backup_and_the_player_is_told()
    {
        var first = StateRun.Start();
        var state = first.Launch();
        // The start-up write must be finished first, so that the save below goes out as a separate
        // write and leaves a backup without the 100 coins.
        first.Store.WaitForWrites();
        state.AddCoins(100);
        state.saveData();
        // A second write: the file of the first step becomes the backup.
        first.Host.Step();
        var path = first.Store.FilePath;

        // The callback runs after the old run's last write and before the new run opens the file,
        // so the damage is neither overwritten nor missed.
        using var game = first.Relaunch(meanwhile: () => File.WriteAllText(path, "scrambled"));
        var again = game.Launch();

        Assert.Equal(SaveNotice.SettingsFromBackup, again.PendingSaveNotice);
        Assert.Equal(500, again.COIN);
    }
}
