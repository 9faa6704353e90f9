namespace Orvel;

/// <summary>Base of the records sent through <see cref="EventMgr"/>.</summary>
public abstract class Event(string name)
{
    public string Name { get; } = name;
}
