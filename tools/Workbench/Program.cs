using System.CommandLine;
using Workbench.Art;
using Workbench.Art.Cards;
using Workbench.Balance;

RootCommand workbench = new("Developers' commands for Fossil Deck.")
{
    ArtCommand.Create(),
    PreviewCommand.Create(),
    BalanceCommand.Create(),
};

return workbench.Parse(args).Invoke();
