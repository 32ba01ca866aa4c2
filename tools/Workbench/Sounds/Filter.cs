/*
 * Both outputs come from Step, which advances two stored states, so an instance serves a single
 * signal, fed in order with one call for each sample.
 */
namespace PipThrow.Workbench;

/// <summary>A two-pole state-variable filter, which stays stable while its pitch moves. Takes one sample a call.</summary>
internal sealed class Filter
{
    private const double FlatFocus = 0.707;

    private double bandState;
    private double lowState;

    /// <summary>
    /// The raw band peaks at a gain equal to focus; dividing keeps the centre at one. A focus of 4
    /// would otherwise make it four times as strong.
    /// </summary>
    public double BandPass(double sample, double hertz, double focus) => Step(sample, hertz, focus).Band / focus;

    public double HighPass(double sample, double hertz) => Step(sample, hertz, FlatFocus).High;

    private (double High, double Band) Step(double sample, double hertz, double focus)
    {
        var gain = Math.Tan(Math.PI * hertz / Signal.Rate);
        var feedback = gain + 1 / focus;
        var high = (sample - feedback * bandState - lowState) / (1 + gain * feedback);
        var band = gain * high + bandState;
        bandState = gain * high + band;
        lowState += 2 * gain * band;
        return (high, band);
    }
}
