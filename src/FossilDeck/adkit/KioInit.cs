/// <summary>
/// Copies the kit's manager object into the game before the first scene; further calls return
/// early.
/// </summary>
public static class KioInit
{
    private const string ManagerAsset = "KioAdMananger";

    private static bool isInit;

    [BeforeFirstScene]
    public static void AdManageInit()
    {
        if (isInit)
            return;

        isInit = true;
        Assets.Require<SceneObject>(ManagerAsset).Copy().Name = ManagerAsset;
    }
}
