namespace Engine;

/// <summary>A recorded sound. Its file is read when it is first needed.</summary>
public sealed class SoundClip : EngineObject
{
    private readonly string file;
    private readonly Func<byte[]> read;

    internal SoundClip(string file, Func<byte[]> read) => (this.file, this.read) = (file, read);

    /// <summary>In seconds.</summary>
    /// <exception cref="ContentException">The file is broken.</exception>
    public float Length => Wave.Samples.Length / (float)Wave.Rate;

    internal Wave Wave => field ??= Wave.Parse(file, read());
}
