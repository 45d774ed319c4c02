/*
 * Drives the party pass as a player does, by taps on a launched game, and checks what shows on
 * screen against what GameData and its prefs hold. SeasonOn puts the game in a known state and
 * must come before OpenPass, which expects the pass button on a settled map. State is reached
 * through the hub's In and Do, and after a Relaunch through the hub it returns, so checks made
 * there show what was saved.
 */
using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Events;
using Grillora.Game.Live.PartyPass;
using Grillora.Game.Map;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live.PartyPass;

public class PartyPassTests
{
    // A season window round now and the second restaurant's eleventh level reached, with the help already seen.
    static void SeasonOn(LiveHub game, int hats, bool helpShown = true)
    {
        game.Do(() =>
        {
            var now = TavikConstant.getCurrentTimeInMillis();
            // From one day back to six days ahead in milliseconds, 86,400,000 to a day, so the
            // window is still open after the one-second relaunches below.
            TavikConstant.SetSeasonStartEndTime(now - 86_400_000, now + 6 * 86_400_000, TavikConstant.PartySeasonId);
            MapStates.ReachLevel(1, 11);
            HelpsDone.Mark(GameData.Instance);
            GameData.Instance.setDancePartyHelpShown(helpShown);
            // AddXp adds to what is there, so the bar is emptied first and ends with exactly the
            // given hats.
            GameData.Instance.ResetXp();
            GameData.Instance.AddXp(hats);
            GameData.Instance.saveData();
        });
        LiveMap.Settle(game);
    }

    /// <summary>
    /// Needs a season in force and a settled map. The popup is asserted open before Instance is
    /// read, so a tap that opened nothing fails here and not later on a null.
    /// </summary>
    static DanceParty OpenPass(LiveHub game)
    {
        var button = game.In(() => MapScreen.instance!.DancePartyButton);
        Assert.True(game.In(() => button.ActiveInHierarchy));
        game.Host.Tap(button);
        game.Host.Wait(1.5f);
        Assert.True(game.Manager.DancePartyPopupOpen);
        return game.In(() => DanceParty.Instance!);
    }

    [Fact]
    public void A_free_claim_pays_and_saves_in_its_own_step_so_a_quit_during_its_show_neither_loses_nor_repeats_it()
    {
        using var game = LiveHub.Launch();
        SeasonOn(game, hats: 20);
        var pass = OpenPass(game);
        // Twenty hats are more than tier one needs, yet the bar stays on it, full, because its
        // free reward is unclaimed.
        Assert.Equal("5/5", game.In(() => pass.xpText.Text));
        var coins = game.In(() => GameData.Instance.COIN);
        var first = game.In(() => PassTiers.Current[0]);
        Assert.Equal(EVENT_REWARD_TYPE.COINS, first.FreeRewardType);

        var sink = new MemoryAnalyticsSink();
        game.Do(() => CustomAnalytics.Sinks.Add(sink));

        game.Host.Tap(game.In(() => pass.Rows[0].ClaimButton(PartyItem.FreeSide)));
        // No Step or Wait stands between the tap and this read, so the coins must not depend on
        // the show finishing.
        Assert.Equal(coins + first.FreeRewardValue, game.In(() => GameData.Instance.COIN));
        Assert.True(game.In(() => pass.isclaimPressed));
        Assert.Equal(["Season_0_Free_Reward1"], sink.NamesOf(AnalyticsEventKind.Ordinary).Where(n => n.StartsWith("Season_", StringComparison.Ordinal)));
        // A second tap during the show is ignored.
        game.Host.Tap(game.In(() => pass.Rows[0].Tile(PartyItem.FreeSide)));
        Assert.Equal(coins + first.FreeRewardValue, game.In(() => GameData.Instance.COIN));

        using var again = game.Relaunch(TimeSpan.FromSeconds(1));
        Assert.Equal(coins + first.FreeRewardValue, again.In(() => GameData.Instance.COIN));
        // The key is built from the tier's index, 0, and the season's id, and the flag is kept as
        // the text True.
        Assert.Equal("True", again.In(() => GameData.Prefs.GetString("isFreeClaimed_0_" + TavikConstant.PartySeasonId)));
    }

    [Fact]
    public void The_pass_side_asks_for_the_Gold_Pass_and_a_bought_pass_is_saved_at_once_and_opens_its_claims()
    {
        using var game = LiveHub.Launch();
        // Five hats fill tier one, which leaves the missing Gold Pass as the reason its pass-side
        // claim is hidden.
        SeasonOn(game, hats: 5);
        var pass = OpenPass(game);
        Assert.False(game.In(() => pass.Rows[0].ClaimButton(PartyItem.PassSide).ActiveSelf));
        game.Host.Tap(pass.PurchaseButton);
        game.Host.Wait(0.5f);
        Assert.True(game.In(() => pass.Purchase.ActiveSelf));
        game.Host.Tap(pass.Purchase.BuyButton);
        game.Host.Step();
        game.Host.Tap(game.In(() => Grillora.Engine.Run.Current.Scenes.Current!.Find<Grillora.Game.Shops.StoreCard>()!.BuyButton));
        game.Host.Step();
        Assert.True(game.In(() => GameData.Instance.IsDancePartyPassPurchased));
        Assert.False(game.In(() => pass.Purchase.ActiveSelf));
        Assert.True(game.In(() => pass.Rows[0].ClaimButton(PartyItem.PassSide).ActiveSelf));

        using var again = game.Relaunch(TimeSpan.FromSeconds(1));
        Assert.True(again.In(() => GameData.Instance.IsDancePartyPassPurchased));
    }

    /// <summary>
    /// Tier one takes 5 hats and tier two 10. With 3 hats and no claim the bar reads 3/5. With 20
    /// hats and tier one claimed it moves to index 1, and as 5 + 10 is within 20 it reads full,
    /// 10/10.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, "3/5")]
    [InlineData(0, 0, 0, "0/5")]
    [InlineData(20, 1, 1, "10/10")]
    public void The_bar_waits_on_the_lowest_tier_whose_free_reward_is_unclaimed(int hats, int claimed, int shownTier, string text)
    {
        using var game = LiveHub.Launch();
        SeasonOn(game, hats);
        game.Do(() =>
        {
            for (var i = 0; i < claimed; i++)
                new PartyRewards(PassTiers.Current[i]).setFreeClaimed(i);
        });
        var pass = OpenPass(game);
        Assert.Equal(shownTier, game.In(() => pass.getXpLevel()));
        Assert.Equal(text, game.In(() => pass.xpText.Text));
    }

    [Fact]
    public void The_first_opening_runs_the_help_from_a_fresh_bar_whose_first_hats_fill_tier_one_and_its_end_is_saved()
    {
        using var game = LiveHub.Launch();
        SeasonOn(game, hats: 30, helpShown: false);
        var pass = OpenPass(game);
        var help = game.In(() => pass.Help);
        Assert.True(game.In(() => help.IsShowingHelp));
        // The hats won before the first opening are dropped; the help's own five fly in and fill the first tier.
        game.StepUntil(() => help.StepCount == 1, "the hats landing");
        // Five hats use up tier one's 5, so the level goes from 0 to 1 and the count restarts at
        // 0. Had the 30 been kept, the level would be past 1.
        Assert.Equal((1, 0), game.In(() => (GameData.Instance.XP_LEVEL, GameData.Instance.XP)));
        Assert.Equal("5/5", game.In(() => pass.xpText.Text));

        // A touch counts only once its prompt shows; OK goes on at once.
        game.Host.Tap(help.Touch);
        Assert.Equal(1, game.In(() => help.StepCount));
        game.Host.Wait(1.6f);
        game.Host.Tap(help.Touch);
        Assert.Equal(2, game.In(() => help.StepCount));
        game.Host.Tap(pass.CloseButton!);
        Assert.True(game.Manager.DancePartyPopupOpen);
        for (var step = 3; step <= 6; step++)
        {
            game.Host.Step();
            game.Host.Tap(help.Ok);
            // Each OK moves on one step, to 3, 4 and 5. The fourth one ends the help, and the read
            // then gives 0 because IsShowingHelp is false.
            Assert.Equal(step == 6 ? 0 : step, game.In(() => help.IsShowingHelp ? help.StepCount : 0));
        }
        game.Host.Wait(0.5f);
        Assert.True(game.In(() => pass.HelpPopup.ActiveSelf));
        Assert.True(game.In(() => pass.Rows[0].ClaimButton(PartyItem.FreeSide).ActiveSelf));

        using var again = game.Relaunch(TimeSpan.FromSeconds(1), () => SeasonWindow());
        Assert.True(again.In(() => GameData.Instance.IsDancePartyHelpShown));
        LiveMap.Settle(again);
        var reopened = OpenPass(again);
        Assert.False(again.In(() => reopened.Help.IsShowingHelp));
        // The hats from the help are kept as they were: a second opening neither drops them nor
        // adds five more.
        Assert.Equal((1, 0), again.In(() => (GameData.Instance.XP_LEVEL, GameData.Instance.XP)));
    }

    // The step over the tiers puts its message above them, by the bar: the prompt goes to the others' foot.
    [Fact]
    public void At_every_step_of_the_help_the_touch_prompt_covers_no_text_of_the_pass()
    {
        using var game = LiveHub.Launch();
        SeasonOn(game, hats: 0, helpShown: false);
        var pass = OpenPass(game);
        var help = game.In(() => pass.Help);
        game.StepUntil(() => help.StepCount == 1, "the hats landing");
        for (var step = 1; step <= 5; step++)
        {
            game.Host.Wait(1.6f);
            // Without this check a hidden prompt could pass the overlap test for nothing.
            Assert.True(game.In(() => help.Prompt.ActiveInHierarchy), $"step {step}: no prompt");
            var covered = game.In(() =>
            {
                var prompt = TextInk.Of(help.Prompt);
                return Labels(pass).Where(l => l != help.Prompt && TextInk.Overlap(prompt, TextInk.Of(l))).Select(l => l.Text).ToList();
            });
            Assert.True(covered.Count == 0, $"step {step}: the prompt covers {string.Join(", ", covered)}");
            game.Host.Tap(help.Ok);
        }
    }

    /// <summary>
    /// Walks the tree downwards, a node before its children. An inactive node gives nothing and
    /// cuts off its whole subtree, and labels that are empty or hold only white space are left out.
    /// </summary>
    static IEnumerable<Label> Labels(Node node) =>
        !node.ActiveSelf ? []
        : (node is Label { Text.Length: > 0 } label && label.Text.Trim().Length > 0 ? [label] : Enumerable.Empty<Label>()).Concat(node.SelectMany(Labels));

    [Fact]
    public void A_quit_in_the_middle_of_the_help_starts_it_again_from_a_fresh_bar()
    {
        using var game = LiveHub.Launch();
        SeasonOn(game, hats: 0, helpShown: false);
        var pass = OpenPass(game);
        game.StepUntil(() => pass.Help.StepCount == 1, "the hats landing");
        game.Host.Tap(pass.Help.Ok);
        game.Host.Step();
        game.Host.Tap(pass.Help.Ok);
        Assert.Equal(3, game.In(() => pass.Help.StepCount));

        using var again = game.Relaunch(TimeSpan.FromSeconds(1), () => SeasonWindow());
        // Hats added before the reopening must be dropped again: 20 would cover tiers one and two,
        // 5 + 10, and put the level past the 1 expected below.
        again.Do(() => GameData.Instance.AddXp(20));
        LiveMap.Settle(again);
        var reopened = OpenPass(again);
        Assert.True(again.In(() => reopened.Help.IsShowingHelp));
        again.StepUntil(() => reopened.Help.StepCount == 1, "the hats landing again");
        Assert.Equal((1, 0), again.In(() => (GameData.Instance.XP_LEVEL, GameData.Instance.XP)));
    }

    // The backend's season window, round now; it is sent again at every launch.
    static void SeasonWindow()
    {
        // Reads the clock when the launch calls it, so the window fits the time that passed while
        // the game was closed.
        var now = TavikConstant.getCurrentTimeInMillis();
        TavikConstant.SetSeasonStartEndTime(now - 86_400_000, now + 6 * 86_400_000, TavikConstant.PartySeasonId);
    }
}
