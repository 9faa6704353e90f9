using Playtest;
using Workbench.Art;

namespace Workbench.Shots;

/// <summary>Plays stories whose pictures go into the command's folder.</summary>
internal sealed record Studio(string Folder)
{
    public void Play(Setup setup, Action<Player> story) => Scenario.Play(setup with { PictureFolder = Folder }, story);

    public string SheetPath(string name) => Path.Combine(Folder, "sheets", name + ".png");

    /// <summary>
    /// Plays a story that is handed a way to take so many frames, so many seconds apart, and makes one strip of them.
    /// </summary>
    public void Film(Setup setup, string name, Action<Player, Action<int, double>> story)
    {
        var reel = Directory.CreateTempSubdirectory("fossil-deck-film-");
        List<string> frames = [];
        try
        {
            Scenario.Play(setup with { PictureFolder = reel.FullName }, player => story(player, (count, seconds) =>
            {
                for (var i = 0; i < count; i++)
                {
                    frames.Add(player.TakePicture($"{frames.Count + 1}", width: 360));
                    player.Wait(seconds);
                }
            }));
            ContactSheet.Write(SheetPath(name), frames, columns: 9, 180, 320);
        }
        finally
        {
            reel.Delete(recursive: true);
        }
    }
}
