// Names for the named-event manager. Nothing sends or handles them yet.

public static class SettingEvent
{
    public const string MotityMusicVolume = "SettingEvent.MotityMusicVolume";
}

public static class InventoryEvent
{
    public const string UseItems = "InventoryEvent.UseItems";
}

public static class MarketEvent
{
    public const string OpenBuy = "MarketEvent.OpenBuy";
}
