/*
 * Checks how Settings.Current comes from an optional JSON file in the data folder when that file
 * is absent, partial or damaged. Each test prepares the file first and only then reads the
 * settings, either directly or through SysDef and AESEncryption, which pass them on.
 */
using Orvel;

namespace FossilDeck.Tests;

public sealed class SettingsTests : FrameworkTest
{
    private static string FilePath => Path.Combine(Folders.Data, Settings.FileName);

    [Fact]
    public void Without_a_file_every_server_is_on_this_machine()
    {
        string[] servers = [SysDef.HTTP_SERVER_URL, SysDef.HTTP_USER_SERVER_URL, Settings.Current.UpdateServer];
        Assert.All(servers, server => Assert.True(new System.Uri(server).IsLoopback));
        // Falling back to the defaults must not create a file.
        Assert.False(File.Exists(FilePath));
        Assert.Empty(TakeLog());
    }

    [Fact]
    public void A_hand_written_file_overrides_only_what_it_names()
    {
        // A byte order mark, a comment, a name in different case and a trailing comma are all
        // accepted. The slash at the end of the address is removed.
        File.WriteAllText(
            FilePath, "\uFEFF{ // mine\n \"gameServer\": \"https://game.test/\", \"AesKey\": \"0123456789abcdef\", }");
        Assert.Equal(("https://game.test", "0123456789abcdef"), (SysDef.HTTP_SERVER_URL, AESEncryption.EncryKey));
        Assert.Equal(new Settings().SigningKey, Settings.Current.SigningKey);
    }

    /// <summary>
    /// A misspelt name is an error and is not skipped, so a typing mistake cannot go unnoticed. A
    /// key is measured in bytes, and the seven here fit none of the allowed lengths.
    /// </summary>
    [Theory]
    [InlineData("""{ "GameServer": "https://game.test", """, "LineNumber")]
    [InlineData("null", "one JSON object")]
    [InlineData("""{ "GameSever": "https://game.test" }""", "GameSever")]
    [InlineData("""{ "GameServer": null }""", "GameServer")]
    [InlineData("""{ "GameServer": "game.test" }""", "GameServer must be an http or https address")]
    [InlineData("""{ "AesKey": "hunter2" }""", "AesKey must be 16, 24 or 32 bytes")]
    public void A_damaged_file_is_reported_once_and_kept_and_the_defaults_apply(string text, string reason)
    {
        File.WriteAllText(FilePath, text);
        // Reads the settings twice, yet only one message may follow.
        Assert.Equal((new Settings().GameServer, new Settings().AesKey), (Settings.Current.GameServer, Settings.Current.AesKey));
        var message = Assert.Single(TakeLog());
        Assert.StartsWith(FilePath, message);
        Assert.Contains(reason, message);
        // The message names the faulty setting but must not repeat a key, which would put it in
        // the log.
        Assert.DoesNotContain("hunter2", message);
        Assert.Equal(text, File.ReadAllText(FilePath));
    }
}
