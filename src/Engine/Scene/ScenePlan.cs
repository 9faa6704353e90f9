namespace Engine;

/// <summary>A scene's objects as its file describes them.</summary>
public sealed class ScenePlan : EngineObject
{
    private readonly SceneObject holder;

    internal ScenePlan(SceneObject holder) => this.holder = holder;

    public IReadOnlyList<SceneObject> Objects => holder.Children;

    internal void EnterScene() => SceneObject.EnterScene([.. holder.CopyOutsideScene().Children]);
}
