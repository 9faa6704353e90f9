namespace FossilDeck.Tests;

public sealed class RulesTests : GameDataTest
{
    private const int Highest = int.MaxValue;

    private readonly DataManager data;

    public RulesTests() => data = Start();

    [Theory]
    [InlineData(27, 3, 1100, 2200)]
    [InlineData(27, 1, 1000, 2000)]
    [InlineData(27, 0, 950, 1900)]
    [InlineData(26, 11, 1200, 2400)]
    [InlineData(79, 2_000_001, 100_001_000, 200_002_000)]
    public void Copies_grow_a_card_by_its_qualitys_ratio(int row, int copies, int attack, int defence)
    {
        Own(row, copies, attack: 1000, defence: 2000);

        Assert.Equal((attack, defence), (data.GetDinosaurAttack(row), data.GetDinosaurDefence(row)));
        Assert.Equal((0, 0), (data.GetDinosaurAttack(-1), data.GetDinosaurDefence(-1)));
    }

    [Fact]
    public void Power_is_truncated_once_for_a_team_but_per_card_for_the_best_team()
    {
        foreach (var row in (int[])[30, 31, 32])
            Own(row, 2, attack: 1010, defence: 1005);
        data.DinosaurCardSlot = [-1, 31, 32];
        Assert.Equal(0, data.GetMyPower());

        data.GetBestSlot();
        Assert.Equal((3 * 2115, 6347), (data.FightPower, data.GetMyPower()));

        var match = new SceneObject("match").Add<GameManager>();
        (match.EnemyCardId, match.EnemyCardCount) = ([30, 31, 32], [1, 1, 21]);
        Assert.Equal(4 * 2015, data.GetEnemyPower());
    }

    [Theory]
    [InlineData(0, 0, false, 1000)]
    [InlineData(10, 0, true, 1100)]
    [InlineData(50, 10, true, 1210)]
    public void Defence_alone_decides_a_round_and_the_player_wins_a_tie(float myRatio, float enemyRatio, bool won, int damage)
    {
        Own(0, 1, attack: 9000, defence: 1000);
        Own(1, 1, attack: 1, defence: 1100);

        Assert.Equal((won, damage), (data.GetBattleResult(0, myRatio, 1, enemyRatio, out var dealt), dealt));
    }

    [Fact]
    public void The_best_team_keeps_higher_rows_in_a_tie_and_replaces_the_first_weakest()
    {
        foreach (var (row, value) in ((int, int)[])[(70, 100), (60, 50), (50, 50), (40, 50), (30, 80)])
            Own(row, 1, value, value);

        data.GetBestSlot();

        Assert.Equal([70, 30, 50], SaveGameStore.Load<int[]>("DinosaurCardSlot"));
        Assert.Equal((460, 7), (data.FightPower, data.CardHighestQuality));

        data.DinosaurCardSlot = [30, 40, 50];
        data.UpdateSlot();
        Assert.Equal((360, 7), (data.FightPower, data.CardHighestQuality));
    }

    [Fact]
    public void Too_few_cards_and_no_nicknames_still_give_a_team_and_opponents()
    {
        data.GetEnemySlot();
        Assert.All(data.BattleEnemyName, name => Assert.NotEqual("", name));
        Assert.All(data.BattleEnemyPower, power => Assert.InRange(power, 390_000, 409_999));

        data.AddCard(5);
        data.GetBestSlot();
        Assert.Equal([5, -1, -1], data.DinosaurCardSlot);
        Assert.Equal(0, data.FightPower);
    }

    [Fact]
    public void Stage_rewards_rise_in_three_steps_and_double_on_every_fifth()
    {
        int[] stages = [0, 4, 18, 19, 20, 24, 48, 49, 50, 149];

        Assert.Equal([50, 100, 50, 100, 100, 200, 100, 200, 150, 300], stages.Select(stage =>
        {
            data.MapIndex = stage;
            return data.GetMapReward();
        }));
    }

    [Fact]
    public void A_pack_draws_its_guaranteed_card_first_and_the_rest_by_threshold()
    {
        static int Fraction(double value) => (int)(value * (1 << 23));
        LoadDice(2, Highest, 0, Fraction(0.5), Fraction(0.77), Fraction(0.9551), Fraction(0.9951), Fraction(0.9999), Highest);

        Assert.Equal([0, 10, 52, 20, 37, 65, 71, 0], data.GetCardPackageReward(1));
    }

    [Theory]
    [InlineData(0, 37, 52)]
    [InlineData(2, 37, 52)]
    [InlineData(3, 58, 79)]
    public void The_guaranteed_card_spans_its_packs_band(int pack, int lowest, int highest)
    {
        var guaranteed = Enumerable.Range(0, 300).Select(_ =>
        {
            LoadDice(0);
            return data.GetCardPackageReward(pack)[0];
        });

        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), guaranteed.Distinct().Order());
    }

    [Theory]
    [InlineData(390_000, 3, 390_000)]
    [InlineData(389_999, 4, 392_599)]
    [InlineData(409_999, 3, 409_999)]
    [InlineData(410_000, 3, 400_000)]
    public void An_opponent_below_the_window_gains_copies_and_one_above_it_is_drawn_again(int drawn, int copies, int power)
    {
        Own(0, 0, attack: 65_000, defence: 65_000);
        Own(1, 0, attack: 65_000, defence: 65_000);
        Own(2, 0, attack: 0, defence: drawn - 260_000);
        Own(3, 0, attack: 0, defence: 140_000);
        LoadDice(0, 0, /* first draw */ 0, 0, 1, 2, /* a copy of the first card, or the second draw */ 0, 1, 3);

        data.GetEnemySlot();

        Assert.Equal((copies, power), (data.BattleEnemyCardCount[0].Sum(), data.BattleEnemyPower[0]));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(400_000, 8)]
    [InlineData(3_000_000, 5)]
    [InlineData(int.MaxValue, 8)]
    public void Opponents_suit_the_players_power_and_quality(int power, int quality)
    {
        (double Least, double Most, int Reward)[] difficulties = [(1, 1.2, 500), (0.8, 0.9, 300), (0.5, 0.8, 150)];
        (data.FightPower, data.CardHighestQuality) = (power, quality);

        for (var roll = 0; roll < 5; roll++)
        {
            data.GetEnemySlot();
            foreach (var (i, cards) in data.BattleEnemyCardId.Index())
            {
                var (least, most, reward) = difficulties[data.BattleEnemyDifficulty[i]];
                Assert.InRange(data.BattleEnemyPower[i],
                    Math.Max(400_000, least * power) - 10_200, Math.Max(400_000, most * power) + 10_200);
                Assert.Equal((true, reward, 3), (data.BattleEnemyState[i], data.BattleEnemyReward[i], cards.Distinct().Count()));
                Assert.All(cards, row => Assert.InRange(data.DinosaurDatas[row].QualityNumber, 1, quality));
            }
        }

        Assert.Equal(data.BattleEnemyCardCount, SaveGameStore.Load<int[][]>("BattleEnemyCardCount"));
    }

    private void Own(int row, int copies, int attack, int defence) =>
        (data.DinosaurCardCount[row], data.DinosaurDatas[row].Attack, data.DinosaurDatas[row].Defence) = (copies, attack, defence);
}
