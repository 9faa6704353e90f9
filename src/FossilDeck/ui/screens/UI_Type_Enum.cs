/// <summary>The screens. <see cref="E_MapItem"/> and <see cref="E_CardItem"/> are tiles that other screens hold many of.</summary>
public enum UI_Type_Enum
{
    E_None = 0,
    E_Menu = 1,
    E_Store = 2,
    E_CardPackage = 3,
    E_Lottery = 4,
    E_TimeLimitedGift = 5,
    E_TimeLimitedPackage = 6,
    E_DailyReward = 7,
    E_SignIn = 8,
    E_OpenPackage = 9,
    E_Map = 10,
    E_MapItem = 11,
    E_Prepare = 12,
    E_CardItem = 13,
    E_Game = 14,
    E_CardInventory = 15,
    E_Battle = 16,
    E_Guide = 17,
    E_Loading = 18,
    E_Agreement = 19,
}
