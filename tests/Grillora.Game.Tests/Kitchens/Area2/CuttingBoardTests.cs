/*
 * Plays the fish board's cutting board and bowls through a KitchenRun, mixing real taps with bowls
 * and plates set by hand. Open starts the level with the wanted upgrades, waits for play and
 * stores the board that Bowls, Cut, Fill and Filled work on, so it has to come before them. A cut
 * goes from IDLE to START_COOKING and back to IDLE once its greens are in the bowls; if no bowl is
 * empty it waits in READY. A tapped bowl then gives its portion to a fish.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area2;

/// <summary>
/// The fish board's cutting board and its bowls of greens in the shack's real kitchen, driven by taps: a cut
/// fills every empty bowl at once, and a bowl's portion goes on the first fish that takes it.
/// </summary>
public sealed class CuttingBoardTests : IDisposable
{
    // A level after the lemon and the greens have both come to the fish.
    const int Level = 14;

    readonly KitchenRun shack = new(Shack.Area, seed: 3, "grillora-cutting-board-tests");
    /// <summary>
    /// Stays null until Open has run.
    /// </summary>
    FishWorkBoard board = null!;

    void Open(int cuttingBoardLevel, int boardLevel = 2)
    {
        shack.StartLevel(Level, 1, game =>
        {
            // Each call raises the machine by one level, so the number of rounds is the level
            // reached.
            for (var i = 0; i < cuttingBoardLevel; i++)
                game.UpgradeMachineUpgradeLevel(MACHINE_IDS.C_CUTTING_BOARD);
            for (var i = 0; i < boardLevel; i++)
                game.UpgradeMachineUpgradeLevel(MACHINE_IDS.C_FISH_WORKBOARD);
        });
        shack.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 10);
        board = FishWorkBoard.Instance!;
    }

    GreenVegScript Bowls => board.greenVegIngredient;

    /// <summary>
    /// Needs at least one empty bowl: with all filled the tap starts nothing, and the first check
    /// fails.
    /// </summary>
    void Cut()
    {
        shack.Host.Tap(board.CuttingBoard);
        Assert.Equal(MACHINE_STATE.START_COOKING, board.CuttingBoard.MachineState);
        shack.Until(() => board.CuttingBoard.MachineState == MACHINE_STATE.IDLE, "the cut", 10);
    }

    /// <summary>
    /// Puts portions straight into the bowls without a cut, so a test can choose exactly which ones
    /// are filled.
    /// </summary>
    void Fill(params int[] bowls)
    {
        foreach (var bowl in bowls)
            Bowls.SetEmpty(false, bowl);
    }

    /// <summary>
    /// Turns isEmpty around and covers only the bowls the upgrade opens, so at level 1 the list has
    /// two entries.
    /// </summary>
    bool[] Filled => [.. Enumerable.Range(0, Bowls.MaxStorageCount).Select(i => !Bowls.isEmpty[i])];

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void The_stand_has_as_many_bowls_as_the_cutting_boards_upgrade_gives(int level, int bowls)
    {
        Open(level);
        Assert.True(board.CuttingBoard.ActiveInHierarchy);
        Assert.Equal(bowls, Bowls.MaxStorageCount);
        // There is a separate stand for one, two and three bowls. At upgrade level 1 only Plate2
        // may show.
        Assert.True((bowls == 1 ? Bowls.Plate1 : bowls == 2 ? Bowls.Plate2 : Bowls.Plate3).ActiveSelf);
        Assert.Equal(1, new[] { Bowls.Plate1, Bowls.Plate2, Bowls.Plate3 }.Count(p => p.ActiveSelf));
    }

    [Fact]
    public void One_cut_fills_all_three_bowls_and_taps_on_bowls_2_0_1_top_three_fish()
    {
        Open(2);
        Cut();
        Assert.Equal([true, true, true], Filled);
        for (var i = 0; i < 3; i++)
            board.dishes[i].SetRecObject(RECEIPE_ID.C_FISH);

        // The order 2, 0, 1 proves that a filled bowl gives its own portion and not the lowest
        // one's. A fish that has its greens takes no more, so each portion moves on to the next
        // plate.
        foreach (var bowl in new[] { 2, 0, 1 })
        {
            shack.Host.Tap(Bowls.Bowl(bowl));
            shack.Host.Step();
            Assert.True(Bowls.isEmpty[bowl]);
        }

        Assert.All(board.dishes.Take(3), plate => Assert.Equal(RECEIPE_ID.C_FISH_GREEN_VEG, plate.RecObject.id));
    }

    [Fact]
    public void A_cut_with_one_empty_bowl_fills_only_it_and_the_board_is_free_in_that_frame()
    {
        Open(2);
        Fill(0, 2);
        shack.Host.Tap(board.CuttingBoard);
        // Until ends as soon as bowl 1 is filled, with no further step, so the checks below read
        // the board in that same frame.
        shack.Until(() => Bowls.isEmpty[1] == false, "the cut", 10);
        Assert.Equal(MACHINE_STATE.IDLE, board.CuttingBoard.MachineState);
        Assert.False(board.CuttingBoard.ShowsRing);
        Assert.Equal([true, true, true], Filled);
    }

    [Fact]
    public void A_tap_on_the_cutting_board_while_every_bowl_is_filled_starts_nothing()
    {
        Open(1);
        Fill(0, 1);
        shack.Host.Tap(board.CuttingBoard);
        Assert.Equal(MACHINE_STATE.IDLE, board.CuttingBoard.MachineState);
    }

    /// <summary>
    /// In the second row bowls 0 and 2 are filled and the empty bowl 1 is tapped, so bowl 0 is
    /// used. In the third the tapped bowl 2 is itself filled and goes before the lower ones.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 }, 0, 1)]
    [InlineData(2, new[] { 0, 2 }, 1, 0)]
    [InlineData(2, new[] { 0, 1, 2 }, 2, 2)]
    [InlineData(0, new[] { 0 }, 0, 0)]
    public void A_tap_on_an_empty_bowl_uses_the_first_filled_one(int cuttingBoardLevel, int[] filled, int tapped, int used)
    {
        Open(cuttingBoardLevel);
        Fill(filled);
        board.dishes[0].SetRecObject(RECEIPE_ID.C_FISH_LEMON);

        shack.Host.Tap(Bowls.Bowl(tapped));
        shack.Host.Step();

        Assert.True(Bowls.isEmpty[used]);
        Assert.Equal(filled.Length - 1, Filled.Count(f => f));
        Assert.Equal(RECEIPE_ID.C_FISH_LEMON_GREEN_VEG, board.dishes[0].RecObject.id);
    }

    [Fact]
    public void A_portion_that_no_plate_takes_stays_in_its_bowl()
    {
        Open(1);
        Fill(0);
        // This fish already has its greens and no other plate was given one, so the portion has
        // nowhere to go.
        board.dishes[0].SetRecObject(RECEIPE_ID.C_FISH_GREEN_VEG);

        shack.Host.Tap(Bowls.Bowl(0));
        shack.Host.Step();

        Assert.False(Bowls.isEmpty[0]);
        Assert.Equal(RECEIPE_ID.C_FISH_GREEN_VEG, board.dishes[0].RecObject.id);
    }

    [Fact]
    public void Before_the_greens_open_neither_the_cutting_board_nor_the_bowls_show()
    {
        // Starts the level directly instead of through Open, because it needs level index 3 and no
        // upgrades.
        shack.StartLevel(3, 0);
        shack.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 10);
        var fish = FishWorkBoard.Instance!;
        Assert.False(fish.CuttingBoard.ActiveInHierarchy);
        Assert.False(fish.greenVegIngredient.ActiveInHierarchy);
        Assert.True(fish.CuttingBoard.IsLocked);
    }

    [Fact]
    public void During_the_greens_lesson_a_cut_runs_three_times_as_fast_and_its_end_moves_the_lesson_on()
    {
        Open(0);
        var seams = StationSeams.Current;
        var advances = 0;
        // These seams act out a lesson that stands at its cooking step. IncrementStep only counts,
        // so the step id stays the same during the whole cut, and the false from
        // IsInValidMachinePress lets the tap through.
        seams.HelpGenerator_IsShowingHelp = () => true;
        seams.HelpGenerator_helpId = () => (int)Grillora.Game.Tutorial.HELP_ID.C_FISH_GREEN_VEG;
        seams.HelpGenerator_GetStep_Step_Id = () => HelpIds.HELP_POS_COOKING;
        seams.HelpGenerator_IncrementStep = () => advances++;
        seams.HelpGenerator_IsInValidMachinePress = (_, _, _) => false;

        shack.Host.Tap(board.CuttingBoard);
        var full = board.CuttingBoard.CurrentMaxCookingTime;
        var steps = 0;
        // The state is tested first, so steps counts exactly the host steps the cut took. The
        // limit of 1000 ends the loop if the cut never finishes.
        while (board.CuttingBoard.MachineState != MACHINE_STATE.IDLE && steps++ < 1000)
            shack.Host.Step();

        // The time is measured in whole steps, hence the 0.1 s allowed on either side of the
        // shortened cutting time.
        Assert.InRange(steps * Grillora.Engine.Run.StepSeconds, full / CuttingBoardScript.LessonCuttingFactor - 0.1f, full / CuttingBoardScript.LessonCuttingFactor + 0.1f);
        Assert.Equal(1, advances);
        Assert.False(Bowls.isEmpty[0]);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_finished_cut_waiting_for_a_bowl_keeps_its_full_ring_unless_no_burn_is_on(bool noBurn, bool ringShows)
    {
        Open(0);
        board.CuttingBoard.IsSuperStove = noBurn;
        shack.Host.Tap(board.CuttingBoard);
        // The only bowl is filled by hand while the cut runs, so the batch has nowhere to go.
        Fill(0);
        // READY instead of IDLE means the cut is done but its greens are still on the board.
        shack.Until(() => board.CuttingBoard.MachineState == MACHINE_STATE.READY, "the cut", 10);
        shack.Host.Step(5);

        Assert.Equal(MACHINE_STATE.READY, board.CuttingBoard.MachineState);
        Assert.Equal(ringShows, board.CuttingBoard.ShowsRing);
        // Once the bowl is free, the waiting batch goes into it on the next step without another
        // tap, so the bowl is filled again and the board is idle.
        Bowls.SetEmpty(true, 0);
        shack.Host.Step();
        Assert.Equal(MACHINE_STATE.IDLE, board.CuttingBoard.MachineState);
        Assert.False(Bowls.isEmpty[0]);
    }

    public void Dispose() => shack.Dispose();
}
