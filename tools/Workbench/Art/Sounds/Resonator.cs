/*
 * Splits a signal around a frequency that may change with each sample. The three outputs share
 * Step, which advances the stored state, so an instance serves one signal, in order, with one call
 * per sample.
 */
namespace Workbench.Art.Sounds;

/// <summary>A state-variable filter, which stays stable while its frequency is swept.</summary>
internal sealed class Resonator(int rate, double sharpness)
{
    private double bandState;
    private double lowState;

    public double BandPass(double sample, double frequency) => Step(sample, frequency).Band / sharpness;

    public double LowPass(double sample, double frequency) => Step(sample, frequency).Low;

    public double HighPass(double sample, double frequency)
    {
        var (low, band) = Step(sample, frequency);
        return sample - band / sharpness - low;
    }

    private (double Low, double Band) Step(double sample, double frequency)
    {
        // The tangent grows without bound towards half the sample rate, so the frequency is held
        // to 0.4 of it.
        var gain = Math.Tan(Math.PI * Math.Min(frequency / rate, 0.4));
        var band = (bandState + gain * (sample - lowState)) / (1 + gain * (gain + 1 / sharpness));
        var low = lowState + gain * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band);
    }
}
