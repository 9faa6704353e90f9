/*
 * Checks AdManager's banner period and reward action for three channel numbers, and the device id,
 * with the platform set to Android. Neither test calls Load, so the kit's own manager is not
 * copied in.
 */
using NativeLib.Core;

namespace FossilDeck.Tests;

public sealed class OlderManagerTests() : KitTest(options => options with { Platform = Platform.Android })
{
    [Theory]
    [InlineData("1", 15, 15, 1)]
    [InlineData("3", 45, 45, 2)]
    [InlineData("4", 15, 60, 2)]
    public void The_channel_sets_the_banner_period_and_whether_an_action_lapses(
        string channel, float period, float afterClose, int runs)
    {
        var ran = 0;
        var manager = Spawn("<AdManager opensLoadingScreen='false' />").Require<AdManager>();
        manager.GetChannel(channel);
        Host.Play(4);
        Assert.Equal(period, manager.switchBannerTime);
        manager.OnBannerClosed();
        Assert.Equal(afterClose, manager.switchBannerTime);

        // The three requests after this one bring no action, so a count of 2 means that this same
        // action ran twice.
        manager.PlayRewardVideo(() => ran++);
        for (var i = 0; i < 3; i++)
            manager.PlayRewardVideo();
        manager.OnRewardVideoPlayed();
        Assert.Equal(runs, ran);
    }

    [Fact]
    public void Without_the_permission_the_phone_is_not_asked_for_its_id()
    {
        Assert.Equal("11111111111111", NativePlatform.DeviceId);
        // The whole list is compared, so one more call to the phone would fail the test.
        Assert.Equal(["checkCallingOrSelfPermission(android.permission.READ_PHONE_STATE)"], CallsAfter());
    }
}
