using System.Security.Cryptography;

namespace Orvel;

/// <summary>The text "signature.payload", both in Base64Url. What is signed is the payload's text, not its bytes.</summary>
public static class SignedRequest
{
    public static string Stringify(byte[] payload, Hmac hmac)
    {
        var text = Encoding.ToBase64Url(payload);
        return $"{Sign(text, hmac)}.{text}";
    }

    /// <summary>The payload, or null when the text is malformed or its signature does not verify.</summary>
    public static byte[]? Parse(string contents, Hmac hmac)
    {
        if (contents.Split('.') is not [var signature, var payload]) return null;
        return CryptographicOperations.FixedTimeEquals(Encoding.GetBytes(Sign(payload, hmac)), Encoding.GetBytes(signature))
            ? Encoding.BytesFromBase64Url(payload)
            : null;
    }

    private static string Sign(string payload, Hmac hmac) => Encoding.ToBase64Url(hmac.Hash(Encoding.GetBytes(payload)));
}
