/*
 * Drives the panel shown during a hot update. Open copies the built-in template, the Show methods
 * set the texts and a target fraction, and Step eases the bar and the percentage towards that
 * target. When an update fails, AskToRetry opens a popup and holds a callback until Retry or
 * Decline passes the player's choice through Answer.
 */
using Orvel;

/// <summary>Shows how the hot update is going, and asks the player when it fails.</summary>
public sealed class UpdateScreen : SceneComponent
{
    private const float BarSpeed = 12;
    private const double Megabyte = 1024 * 1024;

    private float target;
    /// <summary>
    /// No percentage equals -1, so the first Step writes the label even at 0%.
    /// </summary>
    private int shownPercent = -1;
    private Action<bool>? answered;

    [Stored] private Slider Bar { get; set; } = null!;

    [Stored] private Label Percent { get; set; } = null!;

    [Stored] private Label Status { get; set; } = null!;

    [Stored] private Label Detail { get; set; } = null!;

    [Stored] private Popup Dialog { get; set; } = null!;

    [Stored] private Label Reason { get; set; } = null!;

    /// <summary>Always the built-in screen: the bundles are what it is about to replace.</summary>
    public static UpdateScreen Open(SceneObject canvas) =>
        Assets.Require<SceneObject>("UI/template_ui_updatepanel").Copy(canvas).Require<UpdateScreen>();

    public void ShowChecking() => Show("正在检查更新……", "正在连接更新服务器", 0);

    public void ShowProgress(UpdateProgress progress)
    {
        if (!progress.IsDownloading)
        {
            Show("正在解压资源……", "很快就好", progress.Fraction);
            return;
        }

        var (received, total) = (progress.ReceivedBytes / Megabyte, progress.TotalBytes / Megabyte);
        // Until the total is known it counts as 0, and the connecting text replaces a meaningless
        // "0.0 MB / 0.0 MB".
        var size = total > 0 ? FormattableString.Invariant($"{received:0.0} MB / {total:0.0} MB") : "正在连接更新服务器";
        Show("正在下载更新……", size, progress.Fraction);
    }

    public void ShowDone() => Show("更新完成！", "马上进入游戏", 1);

    /// <summary>
    /// Passing the present target leaves the bar where it stands.
    /// </summary>
    public void ShowUnavailable() => Show("暂时无法更新", "将使用现有的资源进入游戏", target);

    /// <param name="answer">Called once, with true for another try.</param>
    public void AskToRetry(UpdateFault fault, Action<bool> answer)
    {
        Show("更新已暂停", "游戏进度不受影响", target);
        Reason.Text = fault switch
        {
            UpdateFault.DamagedPackage => "下载的更新包已损坏。\n重试会重新下载它。",
            UpdateFault.Disk => "更新无法保存，磁盘可能已满。\n请腾出一些空间后重试。",
            _ => "没能从服务器取得更新，请检查网络。\n已下载的部分会保留。",
        };
        answered = answer;
        Dialog.Show();
    }

    protected override void Step()
    {
        // A new stage starts the bar afresh; easing back would look like work being lost.
        Bar.Value = MathF.Min(target, float.Lerp(Bar.Value, target, MathF.Min(Clock.Delta * BarSpeed, 1)));
        // Easing may only approach the target, so rounding lets a bar at 0.996 read 100%.
        var percent = (int)MathF.Round(Bar.Value * 100);
        if (percent != shownPercent)
        {
            shownPercent = percent;
            Percent.Text = FormattableString.Invariant($"{percent}%");
        }
    }

    private void Show(string status, string detail, float fraction)
    {
        Status.Text = status;
        Detail.Text = detail;
        target = fraction;
    }

    private void Retry() => Answer(true);

    private void Decline() => Answer(false);

    private void Answer(bool wantsRetry)
    {
        Feedback.Click();
        Dialog.Hide();
        // The field is emptied before the call: a second click finds null and does nothing, and a
        // callback that asks again can set a new answer without losing it.
        Interlocked.Exchange(ref answered, null)?.Invoke(wantsRetry);
    }
}
