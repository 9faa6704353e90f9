/*
 * Remembers what Shader.Find returned for a name, null included, so a repeat skips the search.
 */
namespace Orvel;

public static class ShaderCache
{
    private static readonly Dictionary<string, Shader?> ShaderCacheDict = [];

    public static Shader? GetShader(string shaderName) =>
        ShaderCacheDict.TryGetValue(shaderName, out var known) ? known : ShaderCacheDict[shaderName] = Shader.Find(shaderName);
}
