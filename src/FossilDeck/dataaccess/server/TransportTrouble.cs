internal static class TransportTrouble
{
    /// <summary>The log's words for an exchange that failed or timed out; null for any other.</summary>
    public static string? Of(HttpExchange exchange) => exchange.State switch
    {
        ExchangeState.TimedOut => "Processing the request Timed Out!",
        ExchangeState.ConnectTimedOut => "Connection Timed Out!",
        ExchangeState.Failed => "Request Finished with Error! "
            + (exchange.Failure is { } failure ? $"{failure.Message}\n{failure.StackTrace}" : "No Exception"),
        _ => null,
    };
}
