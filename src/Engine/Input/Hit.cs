namespace Engine;

/// <summary>An object under the pointer. The highest tier wins, then the highest order, then the greatest depth.</summary>
public readonly record struct Hit(
    SceneObject Target, HitTester Tester, float Distance, Vector2 Point, int Index, int Depth, int Tier, int Order);
