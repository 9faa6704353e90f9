namespace Engine;

/// <summary>Where an <see cref="HttpExchange"/> stands. Callers pass the numbers on as error codes, so they are fixed.</summary>
public enum ExchangeState
{
    Unsent = 0,
    Waiting = 1,
    Receiving = 2,

    /// <summary>The server answered, with whatever status.</summary>
    Finished = 3,
    Failed = 4,
    Aborted = 5,

    /// <summary>No connection came about in time.</summary>
    ConnectTimedOut = 6,

    /// <summary>The server stayed silent for longer than <see cref="HttpExchange.SilenceLimit"/>.</summary>
    TimedOut = 7,
}
