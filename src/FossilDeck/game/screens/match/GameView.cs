/// <summary>The match: three rounds, decided as the screen opens and then played out one by one.</summary>
public sealed partial class GameView : GameScreen, IGuided
{
    private SceneObject ready = null!, round = null!;
    private CardFace readyenemycard = null!, readymycard = null!;
    private Label roundnum = null!, roundnumfx = null!;

    private MatchRound[] rounds = [];

    /// <summary>The round being played, from 1.</summary>
    private int roundIndex;

    public override void ViewBind() => RegisterAction(nameof(GameViewAction));

    public override void OnInit()
    {
        // Slot k of both teams gives rounds[k], and every result is fixed before the first
        // sequence runs, so Ready and Round only read results and never make them.
        rounds = [.. Enumerable.Range(0, DataManager.TeamSize).Select(MatchRound.Decide)];
        // Zero, because Round adds one before it uses the number.
        roundIndex = 0;
        Run(Ready());
    }

    public override void OnClose()
    {
        base.OnClose();
        ending.IsActive = false;
    }

    public void Skip()
    {
        // Ready and Round each start the next sequence as their last step, so a waiting one must
        // be stopped first, or it would start a fight after the ending has begun.
        StopSequences();
        Tweens.Stop(myextracard.Owner);
        fightAnimator.Trigger("reset");
        fightAnimator.Speed = 0;
        fight.IsActive = false;
        Ending();
    }

    protected override void Wake()
    {
        ready = Child("ready");
        readyenemycard = new CardFace(Child("mid/enemycard", ready));
        readymycard = new CardFace(Child("mid/mycard", ready));
        round = Child("round");
        roundnum = Child<Label>("mid/roundnum", round);
        roundnumfx = Child<Label>("roundnumfx", roundnum.Owner);
        FindFight();
        FindEnding();
    }

    private IEnumerator<Wait> Ready()
    {
        ready.IsActive = true;
        readyenemycard.Show(rounds[0].EnemyCardId, rounds[0].EnemyCardCount);
        readymycard.Show(rounds[0].MyCardId, rounds[0].MyCardCount);
        yield return Wait.Seconds(1.5f);
        ready.IsActive = false;
        Run(Round());
    }

    private IEnumerator<Wait> Round()
    {
        round.IsActive = true;
        // The label counts from 1 and the array from 0: the first call raises roundIndex from 0 to
        // 1, shows 1, and then plays rounds[0].
        roundnum.Text = roundnumfx.Text = $"第 {++roundIndex} 回 合";
        yield return Wait.Seconds(2);
        round.IsActive = false;
        Run(Fight(rounds[roundIndex - 1]));
    }
}
