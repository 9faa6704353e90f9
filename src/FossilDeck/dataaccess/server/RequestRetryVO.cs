/// <summary>A request that is waiting for its reply.</summary>
public class RequestRetryVO(ConfirmationVO.ConfirmCallback callBack, bool retryFlag)
{
    /// <summary>Sends the same request again.</summary>
    public ConfirmationVO.ConfirmCallback callBack = callBack;

    /// <summary>Seconds waited so far.</summary>
    public int count;

    public bool retryFlag = retryFlag;

    /// <summary>Hides the loading screen for every send of this URL that still shows it.</summary>
    internal Action? hideLoading;
}
