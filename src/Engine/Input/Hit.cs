namespace Engine;

/// <summary>An object under the pointer. The highest sorting layer wins, then the highest order, then the greatest depth.</summary>
public readonly record struct Hit(
    SceneObject Target, HitTester Tester, float Distance, Vector2 ScreenPosition, int Index, int Depth, int SortingLayer, int SortingOrder);
