/*
 * Turns the arguments into a data folder and launch options, plays with them and gives the process
 * its exit code. Run declares the options, parses, and stops at the first mistake before anything
 * is played. Otherwise it invokes the command, whose action calls the given delegate. Bad options
 * and the two expected start-up failures both leave through Refuse, each with its own code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using KioType;

namespace Desktop;

internal static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadOption = 2;

    private static string ChannelNames => string.Join(", ", Enum.GetNames<Channel>());

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "FossilDeck");

    /// <summary>Plays with the data folder and the options that the arguments give, and returns the exit code.</summary>
    public static int Run(string[] arguments, Action<string, LaunchOptions> play)
    {
        Option<string> dataFolder = new("--data-dir")
        {
            HelpName = "DIR",
            Description = "The folder that holds the save, the settings and the log.",
            DefaultValueFactory = _ => DefaultDataFolder,
            CustomParser = ParseFolder,
        };
        Option<Channel> channel = new("--channel")
        {
            HelpName = "NAME",
            Description = $"The advertising channel: {ChannelNames}. With NONE, rewards are paid at once.",
            DefaultValueFactory = _ => Channel.NONE,
        };
        // Conversion to an enum would by itself take a number such as 1 as well, so the names are
        // enforced here.
        channel.AcceptOnlyFromAmong(Enum.GetNames<Channel>());
        Option<Uri> updateServer = new("--update-server")
        {
            HelpName = "URL",
            Description = "Check for and apply resource updates before the game loads.",
            CustomParser = ParseAddress,
        };
        Option<bool> fromBundles = new("--from-bundles") { Description = "Load screens through the resource system." };

        RootCommand command = new("Fossil Deck, a dinosaur card battler.") { dataFolder, channel, updateServer, fromBundles };
        // Runs only when the parsed line is invoked, and not for --help. Without their options,
        // UpdateServer is null and FromBundles is false.
        command.SetAction(line => play(line.GetRequiredValue(dataFolder), new LaunchOptions
        {
            Channel = line.GetRequiredValue(channel),
            UpdateServer = line.GetValue(updateServer),
            FromBundles = line.GetValue(fromBundles),
        }));

        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var mistake, ..])
            return Refuse($"{mistake.Message} Try --help.", BadOption);

        try
        {
            // The game ends itself on Ctrl+C, after it has saved.
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (Exception exception) when (exception is DataFolderException or WindowException)
        {
            // The library's own exception handler is off so that these two get here; any other
            // exception passes through to the runtime.
            return Refuse(exception.Message, CannotStart);
        }
    }

    private static string? ParseFolder(ArgumentResult argument)
    {
        // A forgotten value would otherwise make a folder named after the next option.
        var text = argument.Tokens[0].Value;
        // An error added here ends up in the parse errors, so Run refuses the line and the
        // returned text is never used.
        if (string.IsNullOrWhiteSpace(text) || text.StartsWith("--", StringComparison.Ordinal))
            argument.AddError("--data-dir needs a folder.");
        return text;
    }

    private static Uri? ParseAddress(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            argument.AddError($"--update-server needs an http or https address, not '{text}'.");
        return address;
    }

    private static int Refuse(string reason, int exitCode)
    {
        // Keeps the report to one line, even if the message quotes an argument or system error
        // that has line breaks.
        Console.Error.WriteLine($"fossil-deck: {reason.ReplaceLineEndings(" ").Replace("\t", "")}");
        return exitCode;
    }
}
