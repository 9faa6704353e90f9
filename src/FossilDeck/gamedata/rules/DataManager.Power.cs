// The order of the single-precision operations here decides the last digit of every number that the player sees.
public sealed partial class DataManager
{
    public static bool IsFury(int copies) => copies >= FuryCopies;

    public int GetDinosaurAttack(int cardIndex) => cardIndex == EmptySlot ? 0 : Grown(cardIndex, DinosaurDatas[cardIndex].Attack);

    public int GetDinosaurDefence(int cardIndex) =>
        cardIndex == EmptySlot ? 0 : Grown(cardIndex, DinosaurDatas[cardIndex].Defence);

    /// <summary>What the copies beyond the first add, in percent: the ratio that <see cref="GetBattleResult"/> takes.</summary>
    public float GetCopyBonus(int cardIndex, int copies) => GrowthRatio(cardIndex) * (copies - 1) * 100;

    public int GetMyPower() =>
        HasFullTeam ? GetPower(DinosaurCardSlot, DinosaurCardSlot.ConvertAll(row => DinosaurCardCount[row])) : 0;

    public int GetEnemyPower() => GetPower(GameManager.Get().EnemyCardId, GameManager.Get().EnemyCardCount);

    public int GetPower(IReadOnlyList<int> cards, IReadOnlyList<int> copies)
    {
        var power = 0f;
        for (var slot = 0; slot < TeamSize; slot++)
        {
            var card = DinosaurDatas[cards[slot]];
            power += card.Attack;
            power += Growth(cards[slot], card.Attack, copies[slot]);
            power += card.Defence;
            power += Growth(cards[slot], card.Defence, copies[slot]);
        }

        return (int)power;
    }

    /// <summary>Decides one round, by defence alone. The player wins a tie.</summary>
    public bool GetBattleResult(int myId, float myRatio, int enemyId, float enemyRatio, out int damage)
    {
        int mine = Raised(DinosaurDatas[myId].Defence, myRatio), theirs = Raised(DinosaurDatas[enemyId].Defence, enemyRatio);
        damage = Math.Min(mine, theirs);
        return mine >= theirs;

        static int Raised(float defence, float percent) => (int)(defence * percent / 100 + defence);
    }

    private int Grown(int row, int value) => (int)(Growth(row, value, DinosaurCardCount[row]) + value);

    private float Growth(int row, int value, int copies) => GrowthRatio(row) * (value * (copies - 1L));

    private float GrowthRatio(int row) => DinosaurCardQualityRatio[DinosaurDatas[row].QualityNumber - 1];
}
