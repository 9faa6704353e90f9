/*
 * Checks the mixer by its output samples and by the state of its sources. Play spawns a source
 * with a clip made in memory, and Listen pulls the next stretch of sound from Mixer.Fill.
 * Successive calls to Listen continue from one another, so their lengths add up to a position in
 * the clip. One test lets engine time pass instead of listening.
 */
namespace Engine.Tests;

public sealed class MixerTests : EngineTest
{
    private const int Rate = 22050;

    [Fact]
    public void A_clip_of_another_rate_keeps_its_pitch_and_length()
    {
        static double Tone(double seconds) => 0.5 * Math.Sin(Math.Tau * 440 * seconds);
        var source = Play(ClipOf(Tone), volume: 0.5f);

        var heard = Listen(1.5);
        // Four samples at either end are left out of the comparison; from the end of the
        // one-second clip on, the output must be exactly silent.
        Assert.All(Enumerable.Range(4, Mixer.SampleRate - 8), i =>
            Assert.Equal(Tone(i / (double)Mixer.SampleRate) / 2, heard[i], 0.001));
        Assert.All(heard[Mixer.SampleRate..], sample => Assert.Equal(0, sample));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loud_mix_is_bent_below_full_scale()
    {
        // Two sources of 0.55 add up to 1.1, which must come out between 0.9 and 0.99 instead of
        // being cut at 1.
        Play(ClipOf(_ => 0.55));
        Play(ClipOf(_ => 0.55));
        Assert.InRange(Listen(0.1)[^1], 0.9f, 0.99f);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0)]
    public void Without_its_object_a_one_shot_rings_out_and_a_loop_fades(bool loops, float after)
    {
        var source = Play(ClipOf(_ => 0.5), loops: loops);
        Listen(0.1);
        source.Owner.DestroyNow();

        var heard = Listen(0.1);
        // The first sample after the object is gone is still near 0.5, so even the loop must fade
        // and not stop with a jump.
        Assert.Equal(0.5, heard[0], 0.01);
        Assert.Equal(after, heard[^1], 0.001);
    }

    [Fact]
    public void A_pause_holds_the_place_while_a_mute_runs_on()
    {
        var source = Play(ClipOf(seconds => seconds / 2));
        Listen(0.2);
        source.Pause();
        Assert.Equal(0, Listen(0.3)[^1]);
        source.Play();
        source.IsMuted = true;
        Assert.Equal(0, Listen(0.3)[^1]);
        source.IsMuted = false;
        // The clip's value is half its time. It stands at 0.2 s through the pause, runs on to 0.5
        // s while muted, and ends this stretch at 0.6 s, which gives 0.3.
        Assert.Equal(0.3, Listen(0.1)[^1], 0.005);
    }

    [Fact]
    public void Without_a_device_sounds_end_on_time()
    {
        var (once, loop) = (Play(ClipOf(_ => 0.5)), Play(ClipOf(_ => 0.5), loops: true));
        Host.Play(0.9);
        Assert.True(once.IsPlaying);
        Host.Play(0.2);
        Assert.Equal((false, true), (once.IsPlaying, loop.IsPlaying));
    }

    /// <summary>
    /// The cuts leave an empty file, one that ends just before the contents of the fmt chunk, and
    /// one that ends among the samples.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(1000)]
    public void A_truncated_file_is_named_in_the_error(int length) =>
        Assert.StartsWith("cut.wav: ",
            Assert.Throws<ContentException>(() => new SoundClip("cut.wav", () => FileOf(_ => 0)[..length]).Length).Message);

    /// <summary>
    /// The shape maps seconds to a level from -1 to 1, which FileOf scales to 16 bits: 0.5 becomes
    /// 16383.
    /// </summary>
    private static SoundClip ClipOf(Func<double, double> shape) => new("test.wav", () => FileOf(shape));

    /// <summary>One second, behind a chunk of odd length that the reader must step over.</summary>
    private static byte[] FileOf(Func<double, double> shape) =>
    [
        .. "RIFF\0\0\0\0WAVEnote\u0001\0\0\0x\0fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0,
        .. BitConverter.GetBytes(Rate), .. BitConverter.GetBytes(Rate * 2), 2, 0, 16, 0,
        .. "data"u8, .. BitConverter.GetBytes(Rate * 2),
        .. Enumerable.Range(0, Rate).SelectMany(i => BitConverter.GetBytes((short)(shape(i / (double)Rate) * 32767))),
    ];

    private static float[] Listen(double seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        Mixer.Fill(samples);
        return samples;
    }

    private SoundSource Play(SoundClip clip, float volume = 1, bool loops = false)
    {
        var source = Spawn("""<SoundSource name="sound" />""").Require<SoundSource>();
        (source.Clip, source.Volume, source.Loops) = (clip, volume, loops);
        source.Play();
        return source;
    }
}
