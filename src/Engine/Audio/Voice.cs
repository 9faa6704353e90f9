namespace Engine;

/// <summary>One playing of a clip. The game sets its wishes; the mixer follows them on the audio thread.</summary>
internal sealed class Voice(Wave wave, float volume)
{
    /// <summary>Changes of volume are spread over 5 ms, because a jump is heard as a click.</summary>
    private const float GainStep = 1 / (0.005f * Mixer.SampleRate);

    private double position;
    private float gain = volume;

    public float Volume { get; set; } = volume;

    public bool Loops { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    public bool IsOver { get; set; } = wave.Samples.Length == 0;

    private bool IsHalted => IsPaused || IsStopped;

    public void AddTo(Span<float> mix)
    {
        var (wanted, stride) = (IsHalted ? 0 : Volume, wave.Rate / (double)Mixer.SampleRate);
        for (var i = 0; i < mix.Length && !IsOver && !(IsHalted && gain == 0); i++)
        {
            gain = MathF.Abs(wanted - gain) <= GainStep ? wanted : gain + MathF.CopySign(GainStep, wanted - gain);
            mix[i] += gain * Interpolate();
            Advance(stride);
        }

        IsOver |= IsStopped && gain == 0;
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(double seconds)
    {
        IsOver |= IsStopped;
        if (!IsOver && !IsPaused)
            Advance(seconds * wave.Rate);
    }

    private void Advance(double samples)
    {
        position += samples;
        if (position < wave.Samples.Length)
            return;

        position %= wave.Samples.Length;
        IsOver |= !Loops;
    }

    /// <summary>A Catmull-Rom curve through the four nearest samples.</summary>
    private float Interpolate()
    {
        var index = (int)position;
        var t = (float)(position - index);
        var (a, b, c, d) = (Sample(index - 1), Sample(index), Sample(index + 1), Sample(index + 2));
        return (b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)))) / 32768;
    }

    private float Sample(int index)
    {
        var samples = wave.Samples;
        return (uint)index < samples.Length ? samples[index] : Loops ? samples[(index + samples.Length) % samples.Length] : 0;
    }
}
