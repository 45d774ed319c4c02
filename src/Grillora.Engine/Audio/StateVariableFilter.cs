namespace Grillora.Engine.Audio;

/// <summary>A two-pole state-variable filter, trapezoidal so it stays stable as its cutoff moves.</summary>
internal struct StateVariableFilter
{
    double a1, a2, a3, k;
    double ic1, ic2;

    public void Set(double cutoff, double q, double sampleRate)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate);
        k = 1 / Math.Max(q, 0.05);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public double Process(double input, FilterKind kind)
    {
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return kind switch
        {
            FilterKind.Lowpass => v2,
            FilterKind.Highpass => input - k * v1 - v2,
            _ => v1 * k, // band-pass with unit gain at its centre
        };
    }
}
