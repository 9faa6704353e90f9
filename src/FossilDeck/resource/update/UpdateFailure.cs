namespace Orvel;

public enum UpdateFault
{
    /// <summary>A request got no answer, or an answer that is of no use.</summary>
    Request,

    /// <summary>A package is not what the server announced. It has been deleted, so the next try fetches it again.</summary>
    DamagedPackage,

    /// <summary>The disk refused a read or a write.</summary>
    Disk,

    /// <summary>The server offers no update that this client can use; asking again would not help.</summary>
    Refused,
}

/// <summary>Why a step of the update did not succeed.</summary>
public sealed record UpdateFailure(UpdateFault Fault, string Detail);
