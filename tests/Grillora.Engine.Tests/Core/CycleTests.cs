/*
 * Holds Cycle.Wrap to the float remainder operator over random periods and turns and over fixed
 * odd inputs, and checks that Node.Rotation reads back within one turn. Wrap's results are
 * compared as raw bits, since float equality takes -0 for 0 and one NaN for another.
 */
using CsCheck;

namespace Grillora.Engine.Tests.Core;

public class CycleTests
{
    // Clocks and angles are drawn from the remainder; the picture must not move by a bit whichever way it is taken.
    [Fact]
    public void Wrap_gives_the_remainder_to_the_bit()
    {
        Gen.Select(Gen.Float[0.01f, 400f], Gen.Float[-3f, 3f], Gen.Int[0, 3]).Sample((period, turns, edge) =>
        {
            // Edge 0 lands anywhere within three periods either side of zero. The others sit on
            // one period, on two, and one float step below two, where a rounded quotient could
            // reach the next whole number.
            var value = edge switch
            {
                0 => period * turns,
                1 => period,
                2 => period * 2,
                _ => BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(period * 2) - 1),
            };
            Assert.Equal(BitConverter.SingleToInt32Bits(value % period), BitConverter.SingleToInt32Bits(Cycle.Wrap(value, period)));
        });
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(-0f, 1f)]
    [InlineData(5f, 0f)]
    [InlineData(1e30f, 360f)]
    public void Wrap_keeps_the_remainders_odd_cases(float value, float period) =>
        Assert.Equal(BitConverter.SingleToInt32Bits(value % period), BitConverter.SingleToInt32Bits(Cycle.Wrap(value, period)));

    [Theory]
    [InlineData(359.99f)]
    [InlineData(360f)]
    [InlineData(719.5f)]
    [InlineData(-30f)]
    [InlineData(-720f)]
    public void A_rotation_reads_back_as_the_remainder_in_a_turn(float degrees)
    {
        var expected = degrees % 360f;
        // The remainder keeps the sign of its dividend: -30 stays -30 and becomes 330.
        expected = expected < 0 ? expected + 360f : expected;
        // A tiny negative remainder plus 360 can round to 360 itself, which must read as 0.
        if (expected >= 360f)
            expected = 0;

        Assert.Equal(expected, new Node("n") { Rotation = degrees }.Rotation);
    }
}
