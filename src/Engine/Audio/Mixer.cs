namespace Engine;

/// <summary>Adds up all that is playing. The host's audio device pulls the mix, so a slow frame does not break the sound.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    private const int MostVoices = 32;
    private const float Knee = 0.8f;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];

    /// <summary>Set by a host that calls <see cref="Fill"/>. Otherwise sounds run their course unheard, in real time.</summary>
    public static bool HasSink { get; set; }

    /// <summary>Writes the next samples: one channel, between -1 and 1. Safe from any thread.</summary>
    public static void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.AddTo(samples);
            Voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref var sample in samples)
            sample = Limit(sample);
    }

    internal static void Add(Voice voice)
    {
        lock (Gate)
        {
            if (Voices.Count >= MostVoices)
                Voices.Find(static old => !old.Loops && !old.IsStopped)?.IsStopped = true;
            Voices.Add(voice);
        }
    }

    internal static void BeginFrame()
    {
        if (HasSink)
            return;

        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.Skip(Clock.RealDelta);
            Voices.RemoveAll(static voice => voice.IsOver);
        }
    }

    internal static void Clear()
    {
        HasSink = false;
        lock (Gate)
            Voices.Clear();
    }

    /// <summary>Leaves quiet samples alone and bends loud ones towards 1, where cutting them off would crackle.</summary>
    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
