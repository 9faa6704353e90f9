using System.CommandLine;
using Workbench.Art;

RootCommand workbench = new("Developers' commands for Fossil Deck.")
{
    ArtCommand.Create(),
};

return workbench.Parse(args).Invoke();
