/*
 * Mixes rendered layers into a buffer of fixed length and turns it into 16-bit samples. Play lets
 * each layer render itself and hand the result to Add. Master comes last and once, because it adds
 * the echo to the same buffer.
 */
namespace Workbench.Art.Sounds;

/// <summary>A clip being mixed.</summary>
internal sealed class Track(int rate, double seconds)
{
    private const double Ceiling = 0.85;
    private const double LoudnessWindow = 0.2;
    private static readonly double[] EchoDelays = [0.0297, 0.0411, 0.0533, 0.0719];

    private readonly double[] samples = new double[(int)(rate * seconds)];

    public int Rate => rate;

    public void Play(IEnumerable<Layer> recipe, Take take)
    {
        foreach (var layer in recipe)
            layer.Play(this, take);
    }

    /// <summary>
    /// Sounds overlap by summing, and whatever runs past the clip's end is cut off.
    /// </summary>
    public void Add(double[] sound, double start, double gain)
    {
        var first = (int)(start * rate);
        for (var i = 0; i < sound.Length && first + i < samples.Length; i++)
            samples[first + i] += sound[i] * gain;
    }

    /// <summary>Adds the echo, brings the mix to a loudness in dB below full scale and softens its peaks and ends.</summary>
    public short[] Master(double loudness, double echo)
    {
        // The echo goes in before the loudness is measured, so that it counts towards it.
        AddEcho(echo);
        var mix = Without(40, samples);

        // Small speakers, and the ear, make little of the deep bass, so it does not count as loudness.
        var gain = Math.Pow(10, loudness / 20) / LoudestStretch(Without(140, mix));
        var fadeOut = Math.Min(0.12 * rate, mix.Length / 4);
        var finished = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            // Rises over the first millisecond and falls over the last 0.12 seconds, or a quarter
            // of a shorter clip, so that both ends reach zero without a click.
            var ends = Math.Min(1, Math.Min(i / (0.001 * rate), (mix.Length - 1 - i) / fadeOut));
            // Tanh leaves quiet samples nearly alone and bends loud ones below the ceiling: 0.1
            // stays about 0.1, while 0.85 becomes 0.65.
            finished[i] = (short)Math.Round(Ceiling * Math.Tanh(mix[i] * gain / Ceiling) * ends * short.MaxValue);
        }

        return finished;
    }

    private void AddEcho(double amount)
    {
        // Each delay must hear the dry sound, not the echoes already added. The filter sits inside
        // the feedback, so every bounce is duller as well as weaker.
        var dry = (double[])samples.Clone();
        foreach (var delay in EchoDelays)
        {
            var wall = new Resonator(rate, 0.6);
            var lag = (int)(delay * rate);
            var echo = new double[dry.Length];
            for (var i = lag; i < dry.Length; i++)
                echo[i] = wall.LowPass(dry[i - lag] + 0.6 * echo[i - lag], 3500);
            Add(echo, 0, amount / EchoDelays.Length);
        }
    }

    private double[] Without(double bassBelow, double[] sound)
    {
        var filter = new Resonator(rate, 0.7);
        return Array.ConvertAll(sound, sample => filter.HighPass(sample, bassBelow));
    }

    /// <summary>
    /// The root mean square of the loudest window, from a running sum that gains the newest sample
    /// and drops the one leaving.
    /// </summary>
    private double LoudestStretch(double[] sound)
    {
        var window = Math.Min(sound.Length, (int)(LoudnessWindow * rate));
        double energy = 0, most = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            energy += sound[i] * sound[i] - (i < window ? 0 : sound[i - window] * sound[i - window]);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }
}
