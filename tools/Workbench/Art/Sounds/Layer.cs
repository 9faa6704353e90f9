/*
 * Synthesises one sound of a recipe and mixes it into a track. Play renders the sound afresh for
 * each repeat; Render runs an oscillator through the band filters, shapes it with Envelope and
 * scales it to a peak of 1. Random draws come from the take's shared generator, so adding or
 * dropping one changes the noise of whatever is rendered after it.
 */
using System.Xml.Linq;

namespace Workbench.Art.Sounds;

/// <summary>One line of a recipe: source, filter and envelope. <c>art/sounds/README.md</c> explains the attributes.</summary>
internal sealed class Layer(XElement line)
{
    private const int MostHarmonics = 48;

    private readonly Source source = Enum.Parse<Source>(line.Name.LocalName);
    private readonly Curve pitch = Curve.Parse((string?)line.Attribute("pitch") ?? "440");
    /// <summary>
    /// Commas part the bands and spaces the points of each: "300 500,1200" is one band gliding from
    /// 300 to 500 Hz and one fixed at 1200.
    /// </summary>
    private readonly Curve[] bands = [.. ((string?)line.Attribute("bands"))?.Split(',').Select(Curve.Parse) ?? []];
    /// <summary>
    /// Two numbers are needed, swings per second and depth: "5 0.03" bends the pitch by 3% either
    /// way, five times a second.
    /// </summary>
    private readonly double[] vibrato = Curve.Numbers((string?)line.Attribute("vibrato") ?? "0 0");
    private readonly double[] flutter = Curve.Numbers((string?)line.Attribute("flutter") ?? "0 0");
    private readonly double at = (double?)line.Attribute("at") ?? 0;
    private readonly double length = (double)line.Attribute("length")!;
    private readonly double gain = (double?)line.Attribute("gain") ?? 1;
    private readonly double attack = (double?)line.Attribute("attack") ?? 0.004;
    private readonly double decay = (double?)line.Attribute("decay") ?? 0;
    private readonly double sharpness = (double?)line.Attribute("sharpness") ?? 1.2;
    private readonly double rasp = (double?)line.Attribute("rasp") ?? 0;
    private readonly int repeat = (int?)line.Attribute("repeat") ?? 1;
    private readonly double every = (double?)line.Attribute("every") ?? 0;
    private readonly double fade = (double?)line.Attribute("fade") ?? 1;
    private readonly double scatter = (double?)line.Attribute("scatter") ?? 0;

    private enum Source
    {
        Tone,
        Bell,
        Throat,
        Noise,
    }

    public void Play(Track track, Take take)
    {
        for (var i = 0; i < repeat; i++)
        {
            // The first of a row keeps its time, so that a strike lands with its picture.
            var late = i == 0 ? 0 : scatter * every * take.Stray();
            // Scatter strays by octaves here: 0.1 moves the pitch by at most a tenth of an octave.
            var samples = Render(track.Rate, take with { Pitch = take.Pitch * Math.Pow(2, scatter * take.Stray()) });
            track.Add(samples, take.Start + (at + i * every + late) * take.Stretch, take.Gain * gain * Math.Pow(fade, i));
        }
    }

    private double[] Render(int rate, Take take)
    {
        var samples = new double[(int)(length * take.Stretch * rate)];
        // A filter remembers earlier samples, so each band needs its own, new for each render.
        var filters = Array.ConvertAll(bands, _ => new Resonator(rate, sharpness));
        // A throat's resonances move less with the animal's size than its pitch does.
        var bandShift = Math.Sqrt(take.Pitch);
        // The phase is summed in turns, sample by sample, so that a gliding pitch causes no jumps
        // in the wave.
        double phase = 0, wander = 0;

        for (var i = 0; i < samples.Length; i++)
        {
            double time = (double)i / rate, progress = (double)i / samples.Length;
            // Noise smoothed into a slow drift: at 16000 Hz each sample goes 1/80 of the way to a
            // new random target.
            wander += (take.Stray() * 12 - wander) * 200 / rate;
            var frequency = pitch.At(progress) * take.Pitch * (1 + vibrato[1] * Sine(vibrato[0] * time) + 0.12 * rasp * wander);
            phase += frequency / rate;

            var raw = Oscillate(phase, 0.45 * rate / frequency, progress, take);
            var filtered = bands.Length == 0 ? raw : 0;
            for (var band = 0; band < bands.Length; band++)
                filtered += filters[band].BandPass(raw, bands[band].At(progress) * bandShift);

            // A flutter of "8 0.6" swings the volume between 0.4 and 1 about eight times a second;
            // the drift makes it uneven.
            var tremble = 1 - flutter[1] * (0.5 + 0.5 * Sine(flutter[0] * time + 0.2 * wander));
            samples[i] = filtered * tremble * Envelope(time / take.Stretch, progress);
        }

        // Narrow filters pass little; with every layer at the same peak, the gains in a recipe can be compared.
        var peak = samples.Max(Math.Abs);
        return Array.ConvertAll(samples, sample => sample / peak);
    }

    /// <param name="headroom">The highest multiple of the pitch that the sample rate can carry.</param>
    private double Oscillate(double phase, double headroom, double progress, Take take)
    {
        switch (source)
        {
            case Source.Tone:
                return Sine(phase);
            case Source.Bell:
                return Sine(phase) + (headroom > 2.76 ? 0.4 * (1 - progress) * Sine(2.76 * phase) : 0);
            case Source.Throat:
                // Half and one and a half times the pitch repeat every second cycle, so
                // neighbouring cycles differ, which sounds rough.
                var sum = rasp * (0.5 * Sine(phase / 2) + 0.3 * Sine(phase * 1.5) + 0.4 * take.Stray());
                // The last harmonic is weighted by what is left of the headroom, so that none
                // clicks in or out during a glide: 440 Hz at a rate of 16000 has a headroom of
                // 16.4, and harmonic 16 gets 0.4 of its strength.
                for (var harmonic = 1; harmonic <= Math.Min(headroom, MostHarmonics); harmonic++)
                    sum += Sine(phase * harmonic) / harmonic * Math.Min(1, headroom - harmonic);
                return sum;
            default:
                return take.Stray();
        }
    }

    /// <summary>
    /// Takes time before stretching, so attack and release stretch with the sound. With a length of
    /// 1 and an attack of 0.004, the release starts at about 0.6.
    /// </summary>
    private double Envelope(double time, double progress) =>
        Ease(time / attack) * Math.Exp(-decay * progress) * Ease((length - time) / (0.4 * (length - attack)));

    private static double Ease(double amount) => amount >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * amount);

    private static double Sine(double turns) => Math.Sin(Math.Tau * turns);
}
