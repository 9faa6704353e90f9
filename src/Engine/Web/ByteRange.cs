namespace Engine;

/// <summary>A run of a file's bytes. Both ends belong to it, as in HTTP.</summary>
public readonly record struct ByteRange(long First, long Last)
{
    public long Length => Last - First + 1;
}
