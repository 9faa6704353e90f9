/// <summary>
/// FxTips picks its text and colour by these values; TipsType_Nothing has no case there.
/// </summary>
public enum TipsType
{
    TipsType_Nothing = 0,
    TipsType_DiamondIsNotEnough = 1,
    TipsType_PurchaseSuccess = 2,
    TipsType_TodayIsNotSignInDay = 3,
    TipsType_BestSlot = 4,
}
