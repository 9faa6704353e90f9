using System.Xml.Linq;

namespace Workbench.Art.Sounds;

/// <summary>Synthesises the effect clips and each card's skill clip from the recipes in <c>art/sounds/</c>.</summary>
internal static class SoundArt
{
    private const int EffectRate = 44100;

    // Roars and blows have little above 7 kHz, and eighty of them at the full rate would outweigh all the pictures.
    private const int SkillRate = 16000;
    private const double SkillLoudness = -16;
    private const double SkillEcho = 0.55;

    public static void Build(Predicate<string> wanted)
    {
        foreach (var effect in Read("effects", "name").Where(effect => wanted(effect.Key)))
            BuildEffect(effect.Key, effect.Value);

        var voices = Read("voices", "name");
        var skills = Read("skills", "type");
        var animals = Read("animals", "name");
        foreach (var card in XElement.Load(Repository.Assets("Data/data_dinosaur_all.xml")).Elements())
        {
            var name = Path.GetFileName(Text(card, "card"));
            if (wanted(name))
                BuildSkill(name, (double)animals[name].Attribute("size")!, voices[Text(animals[name], "voice")],
                    skills[Text(card, "skillType")]);
        }
    }

    private static void BuildEffect(string name, XElement effect)
    {
        Track track = new(EffectRate, (double)effect.Attribute("length")!);
        track.Play(Recipe(effect), Take.For(name));
        var samples = track.Master((double)effect.Attribute("loudness")!, (double?)effect.Attribute("echo") ?? 0);
        WaveFile.Write(Repository.Assets($"sounds/{name}.wav"), EffectRate, samples);
    }

    /// <summary>The animal calls, winds up and strikes. Its size, 1 to 10, lowers all three and draws the call out.</summary>
    private static void BuildSkill(string name, double size, XElement voice, XElement skill)
    {
        var take = Take.For(name);
        var bulk = (size - 5.5) / 4.5;
        Track track = new(SkillRate, (double)skill.Attribute("length")!);

        track.Play(Recipe(voice), take with
        {
            Pitch = Math.Pow(2, -0.8 * bulk + 0.12 * take.Stray()),
            Stretch = 1 + 0.2 * bulk + 0.08 * take.Stray(),
            Gain = (double)skill.Attribute("call")!,
        });

        take = take with { Pitch = Math.Pow(2, -0.55 * bulk) };
        track.Play(Recipe(skill.Element("WindUp")!), take);

        var strike = skill.Element("Strike")!;
        var times = Curve.Numbers(Text(strike, "times"));
        for (var i = 0; i < times.Length; i++)
        {
            // A flurry climbs, then comes down hardest on its last blow.
            var last = i == times.Length - 1;
            var pitch = take.Pitch * (last ? 1 : 1.05 + 0.07 * i);
            track.Play(Recipe(strike), take with { Start = times[i], Pitch = pitch, Gain = last ? 1 : 0.72 });
        }

        WaveFile.Write(Repository.Assets($"sounds/skills/{name}.wav"), SkillRate, track.Master(SkillLoudness, SkillEcho));
    }

    private static Dictionary<string, XElement> Read(string file, string key) =>
        XElement.Load(Repository.Art($"sounds/{file}.xml")).Elements().ToDictionary(entry => Text(entry, key));

    private static IEnumerable<Layer> Recipe(XElement recipe) => recipe.Elements().Select(line => new Layer(line));

    private static string Text(XElement element, string attribute) =>
        (string?)element.Attribute(attribute) ?? throw new InvalidDataException($"No {attribute} in {element}");
}
