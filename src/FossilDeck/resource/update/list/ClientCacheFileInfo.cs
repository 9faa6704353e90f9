/*
 * Carries a byte array and a file path, both null until set.
 */
namespace Orvel.Resource;

public class ClientCacheFileInfo
{
    public byte[]? bytes;
    public string? filePath;
}
