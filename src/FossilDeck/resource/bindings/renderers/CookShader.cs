/// <summary>Shows each of its shaders for one frame, out of the player's sight, so that none is first used in play.</summary>
public class CookShader : SceneComponent
{
    private const int HiddenLayer = 1;

    [Stored] public List<Shader?> _Shaders = [];
    [Stored] public List<string> _ShaderStrs = [];

    private bool isStart;

    protected override void Enable()
    {
        // Null entries are dropped here. The flag set below makes this a one-time run, however
        // often the object is enabled again.
        if (!isStart && _Shaders.Count > 0)
            Run(WarmUp([.. _Shaders.OfType<Shader>()]));
        isStart = true;
    }

    private static IEnumerator<Wait> WarmUp(List<Shader> shaders)
    {
        var camera = new SceneObject("tempCamera").Add<Camera>();
        // ShownLayers is a bit mask: 1 << 1 gives 2, so this camera draws layer 1 alone, where the
        // cube is put.
        camera.ShownLayers = 1 << HiddenLayer;
        camera.Order = -5;
        camera.Clears = false;
        var material = new Material();
        var cube = Mesh.CreateCube(camera.Owner);
        (cube.Layer, cube.Position) = (HiddenLayer, new Vector3(0, 0, 4));
        var renderer = cube.Require<SolidRenderer>();

        foreach (var shader in shaders)
        {
            material.Shader = shader;
            renderer.GivenMaterials = [material];
            // The wait lets a frame be drawn with this shader before the next one replaces it on
            // the shared material; three shaders take three frames.
            yield return Wait.NextFrame;
        }

        material.Destroy();
        camera.Owner.Destroy();
        yield return Wait.NextFrame;
    }
}
