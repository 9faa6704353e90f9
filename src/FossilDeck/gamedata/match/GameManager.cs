/// <summary>The record of the current match. The arena or a stage tile fills it in, and it holds until the next match.</summary>
public sealed class GameManager : SingletonBehaviour<GameManager>
{
    [Stored] public int TargetFrameRate = 300;
    [Stored] public GameMode GameMode;

    /// <summary>Which of the arena's opponents is fought.</summary>
    [Stored] public int EnemyIndex;

    [Stored] public string EnemyName = "";
    [Stored] public int EnemyReward;
    [Stored] public int EnemyPower;
    [Stored] public int[] EnemyCardId = [];
    [Stored] public int[] EnemyCardCount = [];

    /// <summary>True while the tutorial screen is open.</summary>
    [Stored] public bool IsGuiding;

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        Owner.KeepAcrossScenes();
        Display.KeepAwake = true;
        Display.FrameRateLimit = TargetFrameRate;
    }
}
