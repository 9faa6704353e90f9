public sealed partial class GameView
{
    private const float CopyFlight = 0.2f;

    /// <summary>More copies than this fly faster, so as to take no longer.</summary>
    private const int MostUnhurriedCopies = 10;

    /// <summary>
    /// Beyond this the copies fly in bundles: no eye could tell, and a flight for each of millions would stop the game.
    /// </summary>
    private const int MostFlights = 200;

    private static readonly Vector3 CopyStart = new(-1125, -1000, 0);

    private SceneObject fight = null!, skillname = null!, tally = null!;
    private Timeline fightAnimator = null!;
    private Fighter enemycard = null!, mycard = null!;
    private Picture myextracard = null!;
    private Label fightroundnum = null!, enemyname = null!, myname = null!;

    /// <summary>The damage text, and its echoes for the skills that strike five times.</summary>
    private Label[] damage = [];

    private void FindFight()
    {
        fight = Child("fight");
        fightAnimator = fight.Require<Timeline>();
        fightroundnum = Child<Label>("mid/roundnum", fight);
        enemycard = new Fighter(Child("mid/enemycard", fight));
        mycard = new Fighter(Child("mid/mycard", fight));
        myextracard = Child<Picture>("mid/mycard/card1/extracard", fight);
        enemyname = Child<Label>("mid/enemyname/text", fight);
        myname = Child<Label>("mid/myname/text", fight);
        skillname = Child("mid/skillname", fight);
        tally = Child("mid/tally", fight);
        damage = [Child<Label>("mid/damagetext", fight), .. Child("mid/echoes", fight).GetAllBelow<Label>(evenInactive: true)];
        Hook("mid/skipbtn", Skip, fight);
    }

    /// <summary>
    /// Plays one round from start to finish. The result is already settled in played; the waits
    /// only pace what is shown, and they must match the length of the animations. At its end it
    /// starts the next round or the ending, so the rounds form a chain.
    /// </summary>
    private IEnumerator<Wait> Fight(MatchRound played)
    {
        ShowUp(played);
        yield return Wait.Seconds(1);

        enemycard.ShowFury(played.EnemyCardCount);
        // A single card has no copies to fly. StackCopies must not be called for it, since it
        // divides by the number of flights, which would be 0.
        if (played.MyCardCount > 1)
            yield return Wait.Seconds(StackCopies(played));
        mycard.StressBonus();
        yield return Wait.Seconds(0.5f);

        // The skill type is set before the attack or defence trigger below, so that it is in place
        // when the animator reacts.
        fightAnimator.SetParameter("type", played.Winner.SkillType);
        ShowSkillName(played.Winner.SkillImage);
        SoundManager.Get().PlaySound(played.WinnerCardId);
        yield return Wait.Seconds(0.5f);

        fightAnimator.Trigger(played.IsWon ? "attack" : "defence");
        Array.ForEach(damage, label => label.Text = $"-{played.DamagePerStrike}");
        yield return Wait.Seconds(1);

        skillname.IsActive = false;
        yield return Wait.Seconds(4.5f);

        // The winner has just been crowned.
        ShowTally(roundIndex);
        yield return Wait.Seconds(2);

        fight.IsActive = false;
        // roundIndex counts from 1 during a fight, so it equals the number of rounds once the last
        // one is over.
        if (roundIndex == rounds.Length)
            Ending();
        else
            Run(Round());
    }

    private void ShowUp(MatchRound played)
    {
        skillname.IsActive = myextracard.Owner.IsActive = false;
        fight.IsActive = true;
        fightAnimator.Speed = 1;
        fightAnimator.Trigger("showup");
        fightroundnum.Text = $"第\n{roundIndex}\n回\n合";
        (enemyname.Text, myname.Text) = (Match.EnemyName, Data.NickName);
        // This round is not decided for the player yet, so only earlier ones are marked. Fight
        // calls ShowTally again with the full roundIndex once the winner is shown.
        ShowTally(roundIndex - 1);
        // Enter goes first, because it sets the row from which ShowCopies works out the bonus, and
        // it also resets the stack to one. The enemy's copies are shown at once; the player's card
        // stays single until StackCopies.
        enemycard.Enter(played.EnemyCardId);
        enemycard.ShowCopies(played.EnemyCardCount);
        enemycard.StressBonus();
        mycard.Enter(played.MyCardId);
    }

    /// <summary>Flies the player's further copies onto the card, and returns the seconds to allow for it.</summary>
    private float StackCopies(MatchRound played)
    {
        // landed is a long, so the product further down is worked out in long as well; 200 flights
        // times many millions of copies would not fit an int.
        var (flights, landed) = (Math.Min(played.MyCardCount - 1, MostFlights), 0L);
        // Five copies make 4 flights in 0.8 s, or 0.2 s each. Fifteen make 14 flights, but the
        // time stops growing at 9 * 0.2 = 1.8 s, so each takes about 0.13 s.
        var seconds = Math.Min(flights, MostUnhurriedCopies - 1) * CopyFlight;
        var copy = myextracard.Owner;
        myextracard.Sprite = Data.DinosaurDatas[played.MyCardId].Card;
        copy.Position = CopyStart;
        copy.IsActive = true;
        var flying = Tween.To(copy, Trait.Position, Vector3.Zero, seconds / flights).Repeat(flights);
        flying.OnDone(() => copy.IsActive = false).OnRound(() =>
        {
            // Spreads the copies evenly over the flights and ends on the exact count. With 1001
            // copies in 200 flights, the first landing shows 1 + 1000 / 200 = 6 and the last 1 +
            // 1000 = 1001. With fewer copies each landing adds one.
            var stacked = 1 + (int)(++landed * (played.MyCardCount - 1) / flights);
            mycard.ShowCopies(stacked);
            mycard.ShowFury(stacked);
            SoundManager.Get().PlaySound(Audio_Type_Enum.Audio_Type_Overlap);
        });
        // The flights of a large stack last 1.8 s, so 2 leaves a short pause before the bonus is
        // stressed.
        return played.MyCardCount > MostUnhurriedCopies ? 2 : seconds;
    }

    private void ShowSkillName(int[] letters)
    {
        skillname.IsActive = true;
        for (var i = 0; i < skillname.Children.Count; i++)
        {
            var letter = skillname.Children[i];
            // The scene has a fixed row of letter places. Those beyond the name are hidden, which
            // also clears what a longer name left there.
            letter.IsActive = i < letters.Length;
            if (!letter.IsActive)
                continue;

            letter.Require<Picture>().Sprite = Art.UI_SkillName[letters[i]];
            // Each letter shrinks from 20 times its size while it fades in, an eighth of a second
            // after the one before: the third starts at 0.25 s, just as the first lands.
            Tween.To(letter, Trait.Scale, 1, 0.25f).From(20).After(i * 0.125f);
            Tween.To(letter, Trait.Opacity, 1, 0.25f).From(0).After(i * 0.125f);
        }
    }

    private void ShowTally(int roundsOver)
    {
        for (var i = 0; i < rounds.Length; i++)
        {
            // Rounds that are not over show neither mark, since both tests ask for i < roundsOver.
            // With 1 round over, only the first place is marked.
            Child("won", tally.Children[i]).IsActive = i < roundsOver && rounds[i].IsWon;
            Child("lost", tally.Children[i]).IsActive = i < roundsOver && !rounds[i].IsWon;
        }
    }
}
