namespace Engine;

/// <summary>Where a library's files come from. File names have their extension and use "/".</summary>
public interface IAssetSource
{
    bool Contains(string file);

    /// <summary>May be called from any thread.</summary>
    byte[] Read(string file);

    /// <summary>The same bytes, for a reader that has no use for an array of them.</summary>
    Stream Open(string file) => new MemoryStream(Read(file));

    /// <summary>Every file in and below a folder, in ordinal order. The empty text stands for the whole source.</summary>
    IEnumerable<string> List(string folder);
}
