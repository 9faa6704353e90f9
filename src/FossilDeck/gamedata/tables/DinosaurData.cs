/// <summary>A row of the card table.</summary>
public sealed class DinosaurData
{
    [Stored] public int Id;
    [Stored] public string Name = "";
    [Stored] public string Form = "";
    [Stored] public string Skill = "";

    /// <summary>From 1 to 8. Types 5 to 8 strike five times.</summary>
    [Stored] public int SkillType;

    /// <summary>The skill's name, as indexes into the skill letter pictures.</summary>
    [Stored] public int[] SkillImage = [];

    [Stored] public string Quality = "";

    /// <summary>From 1 to 8.</summary>
    [Stored] public int QualityNumber;

    [Stored] public int Attack;
    [Stored] public int Defence;
    [Stored] public Sprite? Card;
}
