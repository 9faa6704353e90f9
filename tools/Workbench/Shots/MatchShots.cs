/*
 * Takes pictures and film strips of the preparation screen and of matches with chosen cards.
 * Arrange puts both teams into the save and the GameManager, and Begin then opens the match
 * directly, without the map or the preparation screen. Arrange must therefore come first, and what
 * it sets stays for a second Begin. The pictures are timed from the start of a match, so a change
 * to the length of its phases shifts what they show.
 */
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Shots;

internal static class MatchShots
{
    /// <summary>
    /// In the order of the card data's SkillType, which counts from 1: bite is 1 and fire is 8. The
    /// names also go into the file names.
    /// </summary>
    private static readonly string[] Skills = ["bite", "charge", "tail", "stomp", "claws", "wind", "water", "fire"];

    [Shots]
    public static void Prepare(Studio studio) => studio.Play(Setup.AllCards.With(save => save.MapIndex = 149), player =>
    {
        Arrange(player, mine: [79, 60, 33], myCopies: [999, 10, 9], theirs: [78, 70, 52], theirCopies: 120);
        player.Open(E_Prepare);
        player.TakePicture("prepare");
        player.Tap(E_Prepare, "mid/mycard/#1");
        player.TakePicture("prepare-info", after: 0.6);
        player.Tap(E_Prepare, "infopopup/switchbtn");
        player.TakePicture("prepare-switch", after: 0.6);
        player.Tap(E_Prepare, "switchpopup/closebtn");
        player.Tap(E_Prepare, "mid/startbtn");
        // Caught soon after the start button, while the preparation screen is still there with the
        // opponents revealed.
        player.TakePicture("prepare-revealed", after: 1.1);
    });

    [Shots]
    public static void Round(Studio studio) => studio.Film(Setup.AllCards, "match-round", (player, film) =>
    {
        Arrange(player, mine: [79, 60, 33], myCopies: [12, 1, 1], theirs: [70, 78, 52], theirCopies: 10);
        Begin(player);
        film(45, 0.34);
    });

    [Shots]
    public static void Victory(Studio studio) => studio.Play(Setup.AllCards.With(save => save.MapIndex = 3), player =>
    {
        Arrange(player, mine: [79, 60, 33], myCopies: [128, 1, 1], theirs: [70, 5, 52], theirCopies: 10);
        Begin(player);
        // Each wait counts from the picture before, so these four fall about 0.9, 2.4, 6.9 and
        // 13.5 seconds into the match.
        player.TakePicture("match-ready", after: 0.9);
        player.TakePicture("match-round-title", after: 1.5);
        player.TakePicture("match-fight", after: 4.5);
        player.TakePicture("match-triumph", after: 6.6);
        player.Tap(E_Game, "skipbtn");
        player.TakePicture("match-victory", after: 1.6);
        player.Tap(E_Game, "btns/confirmbtn");

        // Plays the same match again without arranging it anew. This time an extra card comes up
        // after the skip, and it must be confirmed before the victory can be pictured.
        Begin(player);
        player.Wait(4);
        player.Tap(E_Game, "skipbtn");
        player.TakePicture("match-extra-card", after: 1.2);
        player.Tap(E_Game, "popup/confirmbtn");
        player.TakePicture("match-victory-extra", after: 1.6);
    });

    [Shots]
    public static void Defeat(Studio studio) => studio.Play(Setup.AllCards, player =>
    {
        // The first three rows with one copy each against rows 70 to 72, so that the player loses.
        Arrange(player, mine: [0, 1, 2], myCopies: [1, 1, 1], theirs: [70, 71, 72], theirCopies: 1);
        Begin(player);
        player.TakePicture("match-round-lost", after: 11.8);
        player.Tap(E_Game, "skipbtn");
        player.TakePicture("match-defeat", after: 1.6);
    });

    [Shots]
    public static void Strikes(Studio studio) => studio.Play(Setup.AllCards, player =>
        EachSkill(player, isWon: true, skill => player.TakePicture($"match-skill-{skill}", after: 1.2)));

    [Shots]
    public static void Attacks(Studio studio) => FilmSkills(studio, isWon: true);

    [Shots]
    public static void Defences(Studio studio) => FilmSkills(studio, isWon: false);

    /// <summary>One strip with a row for each skill type, from its wind-up to the end of its follow-through.</summary>
    private static void FilmSkills(Studio studio, bool isWon) =>
        studio.Film(Setup.AllCards, isWon ? "match-attacks" : "match-defences", (player, film) => EachSkill(player, isWon, _ =>
        {
            player.Wait(0.35);
            film(9, 0.26);
        }));

    /// <summary>Plays a match for each skill type up to the moment at which the first round's winner attacks.</summary>
    private static void EachSkill(Player player, bool isWon, Action<string> watch)
    {
        foreach (var (index, skill) in Skills.Index())
        {
            // The last card with this skill type. None would give -1, which is no row, so each of
            // the eight types needs a card.
            var winner = Array.FindLastIndex([.. player.Data.DinosaurDatas], card => card.SkillType == index + 1);
            // The first slots meet in the first round. The card with the skill faces row 20 there,
            // on the player's side if isWon and on the enemy's if not.
            Arrange(player, mine: [isWon ? winner : 20, 0, 1], myCopies: [1, 1, 1], theirs: [isWon ? 20 : winner, 70, 71], 1);
            Begin(player);
            // Leads up to the attack. Strikes adds 1.2 for its single picture, while the strips
            // add 0.35 and then cover about 2.3 seconds with nine pictures.
            player.Wait(5.5);
            watch(skill);
            player.Tap(E_Game, "skipbtn");
            // Leaves the match so that the next round of the loop finds the menu open and does not
            // wait for loading again.
            player.Tap(E_Game, "btns/closebtn");
        }
    }

    /// <summary>
    /// Sets up both sides of the next match. The arrays mine and myCopies are paired by position;
    /// of a row named twice, the last count would stay.
    /// </summary>
    private static void Arrange(Player player, int[] mine, int[] myCopies, int[] theirs, int theirCopies)
    {
        // Only the first call in a story has loading to finish.
        if (!player.IsOpen(E_Menu))
            player.FinishLoading();
        // A copy, so that what the game does to its slots leaves the caller's array alone.
        player.Data.DinosaurCardSlot = [.. mine];
        foreach (var (row, copies) in mine.Zip(myCopies))
            player.Data.DinosaurCardCount[row] = copies;
        // Must follow the changes to slots and counts above, which the game has not been told of.
        player.Data.UpdateSlot();

        // In three statements because a tuple assignment evaluates its whole right side before it
        // stores anything. This way the enemy's cards and counts are in place when GetEnemyPower
        // is called.
        var match = GameManager.Get();
        (match.GameMode, match.EnemyName) = (GameMode.GameMode_Map, player.Data.MapDatas[player.Data.MapIndex].Name);
        (match.EnemyCardId, match.EnemyCardCount) = (theirs, [theirCopies, theirCopies, theirCopies]);
        (match.EnemyPower, match.EnemyReward) = (player.Data.GetEnemyPower(), 300);
    }

    /// <summary>
    /// Closes the menu and any open view, then creates the game view itself. The match runs on
    /// whatever the GameManager holds, so Arrange must have been called at some time before.
    /// </summary>
    private static void Begin(Player player)
    {
        UINotify.Get().SendNotification(UIEvent.CloseMenu);
        UINotify.Get().SendNotification(UIEvent.CloseView);
        UIManager.Get().CreateView(E_Game);
        player.WaitFor(E_Game);
    }
}
