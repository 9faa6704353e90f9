using Playtest;

namespace Workbench.Shots;

/// <summary>Plays stories whose pictures go into the command's folder.</summary>
internal sealed record Studio(string Folder)
{
    public void Play(Setup setup, Action<Player> story) => Scenario.Play(setup with { PictureFolder = Folder }, story);

    public string SheetPath(string name) => Path.Combine(Folder, "sheets", name + ".png");
}
