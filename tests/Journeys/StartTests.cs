/*
 * Checks that a damaged save is replaced at the next start by an earlier state, after a notice
 * that the player has to confirm.
 */
namespace Journeys;

public sealed class StartTests
{
    [Fact]
    public void ADamagedSaveIsRestoredAndThePlayerIsTold()
    {
        using var game = new Installation();
        game.Play(Setup.AfterTutorial.With(save => save.Coin = 4321), player => player.FinishLoading());
        var path = Path.Combine(game.DataFolder, "save.json");
        // Keeps only the first 100 characters, so the 4321 coins must come back from elsewhere.
        File.WriteAllText(path, File.ReadAllText(path)[..100]);

        game.Play(player =>
        {
            var notice = Scenes.Find("StorageNotice")!;
            player.Tap(notice.At("confirmbtn"));
            player.WaitUntil(() => !notice.At("popup").IsLive);
            player.FinishLoading();
            Assert.Equal(4321, player.Data.Coin);
        });
    }
}
