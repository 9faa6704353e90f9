using System.Security.Cryptography;
using Orvel;

/// <summary>
/// AES with a key text of 16, 24 or 32 UTF-8 bytes. Stored data relies on these modes and paddings, so they stay; none of
/// them detects tampering, and ECB shows repeated blocks. The platform's errors reach the caller.
/// </summary>
public class AESEncryption : SceneComponent
{
    private const int BlockLength = 16;

    public static string EncryKey => Settings.Current.AesKey;

    private static byte[] _key1 => Convert.FromHexString(Settings.Current.AesVector);

    /// <summary>ECB with PKCS#7 padding; null for a missing or empty array.</summary>
    public static byte[]? AesEncrypt(byte[]? toEncryptArray, string key, int position, int size)
    {
        if (toEncryptArray is null or []) return null;
        using var aes = WithKey(key);
        return aes.EncryptEcb(toEncryptArray.AsSpan(position, size), PaddingMode.PKCS7);
    }

    /// <summary>The text behind the Base64 form of what <see cref="AesEncrypt"/> gave.</summary>
    public static string AesDecrypt(string str, string key)
    {
        using var aes = WithKey(key);
        return Encoding.GetString(aes.DecryptEcb(Encoding.FromBase64String(str), PaddingMode.PKCS7));
    }

    /// <summary>
    /// CBC over the text, zeros up to the block's last byte, and their count in that byte. <see cref="AESDecrypt"/> does not
    /// read this form.
    /// </summary>
    public static byte[] AESEncrypt(string plainText, string strKey)
    {
        var text = Encoding.GetBytes(plainText);
        var zeros = BlockLength - 1 - text.Length % BlockLength;
        byte[] blocks = [.. text, .. new byte[zeros], (byte)zeros];
        using var aes = WithKey(strKey);
        return aes.EncryptCbc(blocks, _key1, PaddingMode.None);
    }

    /// <summary>CBC with PKCS#7 padding.</summary>
    public static byte[] AESEncrypt(byte[] inputByteArray, string strKey)
    {
        using var aes = WithKey(strKey);
        return aes.EncryptCbc(inputByteArray, _key1, PaddingMode.PKCS7);
    }

    /// <summary>CBC with PKCS#7 padding. The result is as long as the cipher text: the plain bytes, then zeros.</summary>
    public static byte[] AESDecrypt(byte[] cipherText, string strKey)
    {
        using var aes = WithKey(strKey);
        var plain = aes.DecryptCbc(cipherText, _key1, PaddingMode.PKCS7);
        Array.Resize(ref plain, cipherText.Length);
        return plain;
    }

    private static Aes WithKey(string key)
    {
        var aes = Aes.Create();
        aes.Key = Crypto.CreateKey(key);
        return aes;
    }
}
