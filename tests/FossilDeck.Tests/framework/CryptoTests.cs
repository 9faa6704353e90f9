/*
 * Checks hashes, HMAC, AES, random bytes, signed preferences and options, in part against
 * published vectors and the platform's HMACSHA1, so that a mistake shared by a writer and its
 * reader still shows. The preference tests go in through SecurePrefs, which signs a value, and
 * look at or damage the resulting text through PreferenceStore. The signing key and the CBC vector
 * come from the settings file in the data folder, so some tests write that file before the call
 * that depends on it.
 */
using System.Collections;
using System.Security.Cryptography;
using CsCheck;
using Orvel;
using Hash = Orvel.Hash;

namespace FossilDeck.Tests;

public sealed class CryptoTests : FrameworkTest
{
    // The key of FIPS 197 Appendix C.1, bytes 0 to 15, as a text.
    private const string FipsKey = "\0\x01\x02\x03\x04\x05\x06\x07\x08\x09\x0a\x0b\x0c\x0d\x0e\x0f";
    /// <summary>
    /// Serves as the message in the ECB check and as the vector in the CBC check, so one expected
    /// cipher text covers both modes.
    /// </summary>
    private const string FipsPlain = "00112233445566778899aabbccddeeff";
    private const string FipsCipher = "69c4e0d86a7b0430d8cdb78070b4c55a";

    [Theory]
    [InlineData("", 0x811c9dc5, 0xcbf29ce484222325)]
    [InlineData("a", 0x050c5d7e, 0xaf63bd4c8601b7be)]
    [InlineData("foobar", 0x31f0b262, 0x340d8765a4dda9c2)]
    public void FNV1_matches_the_published_vectors(string text, uint hash32, ulong hash64)
    {
        var bytes = Encoding.GetBytes(text);
        Assert.Equal((hash32, hash64), ((uint)Hash.StringHash(text), (ulong)Hash.FNV64(bytes, Hash.HASH_INIT_64)));
        // The stray byte 1 must be gone after Reset, or the result would differ from the hash of
        // the text alone.
        Assert.Equal(BitConverter.GetBytes(hash32), Digest.FNV32().Update([1]).Reset().Hash(bytes));

        // Hash on this digest carries its state on: "foo" and then "bar" must end at the hash of
        // "foobar". For "a" the first half is empty.
        var running = Digest.FNV64();
        running.Hash(bytes[..(bytes.Length / 2)]);
        Assert.Equal(BitConverter.GetBytes(hash64), running.Hash(bytes[(bytes.Length / 2)..]));
    }

    [Theory]
    [InlineData("4a656665", 1, "what do ya want for nothing?",
        "750c783e6ab0b503eaa86e310a5db738", "effcdf6ae5eb2fa2d27416d5f184df9c259a7c79")]
    [InlineData("aa", 80, "Test Using Larger Than Block-Size Key - Hash Key First",
        "6b1ab7fe4bd7bf8f0b62e6ce61b9d0cd", "aa4ae5e15272d00e95705637ce8a3b55ed402112")]
    public void HMAC_matches_RFC_2202(string keyPiece, int repeats, string text, string md5, string sha1)
    {
        // The second row gives 80 key bytes, more than the 64-byte block of MD5 and SHA-1, so the
        // key itself has to be hashed first.
        var key = Convert.FromHexString(string.Concat(Enumerable.Repeat(keyPiece, repeats)));
        Assert.Equal(md5, Convert.ToHexStringLower(Hmac.MD5(key).Hash(Encoding.GetBytes(text))));
        Assert.Equal(sha1, Convert.ToHexStringLower(Hmac.Sha1(key).Hash(Encoding.GetBytes(text))));
    }

    [Fact]
    public void An_HMAC_is_reusable_with_keys_around_the_block_length() =>
        Gen.Select(Gen.Byte.Array[62, 66], Gen.Byte.Array).Sample((key, message) =>
        {
            // Key lengths from 62 to 66 lie on both sides of the 64-byte block, where the
            // treatment changes from zero filling to hashing.
            var hmac = Hmac.Sha1(key);
            hmac.Update([1, 2, 3]);
            hmac.Reset();
            Assert.Equal(HMACSHA1.HashData(key, message), hmac.Hash(message));
            // Final straight after Hash gives the code of an empty message, which proves that Hash
            // leaves nothing of the last message behind.
            Assert.Equal(HMACSHA1.HashData(key, ""u8), hmac.Final());

            // The FNV digest does not start afresh after its own Hash, so the HMAC has to reset it
            // between messages for these two results to agree.
            var overFnv = new Hmac(Digest.FNV64(), key);
            Assert.Equal(overFnv.Hash(message), overFnv.Hash(message));
        });

    [Fact]
    public void AES_matches_FIPS_197_in_both_modes_with_the_vector_from_the_settings()
    {
        // Offset 1 and count 16 must leave out both nines. A message of exactly one block gains a
        // whole block of padding, hence 32 bytes.
        var ecb = AESEncryption.AesEncrypt([9, .. Convert.FromHexString(FipsPlain), 9], FipsKey, 1, 16)!;
        Assert.Equal((FipsCipher, 32), (Convert.ToHexStringLower(ecb[..16]), ecb.Length));

        // CBC encrypts the block XOR the vector, so a block of zeros gives the vector's own cipher text.
        File.WriteAllText(Path.Combine(Folders.Data, Settings.FileName), $$"""{ "AesVector": "{{FipsPlain}}" }""");
        Assert.StartsWith(FipsCipher, Convert.ToHexStringLower(AESEncryption.AESEncrypt(new byte[16], FipsKey)));
    }

    [Fact]
    public void AES_keeps_its_three_paddings()
    {
        var key = AESEncryption.EncryKey;
        Assert.Null(AESEncryption.AesEncrypt([], key, 0, 0));
        // The two characters take three UTF-8 bytes each, hence the count of 6. This form removes
        // its padding again when it decrypts.
        var ecb = AESEncryption.AesEncrypt(Encoding.GetBytes("恐龙"), key, 0, 6)!;
        Assert.Equal("恐龙", AESEncryption.AesDecrypt(Convert.ToBase64String(ecb), key));
        // The byte array form fills with zeros and does not record the length, so three bytes come
        // back as sixteen.
        Assert.Equal([1, 2, 3, .. new byte[13]], AESEncryption.AESDecrypt(AESEncryption.AESEncrypt([1, 2, 3], key), key));

        // The string form fills with zeros and ends with their count: 4 bytes of text + 11 zeros +
        // the byte 11 = 16.
        Assert.Equal(
            AESEncryption.AESEncrypt([.. "abcd"u8, .. new byte[11], 11], key)[..16], AESEncryption.AESEncrypt("abcd", key));
        // The count byte is always added: 15 characters just fit one block, while 16 need a second
        // one.
        Assert.Equal([16, 32], new[] { 15, 16 }.Select(length => AESEncryption.AESEncrypt(new string('x', length), key).Length));
        Assert.ThrowsAny<CryptographicException>(() => AESEncryption.AESEncrypt("text", "short key"));
    }

    [Fact]
    public void Random_bytes_differ_within_one_second() => Assert.NotEqual(Crypto.RandomBytes(16), Crypto.RandomBytes(16));

    [Fact]
    public void A_signed_value_is_on_disk_at_once_and_reads_as_absent_after_any_change()
    {
        SecurePrefs.SetInt("n", 1);
        // The signature covers the encoded text of the value, not its raw bytes, and is joined to
        // that text by a dot.
        var signature = HMACSHA1.HashData(Encoding.GetBytes(Settings.Current.SigningKey), "AQAAAA"u8);
        var stored = $"{Encoding.ToBase64Url(signature)}.AQAAAA";
        Assert.Contains(stored, File.ReadAllText(Path.Combine(Folders.Data, PreferenceStore.FileName)));
        Assert.Equal(1, SecurePrefs.GetInt("n", -1));

        // Flipping bit 0x20 turns 'A' into 'a', so a comparison that ignores case would fail here.
        // Each position is changed in turn, the dot included.
        var changed = stored.Select((c, i) => stored.Remove(i, 1).Insert(i, ((char)(c ^ 0x20)).ToString()));
        Assert.All(changed.Concat([stored + ".", stored[1..], stored[..^1], "."]), text =>
        {
            PreferenceStore.Write("n", text);
            Assert.Equal(-1, SecurePrefs.GetInt("n", -1));
        });
    }

    [Fact]
    public void Values_are_signed_with_the_key_of_the_settings_in_force()
    {
        // Signs once under the first settings, so that a key remembered from this use would give a
        // wrong signature under the second host.
        SecurePrefs.SetInt("n", 1);
        Host.Dispose();

        // Another data folder, whose settings name a key of their own, as a start after the first use would find.
        var folder = Directory.CreateTempSubdirectory("fossil-deck-test-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, Settings.FileName), """{ "SigningKey": "a key of our own" }""");
            using var host = new HeadlessHost(new RuntimeOptions { DataFolder = folder.FullName });
            SecurePrefs.SetInt("n", 1);
            var signature = HMACSHA1.HashData("a key of our own"u8, "AQAAAA"u8);
            Assert.Equal($"{Encoding.ToBase64Url(signature)}.AQAAAA", PreferenceStore.ReadText("n"));
            Assert.Equal(1, SecurePrefs.GetInt("n", -1));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Signed_values_tell_empty_from_absent_and_a_failed_write_loses_nothing()
    {
        // A null string is stored as an empty one, which is present but is no number, so the
        // numeric readers fall back to their defaults. Set with null removes the entry.
        SecurePrefs.SetString("text", null);
        Assert.Equal("", SecurePrefs.GetString("text", "none"));
        Assert.Equal((7, 0.5f), (SecurePrefs.GetInt("text", 7), SecurePrefs.GetFloat("text", 0.5f)));
        Assert.Null(SecurePrefs.GetJSON("text"));
        SecurePrefs.Set("text", null);
        Assert.Equal("none", SecurePrefs.GetString("text", "none"));

        Assert.Equal("[1.5]", SecurePrefs.SetJSON("json", new[] { 1.5 }));
        // NaN has no JSON form, so the call returns null and the list written before it must still
        // be readable.
        Assert.Null(SecurePrefs.SetJSON("json", new[] { double.NaN }));
        Assert.Equal(new ArrayList { 1.5 }, SecurePrefs.GetJSON("json"));
    }

    [Fact]
    public void Options_have_defaults_and_announce_each_write_once()
    {
        Assert.Equal((1f, 1f, false), (Options.SFX, Options.Music, Options.UseImperial));
        var changes = 0;
        void Count() => changes++;
        // The event is static and would keep the handler beyond this test, hence the removal
        // below. The tuple assignment makes two writes and so two calls.
        Options.SettingsChanged += Count;
        (Options.Music, Options.UseImperial) = (0.25f, true);
        Options.SettingsChanged -= Count;
        Assert.Equal((1f, 0.25f, true, 2), (Options.SFX, Options.Music, Options.UseImperial, changes));
    }
}
