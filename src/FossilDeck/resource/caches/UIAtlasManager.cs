public enum UIAtlasType
{
    UIAtlas_Nothing,
    UIAtlas_Building,
}

/// <summary>Sprites out of the built-in atlases.</summary>
public class UIAtlasManager : Singleton<UIAtlasManager>
{
    public const string atlasResourcePath = "Atlas/";

    private readonly Map<UIAtlasType, Atlas?> spriteAtlasList = new();

    /// <summary>Null when there is no such atlas or sprite.</summary>
    public Sprite? GetSprite(UIAtlasType uiAtlas, string spriteName)
    {
        if (!spriteAtlasList.ContainsKey(uiAtlas))
            spriteAtlasList.Add(uiAtlas, Assets.Load<Atlas>(atlasResourcePath + GetAtlasName(uiAtlas)));
        return spriteAtlasList[uiAtlas]?.Find(spriteName);
    }

    public string GetAtlasName(UIAtlasType uiAtlas) => uiAtlas == UIAtlasType.UIAtlas_Building ? "atlas_building" : "";
}
