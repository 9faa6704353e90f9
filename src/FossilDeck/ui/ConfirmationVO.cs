/// <summary>Describes a confirmation dialog. Showing it is up to whoever is handed the description.</summary>
public class ConfirmationVO(
    string? description,
    string? queryString,
    string? title,
    bool hasCloseButton,
    uint flags,
    string? confirmLabel,
    ConfirmationVO.ConfirmCallback? callBack,
    ConfirmationVO.CancelCallback? cancelBack)
{
    public static readonly uint CONFIRM_BIT = 2;
    public static readonly uint CANCEL_BIT = 4;
    public static readonly uint NO_BUTTON_BIT = 1;

    public string? title = title;
    public string? description = description;
    public bool hasCloseButton = hasCloseButton;

    /// <summary>Which buttons the dialog shows: a combination of the three bits.</summary>
    public uint flag = flags;

    public string? confirmtionLabel = confirmLabel == "" ? "OK" : confirmLabel;
    public ConfirmCallback? confirmCallBack = callBack;
    public CancelCallback? cancelCallBack = cancelBack;

    /// <summary>The request that the dialog is about.</summary>
    public string? queryString = queryString;

    public delegate void ConfirmCallback();

    public delegate void CancelCallback();
}
