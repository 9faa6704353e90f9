namespace KioType;

/// <summary>The distribution channel. <see cref="NONE"/> has no advertising: every request succeeds at once.</summary>
public enum Channel
{
    NONE,
    OPPO,
    VIVO,
    XIAOMI,
    HUAWEI,
    TOPON,
    P_233,
    P_4399,
}
