/// <summary>
/// Keeps the texts of tips and the colours of tips, map states and power comparisons in one place.
/// The colours are static readonly fields because C# allows no constructed value as a const; their
/// components run from 0 to 1.
/// </summary>
public static class UIConstants
{
    public const string Text_Tips_DiamondIsNotEnough = "钻石不足!";
    public const string Text_Tips_PurchaseSuccess = "购买成功!";
    public const string Text_Tips_TodayIsNotSignInDay = "未到领取时间!";
    public const string Text_Tips_BestSlot = "已替换至最强!";

    public static readonly Color Color_Tips_DiamondIsNotEnough = new(1, 0.222f, 0.222f);
    public static readonly Color Color_Tips_PurchaseSuccess = new(0.53f, 1, 0.18f);
    public static readonly Color Color_Map_Pass = new(0.868f, 0.868f, 0.868f);
    public static readonly Color Color_Map_Current = new(1, 0.953f, 0);
    public static readonly Color Color_Map_Lock = new(0, 0.927f, 1);
    public static readonly Color Color_Power_Greater = new(0.629f, 1, 0);
    public static readonly Color Color_Power_Lower = new(1, 0.193f, 0);
}
