/// <summary>
/// Maps each screen type to the path of its asset through one switch. UIManager.Fetch cuts the path
/// after its last slash and uses that part as pool key, template key and object name, so no two
/// screens may share it: E_Map gives "template_ui_mappanel" and E_MapItem "template_ui_map". E_None
/// and types without a row get the empty text, so a new enum member needs a row here before it can
/// be opened.
/// </summary>
public static class PathTools
{
    /// <summary>
    /// A screen's asset, or the empty text. Its last segment is the screen's object name and its key in the pool.
    /// </summary>
    public static string GetPathByUIType(UI_Type_Enum uiType) => uiType switch
    {
        UI_Type_Enum.E_Menu => "UI/template_ui_menupanel",
        UI_Type_Enum.E_Store => "UI/template_ui_storepanel",
        UI_Type_Enum.E_CardPackage => "UI/template_ui_cardpackagepanel",
        UI_Type_Enum.E_Lottery => "UI/template_ui_lotterypanel",
        UI_Type_Enum.E_TimeLimitedGift => "UI/template_ui_timelimitedgiftpanel",
        UI_Type_Enum.E_TimeLimitedPackage => "UI/template_ui_timelimitedpackagepanel",
        UI_Type_Enum.E_DailyReward => "UI/template_ui_dailyrewardpanel",
        UI_Type_Enum.E_SignIn => "UI/template_ui_signinpanel",
        UI_Type_Enum.E_OpenPackage => "UI/template_ui_openpackagepanel",
        UI_Type_Enum.E_Map => "UI/template_ui_mappanel",
        UI_Type_Enum.E_MapItem => "UI/template_ui_map",
        UI_Type_Enum.E_Prepare => "UI/template_ui_preparepanel",
        UI_Type_Enum.E_CardItem => "UI/template_ui_card",
        UI_Type_Enum.E_Game => "UI/template_ui_gamepanel",
        UI_Type_Enum.E_CardInventory => "UI/template_ui_cardinventorypanel",
        UI_Type_Enum.E_Battle => "UI/template_ui_battlepanel",
        UI_Type_Enum.E_Guide => "UI/template_ui_guidepanel",
        UI_Type_Enum.E_Loading => "UI/template_ui_loadingpanel",
        UI_Type_Enum.E_Agreement => "UI/template_ui_agreementpanel",
        _ => "",
    };
}
