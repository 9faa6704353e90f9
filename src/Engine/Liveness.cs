using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A destroyed object counts as missing, just as a null reference does.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? item) => item is { IsDestroyed: false };

    public static T? OrNull<T>(this T? item) where T : EngineObject => item.Exists() ? item : null;
}
