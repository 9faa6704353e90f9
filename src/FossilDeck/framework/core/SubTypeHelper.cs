using System.Reflection;

/// <summary>Finds classes in the application's own code.</summary>
public class SubTypeHelper : SceneComponent
{
    // Not looked up by name: that would also find the copies of the game that other load contexts hold.
    private static readonly Assembly[] mCachedAssemblies = [typeof(SubTypeHelper).Assembly];

    /// <summary>Every class derived from <paramref name="ParentType"/>, abstract ones included, in declaration order.</summary>
    public static Type[] GetAllSubTypes(Type ParentType) =>
        [.. mCachedAssemblies.SelectMany(TypesOf).Where(type => type.IsClass && type.IsSubclassOf(ParentType))];

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            Log.Error($"Could not load types from assembly \"{assembly.FullName}\"\n{error.Message}\n{error.StackTrace}");
            return [];
        }
    }
}
