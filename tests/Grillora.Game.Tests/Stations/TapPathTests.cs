/*
 * Taps stations in a Kitchen and checks what a tap leaves behind: a click sound, a tick on the
 * station and a visit by the chef. Presses made together are queued; the chef carries out the
 * first in the step of the press and one more on each later Step, and a station's tick counts its
 * own visits still to come. Sounds are cleared after set-up so that only the taps' own are
 * counted.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.Game.Tests.Stations;

public class TapPathTests
{
    [Fact]
    public void Two_quick_taps_are_two_sounds_two_ticks_and_two_visits_on_the_following_steps()
    {
        using var k = new Kitchen();
        var fryer = k.Fryers[0];
        k.Sounds.Clear();

        k.PressTogether(fryer, fryer);
        Assert.Equal(2, k.Sounds.Count(s => s == StationSound.FOOD_CLICK_SOUND));
        // Two taps less the visit already made leave one pending, so the tick reads 1 here and 0
        // after the next step.
        Assert.Equal(1, k.Chef.Visits.Count(v => v == fryer));
        Assert.Equal(1, fryer.TickCount);
        Assert.True(fryer.TickObject!.ActiveSelf);

        k.Step();
        Assert.Equal(2, k.Chef.Visits.Count(v => v == fryer));
        Assert.Equal(0, fryer.TickCount);
        Assert.False(fryer.TickObject.ActiveSelf);
    }

    [Fact]
    public void The_tick_stays_until_the_chef_has_carried_out_every_queued_tap()
    {
        using var k = new Kitchen();
        k.Sounds.Clear();

        k.PressTogether(k.Fryers[0], k.Fryers[1], k.Fryers[0]);

        Assert.Equal(1, k.Fryers[0].TickCount);
        Assert.True(k.Fryers[0].TickObject!.ActiveSelf);
        // This step is spent on the second fryer, so the first keeps its tick for the third tap.
        k.Step();
        Assert.True(k.Fryers[0].TickObject!.ActiveSelf);
        k.Step();
        Assert.False(k.Fryers[0].TickObject!.ActiveSelf);
        Assert.Equal([k.Fryers[0], k.Fryers[1], k.Fryers[0]], k.Chef.Visits);
    }

    [Fact]
    public void A_stove_asks_the_tutorial_without_a_part_and_a_refused_tap_is_silent()
    {
        using var k = new Kitchen();
        var asked = new List<(MACHINE_IDS, ALL_MACHINE_IDS, CLICKED_IDS?)>();
        // Returning true refuses the tap; the list keeps the arguments in the order asked.
        k.Refuse = (kind, id, part) =>
        {
            asked.Add((kind, id, part));
            return true;
        };
        k.Sounds.Clear();

        k.Tap(k.Fryers[1]);
        k.Tap(k.Eggs);

        Assert.Equal([(MACHINE_IDS.A_OMLET_FRYER, ALL_MACHINE_IDS.A_OMLET_FRYER_2, null), (MACHINE_IDS.A_EGG_INGREDIENT_MACHINE, ALL_MACHINE_IDS.A_EGG_INGREDIENT_MACHINE, null)], asked);
        Assert.Empty(k.Sounds);
        Assert.Empty(k.Chef.Visits);
        // A scale still at one shows that the refused tap did not squash the pan either.
        Assert.Equal(System.Numerics.Vector2.One, k.Fryers[1].FindNamed("Body")!.Scale);
    }

    [Fact]
    public void An_accepted_tap_answers_in_its_own_step_with_a_sound_and_a_squash()
    {
        using var k = new Kitchen();
        var pan = k.Fryers[0].FindNamed("Body")!;
        k.Sounds.Clear();

        k.Press(k.Fryers[0]);

        Assert.Equal([StationSound.FOOD_CLICK_SOUND], k.Sounds);
        Assert.NotEqual(System.Numerics.Vector2.One, pan.Scale);
    }

    [Theory]
    [InlineData(CLICKED_IDS.NONE)]
    [InlineData(CLICKED_IDS.B_COKE_MACHINE)]
    [InlineData(CLICKED_IDS.C_GREEN_VEG)]
    public void A_part_with_no_route_forwards_nothing(CLICKED_IDS id) => Assert.False(ClicKDetector.Routes(id));
}
