namespace Grillora.Engine;

/// <summary>Times and angles that go round a period, as the remainder operator gives them.</summary>
public static class Cycle
{
    /// <summary>
    /// <c>value % period</c>, to the bit, for a positive period. A clock that ticks on by a step is nearly always
    /// within one period of the start, where the remainder is the value itself or one subtraction away (exact,
    /// since the two lie within a factor of two); only the rest pays for the runtime's remainder routine, code a
    /// step would otherwise touch cold after every frame.
    /// </summary>
    public static float Wrap(float value, float period)
    {
        if (value >= 0 && value < period)
            return value;
        if (value >= period && value < period * 2)
            return value - period;
        return value % period;
    }
}
