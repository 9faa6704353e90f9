using Engine;
using Playtest;
using static UI_Type_Enum;

namespace Workbench.Stress;

/// <summary>Buys packs and cards and recycles, by pointer and without end, and reports each change before it is saved.</summary>
internal sealed class Shopper(Player player, Random random)
{
    /// <summary>Rich, with copies to spare, and with nothing that the menu would open by itself.</summary>
    public static Setup Beginning { get; } = Setup.AfterTutorial.With(save =>
    {
        save.Coin = 100_000_000;
        Array.Fill(save.DinosaurCardCount, 500);
        (save.TimeLimitedPackageTime, save.TimeLimitedPackageIsGained) = (DataManager.Today, [true, true, true]);
    });

    public void Shop()
    {
        if (player.Host.Lines.FirstOrDefault(line => line.Level != LogLevel.Info).Text is { } complaint)
            throw new PlaytestException($"The save did not load cleanly: {complaint}");

        var watch = new SceneObject(nameof(HoldingsWatch));
        watch.KeepAcrossScenes();
        watch.Add<HoldingsWatch>();
        player.Host.FrameTime = TimeSpan.FromMilliseconds(100);
        Action[] errands = [OpenAPack, BuyACard, RecycleFromTheCollection];
        while (true)
            errands[random.Next(errands.Length)]();
    }

    private void OpenAPack()
    {
        player.Tap(E_Menu, "bottom/cardpackagebtn");
        player.Tap(E_CardPackage, $"root/items/#{random.Next(4)}");
        player.Tap(E_CardPackage, "popup/confirmbtn");
        var screen = player.WaitFor(E_OpenPackage);
        player.Wait(1);
        player.Drag(screen, new Vector2(0, 300), frames: 1);
        for (player.Wait(3.5); !screen.At("list").IsActive; player.Wait(1.5))
        {
            var recycles = screen.At("root/btn").IsActive && random.Next(3) == 0;
            player.Tap(screen.At(recycles ? "root/btn" : "root/mask"));
            if (recycles)
                Recycle(screen.At("popup"));
        }

        player.Tap(screen.At("list/confirmbtn"));
        player.Tap(E_CardPackage, "root/closebtn");
    }

    private void BuyACard()
    {
        // The day's ten offers would not last.
        player.Data.StoreRefreshTimes = DataManager.DailyStoreRefreshes;
        player.Tap(E_Menu, "bottom/storebtn");
        player.Tap(E_Store, "root/resetbtn");
        player.Wait(1);
        player.Tap(E_Store, $"root/items/#{random.Next(4)}");
        player.Tap(E_Store, "popup/confirmbtn");
        player.Tap(E_Store, "root/closebtn");
    }

    private void RecycleFromTheCollection()
    {
        player.Tap(E_Menu, "bottom/cardinventorybtn");
        var screen = player.WaitFor(E_CardInventory);
        var tile = screen.At($"root/scrollview/viewport/content/#{random.Next(3)}");
        if (!tile.At("lock").IsActive)
        {
            player.Tap(tile.At("card"));
            player.Tap(screen.At("detail/recyclebtn"));
            Recycle(screen.At("recycle"));
        }

        player.Tap(screen.At("root/closebtn"));
    }

    private void Recycle(SceneObject popup)
    {
        if (random.Next(2) == 0)
            player.Tap(popup.At("addbtn"));
        player.Tap(popup.At(random.Next(2) == 0 ? "recyclebtn" : "adrecyclebtn"));
    }

    /// <summary>The late step comes after all that a frame buys or sells, and before the frame is saved.</summary>
    private sealed class HoldingsWatch : SceneComponent
    {
        private Holdings? last;

        protected override void Wake() => LateStep();

        protected override void LateStep()
        {
            var now = Holdings.Of(DataManager.Get());
            if (last?.IsSameAs(now) is not true)
                Worker.Report(new Entry(now, last is null ? null : Trade.Between(last, now)));
            last = now;
        }
    }

    /// <param name="Trade">What led to these holdings; null at the start, and for a change that does not add up.</param>
    public sealed record Entry(Holdings Holdings, string? Trade);
}
