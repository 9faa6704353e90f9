/*
 * Gives the kit's version text through a scene component that has no other members.
 */
namespace KioConfig;

public sealed class KioConfig : SceneComponent
{
    public static string Version => "Version-3.1.2";
}
