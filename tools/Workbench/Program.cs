using System.CommandLine;
using Workbench.Art;
using Workbench.Art.Cards;

RootCommand workbench = new("Developers' commands for Fossil Deck.")
{
    ArtCommand.Create(),
    PreviewCommand.Create(),
};

return workbench.Parse(args).Invoke();
