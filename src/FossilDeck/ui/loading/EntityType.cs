/// <summary>The kinds of pooled instance. Each kind waits under a parent of its own.</summary>
public enum EntityType
{
    Nothing = 0,
    Character = 1,
    Enemy = 2,
    Map = 3,
    Fx = 4,
    Resource = 5,
    UI = 10,
    Popup = 11,
}
