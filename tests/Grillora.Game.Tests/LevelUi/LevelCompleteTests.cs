/*
 * Ends the preview level through OnGameOver and checks the level-complete panel that opens, for
 * wins, missed coin goals and broken rules. Both tests put the coins into the run state before the
 * call, then wait in short steps until the panel is open. The outcome is the test's own argument
 * to OnGameOver, so each data row must pair it with coins and flags that agree with it.
 */
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

public class LevelCompleteTests
{
    public enum Rule
    {
        None,
        Burn,
        Waste,
        Leave,
    }

    // The preview level asks 140 coins. Crosses: [0] target, [1] burned, [2] thrown away, [3] left unhappy.
    [Theory]
    [InlineData(Rule.None, false, 150, true, "", -1)]
    [InlineData(Rule.None, false, 90, false, "", 0)]
    [InlineData(Rule.Burn, true, 150, false, "Don't Burn Anything.", 1)]
    [InlineData(Rule.Burn, false, 90, false, "Don't Burn Anything.", 0)]
    [InlineData(Rule.Waste, true, 150, false, "Don't Throw Anything.", 2)]
    [InlineData(Rule.Leave, true, 150, false, "Don't make customer unhappy", 3)]
    public void The_panel_names_the_rule_and_the_goal_and_crosses_what_failed(Rule rule, bool broken, int earned, bool won, string ruleLine, int cross)
    {
        // Exactly the rule under test is switched on, and Rule.None switches all three off, so a
        // cross can come only from that rule or from the coins.
        using var game = new EndScreens(seams =>
        {
            seams.LevelGoalSet = true;
            seams.LevelDesigner_Current = () => LevelScreensScene.Goal with
            {
                IsDontBurn = rule == Rule.Burn,
                IsDontWaste = rule == Rule.Waste,
                IsDontLeaveCustomer = rule == Rule.Leave,
            };
        });
        // The counted total and the displayed one are kept apart, so both get the same amount.
        Constant.AddLevelTarget(earned);
        Constant.AddDisplayLevelTarget(earned);
        // A rule can be active yet kept: in the row with Burn, false and 90 the rule line shows,
        // but the cross falls on index 0 because 90 is below 140.
        Constant.DishBurned = broken && rule == Rule.Burn;
        Constant.DishWasted = broken && rule == Rule.Waste;
        Constant.CustomerLeavedUnHapply = broken && rule == Rule.Leave;

        game.Manager.OnGameOver(won);
        var panel = game.Screens.Complete;
        // Gives up after 50 steps of 0.1 s, five seconds, and stops at the first open step because
        // the result screen later takes the panel's place.
        for (var i = 0; i < 50 && !panel.IsOpen; i++)
            game.Wait(0.1f);

        Assert.True(panel.IsOpen);
        Assert.Equal(won, panel.Won);
        Assert.Equal(won ? LevelTexts.You_Win : LevelTexts.Level_Failed, panel.Headline.Text);
        Assert.True(panel.Headline.ActiveInHierarchy);
        // A win celebrates with the trophy on its burst; a loss shows the clock and no trophy.
        Assert.Equal(won, panel.Celebration.ActiveSelf);
        Assert.Equal(!won, panel.Picture.ActiveSelf);
        Assert.Equal(ruleLine != "", panel.RuleLine.ActiveSelf);
        if (ruleLine != "")
            Assert.Equal(ruleLine, panel.RuleLine.Text);
        // A hidden goal line is read as empty text, which is what a win expects.
        Assert.Equal(won ? "" : "Earn 140 Coins", panel.GoalLine.ActiveSelf ? panel.GoalLine.Text : "");
        // No index equals -1, so a win expects every cross to be off.
        for (var i = 0; i < panel.CrossIcons.Length; i++)
            Assert.Equal(i == cross, panel.CrossIcons[i].ActiveSelf);
    }

    [Theory]
    [InlineData(150, true, 1)]
    [InlineData(90, false, 0)]
    public void A_win_sends_its_star_to_the_trophys_shoulder_with_one_pop_and_a_loss_shows_none(int earned, bool won, int pops)
    {
        var sounds = new List<LevelSound>();
        using var game = new EndScreens();
        // Replaced once the scene is up, so the list holds only sounds played from here on.
        game.Level.Seams.SoundManager_PlaySound = sounds.Add;
        Constant.AddLevelTarget(earned);
        Constant.AddDisplayLevelTarget(earned);

        game.Manager.OnGameOver(won);
        var panel = game.Screens.Complete;
        for (var i = 0; i < 50 && !panel.IsOpen; i++)
            game.Wait(0.1f);
        // Half a second more lets the star land, since its position is compared with its target.
        game.Wait(0.5f);

        Assert.Equal(won, panel.WinStar.ActiveInHierarchy);
        Assert.Equal(pops, panel.WinStar.Pops);
        Assert.Equal(pops, sounds.Count(s => (int)s == 9));
        if (won)
            Assert.Equal(panel.WinStar.TargetPosition, panel.WinStar.Position);
    }
}
