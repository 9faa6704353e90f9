/// <summary>Tells the player, over whatever screen is open, when stored data was damaged or cannot be written.</summary>
public sealed class StorageNotice : SceneComponent
{
    /// <summary>
    /// Problems wait here in the order they were found, since several can arrive while one is being
    /// shown.
    /// </summary>
    private readonly Queue<StorageProblem> untold = [];

    [Stored] private Popup Popup { get; set; } = null!;

    [Stored] private Label Words { get; set; } = null!;

    protected override void Wake() => Stores.ProblemFound += untold.Enqueue;

    protected override void Step()
    {
        // The popup is checked first, so nothing leaves the queue while it is open. The next
        // problem follows in a later frame, after the popup's object has become inactive.
        if (Popup.Owner.IsActive || !untold.TryDequeue(out var problem))
            return;

        Words.Text = problem switch
        {
            StorageProblem.SaveRestored => "存档文件损坏了，已恢复到最近一次完好的进度。损坏的文件仍保留在存档文件夹里。",
            StorageProblem.SaveLost => "存档文件损坏了，也没有完好的备份，只好重新开始。损坏的文件仍保留在存档文件夹里。",
            StorageProblem.SaveRepaired => "存档里有几项数据不对，已经修好，其余进度都还在。原来的文件仍保留在存档文件夹里。",
            StorageProblem.SettingsDamaged => "设置文件损坏了，已改用备份或默认设置。游戏进度不受影响。",
            _ => "进度暂时无法保存，磁盘可能已满。请腾出一些空间，游戏会自动重试；之前的存档完好无损。",
        };
        Popup.Show();
    }

    private void Dismiss() => Popup.HideWithClick();
}
