using KioType;

// Each channel has a record class of its own, which marks the record and gives it a unit number.

public sealed class OPPOData : AdData
{
    protected override void Wake() => WakeAs(Channel.OPPO);
}

public sealed class VIVOData : AdData
{
    protected override void Wake() => WakeAs(Channel.VIVO);
}

public sealed class XMData : AdData
{
    protected override void Wake() => WakeAs(Channel.XIAOMI);
}

public sealed class HWData : AdData
{
    protected override void Wake() => WakeAs(Channel.HUAWEI);
}

public sealed class TOPONData : AdData
{
    protected override void Wake() => WakeAs(Channel.TOPON);
}

public sealed class P_233Data : AdData
{
    protected override void Wake() => WakeAs(Channel.P_233);
}

public sealed class P_4399Data : AdData
{
    protected override void Wake() => WakeAs(Channel.P_4399);
}
