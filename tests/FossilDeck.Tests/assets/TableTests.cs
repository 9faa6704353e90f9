/*
 * Checks the card, stage and nickname tables against the rules and the shipped files. The Check
 * methods collect faults in a shared list, which the test joins into one message at its end, so a
 * single run reports many mistakes. The plain assertions on row counts stop the test at once,
 * before the loops rely on those rows.
 */
using System.Xml.Linq;
using Workbench;

namespace FossilDeck.Tests;

public sealed class TableTests : GameDataTest
{
    private readonly AssetLibrary shipped = new(new FolderSource(Repository.Assets("")));
    private readonly List<string> faults = [];

    [Fact]
    public void The_tables_keep_what_the_rules_assume_and_name_only_what_is_shipped()
    {
        var data = Start();
        CheckCards(data);
        CheckStages(data);
        CheckNickNames();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private void CheckCards(DataManager data)
    {
        // Line breaks are removed so that a letter's position in the text equals its index in
        // SkillImage.
        var letters = File.ReadAllText(Repository.Art("letters.txt")).ReplaceLineEndings("");
        var pictures = XElement.Load(Repository.Assets("Data/data_dinosaur_all.xml")).Elements().Attributes("card").ToList();
        Assert.Equal(DataManager.CardRows, data.DinosaurDatas.DistinctBy(card => card.Name).Count());
        Assert.Equal(DataManager.CardRows, pictures.DistinctBy(picture => picture.Value).Count());

        foreach (var (row, card) in data.DinosaurDatas.Index())
        {
            // A limit is the first row of the next band: with limits of 10 and 20, row 9 has
            // quality 1, row 10 has 2 and row 20 has 3.
            var band = 1 + data.DinosaurCardQualityIndex.Count(limit => limit <= row);
            Check(card.QualityNumber == band, $"{card.Name} stands in the band of quality {band}.");
            Check(card.SkillType is >= 1 and <= 8, $"{card.Name} has no skill type.");
            Check(card is { Attack: >= 100, Defence: >= 100 }, $"{card.Name} is too weak to grow with its copies.");
            // An index beyond the text yields the null character, so it is reported as a
            // misspelling instead of throwing.
            Check(card.SkillImage.Select(letters.ElementAtOrDefault).SequenceEqual(card.Skill),
                $"{card.Name} misspells its skill.");
            CheckText(card.Name, card.Quality, card.Skill);
            CheckFile($"{pictures[row].Value}.webp");
            CheckFile($"sounds/skills/{Path.GetFileName(pictures[row].Value)}.wav");
            // The index is padded to three digits: letter 7 needs 007.webp.
            foreach (var letter in card.SkillImage)
                CheckFile($"pictures/letters/{letter:D3}.webp");
        }
    }

    private void CheckStages(DataManager data)
    {
        Assert.Equal(DataManager.Stages, data.MapDatas.Length);
        foreach (var (index, stage) in data.MapDatas.Index())
        {
            // Team cards are rows counted from 0, unlike the reward below, which counts from 1 so
            // that 0 can mean no card.
            Check(stage.CardId.Length == 3 && stage.CardId.All(row => row is >= 0 and < DataManager.CardRows)
                && stage.CardCount is [> 0, > 0, > 0], $"{stage.Name} has no team.");
            // Indexes 4, 9, 14 and so on are the fifth stages.
            Check(index % 5 == 4 ? stage.RewardCardId is >= 1 and <= DataManager.CardRows : stage.RewardCardId == 0,
                $"{stage.Name}: every fifth stage, and no other, gives a card.");
            CheckText(stage.Name);
        }

        // The row is raised by one to match the way rewards are numbered.
        foreach (var (row, card) in data.DinosaurDatas.Index().Where(card => card.Item.QualityNumber is 4 or 6))
            Check(data.MapDatas.Any(stage => stage.RewardCardId == row + 1), $"Neither packs nor stages give {card.Name}.");
    }

    private void CheckNickNames()
    {
        var names = File.ReadAllText(Repository.Assets("packaged/txt_nicknames.txt")).Split(',');
        Check(names.Distinct().Count() >= 500, "There are too few nicknames.");
        CheckText(names);
    }

    private void CheckText(params string[] texts)
    {
        // Single also demands that the folder holds exactly one font.
        var font = shipped.LoadFolder<Font>("font").Single();
        foreach (var text in texts)
        {
            Check(text.Length > 0 && !text.Any(char.IsWhiteSpace), $"\"{text}\" is empty or holds a blank or a line break.");
            Check(font.MissingFrom(text).Length == 0, $"The font cannot show \"{text}\".");
        }
    }

    private void CheckFile(string file) => Check(shipped.Source.Contains(file), $"{file} is missing.");

    private void Check(bool holds, string fault)
    {
        if (!holds)
            faults.Add(fault);
    }
}
