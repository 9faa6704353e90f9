namespace Engine;

/// <summary>A component or record that can tell, once its whole file is built, whether the file gave it what it needs.</summary>
public interface IChecksContent
{
    /// <param name="owner">The object that it stands on; none in a value asset.</param>
    /// <exception cref="FormatException">It did not. The loader adds the file and the line.</exception>
    void Check(SceneObject? owner);
}
