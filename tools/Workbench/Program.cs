/*
 * Gathers the commands under one root, runs the one named by the arguments and returns its result
 * as the exit code of the process.
 */
using System.CommandLine;
using Workbench.Art;
using Workbench.Art.Cards;
using Workbench.Balance;
using Workbench.Bench;
using Workbench.Pack;
using Workbench.Shots;
using Workbench.Stress;

RootCommand workbench = new("Developers' commands for Fossil Deck.")
{
    ArtCommand.Create(),
    PreviewCommand.Create(),
    PackCommand.Create(),
    BalanceCommand.Create(),
    ShotsCommand.Create(),
    BenchCommand.Create(),
    MonkeyCommand.Create(),
    KillCommand.Create(),
};

return workbench.Parse(args).Invoke();
