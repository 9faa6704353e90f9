using System.Text;

namespace Engine;

/// <summary>A file loaded as it is.</summary>
public sealed class PlainFile(byte[] bytes) : EngineObject
{
    public byte[] Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes);
}
