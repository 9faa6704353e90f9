/// <summary>Maps a record's property to a key of the JSON that a server sends.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WebValueAttribute(string webValueName) : Attribute
{
    public string webValueName { get; } = webValueName;
}
