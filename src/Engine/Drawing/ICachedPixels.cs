namespace Engine;

/// <summary>Pixels that <see cref="TextureCache"/> may free, since they can be made again.</summary>
internal interface ICachedPixels
{
    /// <summary>The frame in which they were last drawn.</summary>
    long LastDrawn { get; }

    long Bytes { get; }

    void Drop();
}
