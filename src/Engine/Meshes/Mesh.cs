namespace Engine;

/// <summary>A shape made of triangles. The engine holds meshes and hands them around, but draws none.</summary>
public sealed class Mesh : ValueAsset, IChecksContent
{
    /// <summary>Three coordinates for each point.</summary>
    [Stored] public float[] Points { get; set; } = [];

    /// <summary>Three point numbers for each triangle.</summary>
    [Stored] public int[] Triangles { get; set; } = [];

    /// <summary>Makes an object that shows a cube of side 1.</summary>
    public static SceneObject CreateCube(SceneObject? parent = null)
    {
        var cube = new SceneObject("Cube", parent);
        cube.Add<MeshHolder>().Mesh = new Mesh
        {
            Name = cube.Name,
            Points =
            [
                .. from corner in Enumerable.Range(0, 8)
                   from axis in Enumerable.Range(0, 3)
                   select (corner >> axis & 1) - 0.5f,
            ],
            Triangles =
                [0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4, 2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5],
        };
        cube.Add<SolidRenderer>();
        return cube;
    }

    void IChecksContent.Check(SceneObject? owner)
    {
        if (Points.Length % 3 != 0 || Triangles.Length % 3 != 0 || Triangles.Any(point => point < 0 || point >= Points.Length / 3))
            throw new FormatException("points and triangles come in threes, and triangles can only use the points given.");
    }
}
