using System.Security.Cryptography;

namespace Orvel;

public static class Crypto
{
    public static byte[] CreateKey(string str) => Encoding.GetBytes(str);

    /// <summary>Bytes from the system's secure generator.</summary>
    public static byte[] RandomBytes(int length) => RandomNumberGenerator.GetBytes(length);
}
