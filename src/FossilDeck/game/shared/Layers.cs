/// <summary>
/// Holds a layer name as a constant, so its users share one spelling.
/// </summary>
public static class Layers
{
    public const string UI = "UI";
}
