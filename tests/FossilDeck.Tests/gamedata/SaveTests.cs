using System.Text.Json;

namespace FossilDeck.Tests;

public sealed class SaveTests : GameDataTest
{
    private IEnumerable<string> Warnings => Host.Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Text);

    [Fact]
    public void First_run_writes_every_key_and_draws_a_nickname_once_the_list_has_loaded()
    {
        LoadDice(137);
        var data = Start();

        Assert.Equal(["NickName"], Enum.GetNames<SaveKey>().Where(key => !SaveGameStore.Has(key)));
        Assert.Equal((137, 137), (data.Head, SaveGameStore.Load<int>("Head")));
        Assert.Equal(Clock.Now.AddDays(-1), SaveGameStore.Load<DateTime>("TimeLimitedGiftTime"));

        Host.Step(2);
        var file = SaveFile();
        Assert.Equal(37, file.Count);
        Assert.Equal("100", file["Coin"]!.ToJsonString());
        Assert.Equal("[-1,-1,-1]", file["DinosaurCardSlot"]!.ToJsonString());
        Assert.Contains((string?)file["NickName"], data.NickNames);
        Assert.Equal(data.NickName, Start().NickName);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Every_field_comes_back_from_its_own_key()
    {
        var data = Veteran();
        var today = DataManager.Today;
        (data.NickName, data.Head, data.Coin, data.QuitTime) = ("丁", 199, 123_456_789, Clock.Now.AddDays(-3));
        (data.StoreRefreshTime, data.StoreRefreshTimes) = (today, 3);
        (data.StoreCardId, data.StoreCardSoldOut) = ([79, 1, 2, 3], [true, false, true, false]);
        (data.LotteryTime, data.LotteryTimes, data.FreeLottery) = (today, 4, false);
        (data.TimeLimitedGiftTime, data.TimeLimitedPackageTime, data.OnlineTotalTime) = (Clock.Now.AddMinutes(-5), 366, 77);
        (data.TimeLimitedPackageTimes, data.TimeLimitedPackageIsGained) = ([1, 1, 4], [true, false, true]);
        (data.DailyRewardTime, data.DailyRewardTimes, data.SignInRewardTime, data.SignInRewardTimes) = (12, 5, today, 7);
        (data.NormalSignInReward, data.DoubleSignInReward, data.MapIndex, data.BattleRewardProgress) = (false, false, 150, 11);
        data.GetEnemySlot();
        data.Store(Enum.GetValues<SaveKey>());

        var loaded = Start();

        Assert.All(Enum.GetNames<SaveKey>(), key => Assert.Equal(Field(data, key), Field(loaded, key)));
        Assert.Equal((false, false, 8), (loaded.StoreRefresh, loaded.TimeLimitedGift, loaded.CardHighestQuality));
        Assert.Equal(data.GetMyPower(), loaded.FightPower);
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(1, 7, true, 0)]
    [InlineData(1, 5, true, 5)]
    [InlineData(365, 7, false, 7)]
    public void Another_day_of_the_year_resets_the_daily_limits_in_memory_only(
        int daysLater, int signIns, bool isNewDay, int signInsAfter)
    {
        var data = Veteran();
        data.StoreRefreshTime = data.LotteryTime = data.SignInRewardTime = DataManager.Today;
        (data.StoreRefreshTimes, data.LotteryTimes, data.SignInRewardTimes, data.TimeLimitedGiftTime) = (3, 2, signIns, Clock.Now);
        data.FreeLottery = data.NormalSignInReward = data.DoubleSignInReward = false;
        data.Store(Enum.GetValues<SaveKey>());
        Host.Time.Calendar += TimeSpan.FromDays(daysLater);

        data = Start();

        Assert.Equal(isNewDay ? (10, 10) : (3, 2), (data.StoreRefreshTimes, data.LotteryTimes));
        Assert.All([data.StoreRefresh, data.FreeLottery, data.NormalSignInReward, data.DoubleSignInReward],
            flag => Assert.Equal(isNewDay, flag));
        Assert.Equal((signInsAfter, true), (data.SignInRewardTimes, data.TimeLimitedGift));
        Assert.Equal(3, SaveGameStore.Load<int>("StoreRefreshTimes"));
    }

    [Theory]
    [InlineData(4, 0, false, false)]
    [InlineData(5, 6, true, false)]
    [InlineData(12, 6, true, false)]
    [InlineData(13, 14, true, true)]
    [InlineData(18, 14, true, true)]
    [InlineData(19, 20, true, true)]
    [InlineData(23, 20, true, true)]
    [InlineData(24, 24, true, true)]
    public void An_interrupted_tutorial_returns_to_its_checkpoint(int step, int checkpoint, bool keepsBelongings, bool keepsTeam)
    {
        Veteran();
        SaveGameStore.Save("GuideIndex", step);

        var data = Start();

        Assert.Equal((checkpoint, keepsTeam), (data.GuideIndex, data.HasFullTeam));
        Assert.Equal(keepsBelongings ? (5000, 7) : (100, 0), (data.Coin, data.DinosaurCardCount.Sum()));
        Assert.Equal((step, 5000), (SaveGameStore.Load<int>("GuideIndex"), SaveGameStore.Load<int>("Coin")));
    }

    [Theory]
    [InlineData("Coin", null, "100")]
    [InlineData("Coin", "\"many\"", "100")]
    [InlineData("Coin", "-1", "100")]
    [InlineData("MapIndex", "151", "0")]
    [InlineData("NickName", "7", "\"\"")]
    [InlineData("StoreCardId", "[5,80,\"x\",6,7]", "[5,0,0,6]")]
    [InlineData("StoreCardSoldOut", "[true,1]", "[true,false,false,false]")]
    [InlineData("TimeLimitedPackageTimes", "[2,2,2]", "[0,2,2]")]
    [InlineData("BattleEnemyName", "[\"a\",null,3,\"b\",\"c\"]", "[\"a\",\"\",\"\",\"b\",\"c\"]")]
    [InlineData("BattleEnemyCardId", "[[1,2,3],[4,99],7]", "[[1,2,3],[4,0,0],[0,0,0],[0,0,0],[0,0,0]]")]
    [InlineData("GuideIndex", "true", "24")]
    [InlineData("DinosaurCardSlot", "[0,80,40]", "[0,79,40]")]
    [InlineData("DinosaurCardSlot", "[79,79,1]", "[79,40,20]")]
    [InlineData("DinosaurCardSlot", "{}", "[79,40,20]")]
    public void A_damaged_key_is_mended_once_and_costs_nothing_else(string key, string? damage, string mended)
    {
        var before = Veteran();
        if (damage is null)
            SaveGameStore.Delete(key);
        else
            SaveGameStore.Save(key, JsonElement.Parse(damage));

        var data = Start();

        Assert.Equal(mended, Field(data, key));
        Assert.All(Enum.GetNames<SaveKey>().Except([key]), other => Assert.Equal(Field(before, other), Field(data, other)));
        var warnings = Warnings.Count();
        Assert.NotEqual(0, warnings);
        Assert.Equal(mended, Field(Start(), key));
        Assert.Equal(warnings, Warnings.Count());
    }

    [Fact]
    public void A_save_that_has_lost_its_marker_is_no_new_game()
    {
        Veteran();
        SaveGameStore.Delete("DataInit");

        var data = Start();

        Assert.Equal((5000, 9, 7), (data.Coin, data.MapIndex, data.DinosaurCardCount.Sum()));
        Assert.True(SaveGameStore.Load<bool>("DataInit"));
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_save_with_nothing_but_its_marker_and_step_still_gives_a_playable_game()
    {
        SaveGameStore.Save("DataInit", true);
        SaveGameStore.Save("GuideIndex", 24);

        var data = Start();
        Host.Step(2);

        Assert.Equal([0, 1, 2], data.DinosaurCardSlot.Order());
        Assert.False(SaveGameStore.Load<bool>("FirstBattle"));
        Assert.All(data.BattleEnemyName, name => Assert.Contains(name, data.NickNames));
    }

    [Fact]
    public void Cards_of_an_interrupted_pack_are_credited_exactly_once()
    {
        var data = Veteran();
        data.BeginPack([3, 3, 3, 4, 5, 6, 7, 8]);
        data.RevealCard(3);
        Assert.Equal("[3,3,4,5,6,7,8]", SaveFile()["UnrevealedCards"]!.ToJsonString());

        Start();

        Assert.Equal([3, 1, 1, 1, 1, 1], Start().DinosaurCardCount[3..9]);
        Assert.False(SaveGameStore.Has("UnrevealedCards"));
    }

    [Fact]
    public void A_pack_opened_over_another_loses_and_repeats_nothing()
    {
        var data = Veteran();
        data.BeginPack([3, 4]);
        data.BeginPack([5, 6]);
        data.RevealCard(3);
        data.RevealCard(5);

        Assert.Equal([1, 1, 1, 1], Start().DinosaurCardCount[3..7]);
    }

    [Fact]
    public void The_tutorial_takes_its_interrupted_pack_back_and_makes_a_poor_one_up_to_a_team()
    {
        var data = Start();
        data.BeginPack([9, 10, 11, 50]);
        data.RevealCard(9);
        SaveGameStore.Save("GuideIndex", 3);

        data = Start();
        int[] poorPack = [0, 0, 0, 40, 0, 0, 0, 0];
        data.BeginPack(poorPack);
        Array.ForEach(poorPack, data.RevealCard);
        SaveGameStore.Save("GuideIndex", 5);

        Assert.Equal(data.DinosaurCardCount, Start().DinosaurCardCount);
        Assert.Equal([(0, 7), (1, 1), (40, 1)], data.DinosaurCardCount.Index().Where(card => card.Item > 0));
    }

    [Fact]
    public void A_missing_nickname_list_is_tried_again_at_the_next_start_and_entries_are_taken_as_they_stand()
    {
        File.Delete(NickNameFile);
        var data = Start();
        Host.Step(2);
        Assert.Empty(data.NickNames);
        Assert.False(SaveGameStore.Has("NickName"));

        File.WriteAllText(NickNameFile, "a, b,");
        LoadDice(1);
        data = Start();
        Host.Step(2);
        Assert.Equal(["a", " b", ""], data.NickNames);
        Assert.Equal(" b", SaveGameStore.Load<string>("NickName"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Save_adds_the_whole_seconds_of_this_run_in_the_store_only()
    {
        var data = Start();
        data.OnlineTotalTime = 10;
        Host.Time.Advance(TimeSpan.FromSeconds(59.9));

        data.Save();

        Assert.Equal((10, 69), (data.OnlineTotalTime, SaveGameStore.Load<int>("OnlineTotalTime")));
        Assert.Equal(Clock.Now, SaveGameStore.Load<DateTime>("QuitTime"));
    }

    private static string Field(DataManager data, string key) =>
        JsonSerializer.Serialize(typeof(DataManager).GetField(key)!.GetValue(data));

    /// <summary>A saved player past the tutorial, who owns rows 0, 20, 40 and 79.</summary>
    private DataManager Veteran()
    {
        var data = Start();
        Host.Step(2);
        (data.GuideIndex, data.Coin, data.MapIndex, data.DinosaurCardSlot) = (24, 5000, 9, [79, 20, 40]);
        Array.ForEach([0, 0, 0, 20, 20, 40, 79], data.AddCard);
        data.Store(Enum.GetValues<SaveKey>());
        return data;
    }
}
