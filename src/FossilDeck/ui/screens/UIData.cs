/// <summary>The pictures and effects that the screens' code chooses from.</summary>
public sealed class UIData : ValueAsset
{
    [Stored] public Material Mat_UI_DisableState = null!;
    [Stored] public Sprite UI_CardBack = null!;
    [Stored] public Sprite[] UI_Head = [];
    [Stored] public Sprite UI_SignIn_Text_Gain = null!;
    [Stored] public Sprite UI_SignIn_Text_Gain_Ad = null!;
    [Stored] public Sprite UI_SignIn_Text_Gained = null!;

    /// <summary>The badges of team slots 0 to 2.</summary>
    [Stored] public Sprite[] UI_Card_Slot = [];

    /// <summary>The letters that skill names are made of.</summary>
    [Stored] public Sprite[] UI_SkillName = [];
    [Stored] public Sprite UI_Reward_5Times = null!;
    [Stored] public Sprite UI_Reward_10Times = null!;
    [Stored] public Sprite[] UI_Battle_Diffculty = [];

    /// <summary>Each pack without its top, and the top that is torn off.</summary>
    [Stored] public Sprite[] UI_Package_Bg = [];
    [Stored] public Sprite[] UI_Package_Piece = [];
    [Stored] public SceneObject Fx_Tips = null!;
    [Stored] public SceneObject Fx_Reward = null!;
    [Stored] public SceneObject Fx_Tap = null!;
}
