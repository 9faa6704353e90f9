/*
 * Checks how CommandLine.Run reads arguments and passes a data folder and LaunchOptions to a
 * callback. Two tests record what the callback receives. The third lets it throw, so that refused
 * arguments and a failing start are both judged by exit code and error output.
 */
namespace Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void The_options_reach_the_game()
    {
        (string, LaunchOptions)? given = null;
        string[] arguments = ["--from-bundles", "--data-dir", "my save", "--update-server", "http://127.0.0.1:8080/res/"];
        Assert.Equal(0, CommandLine.Run(arguments, (folder, options) => given = (folder, options)));
        Assert.Equal(
            ("my save", new LaunchOptions { FromBundles = true, UpdateServer = new("http://127.0.0.1:8080/res/") }), given);
    }

    [Fact]
    public void The_channel_reaches_the_game()
    {
        LaunchOptions? given = null;
        CommandLine.Run(["--channel", "P_4399"], (_, options) => given = options);
        Assert.Equal(KioType.Channel.P_4399, given?.Channel);
    }

    /// <summary>
    /// An option is not taken as the value of the one before it, and a channel must be a name, not
    /// a number. The empty row passes no arguments, so it gets as far as the throwing callback.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir --from-bundles", "--data-dir")]
    [InlineData("--channel 3", "HUAWEI")]
    [InlineData("--update-server file:///etc", "http")]
    [InlineData("--channel nowhere", "NONE")]
    [InlineData("", "no display")]
    public void A_refusal_is_one_line_and_a_failing_exit_code(string arguments, string reason)
    {
        // Console.Error belongs to the whole process, so it is put back before the asserts, which
        // may throw.
        var (terminal, said) = (Console.Error, new StringWriter());
        Console.SetError(said);
        var exitCode = CommandLine.Run(
            arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            (_, _) => throw new WindowException("There is\nno display."));
        Console.SetError(terminal);

        Assert.NotEqual(0, exitCode);
        // The exception's message spans two lines, yet a single line must come out.
        Assert.Contains(reason, Assert.Single(said.ToString().Trim().Split('\n')));
    }
}
