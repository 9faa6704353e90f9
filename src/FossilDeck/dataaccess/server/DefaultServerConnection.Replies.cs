using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

// What becomes of a request that has ended.
public partial class DefaultServerConnection
{
    private static readonly JsonSerializerOptions ReplyFormat = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    [GeneratedRegex("""
        "result":\{"success":false
        """)]
    private static partial Regex ResultSuccessFalseRegex { get; }

    [GeneratedRegex("""
        "result":\{"success":true
        """)]
    private static partial Regex ResultSuccessTrueRegex { get; }

    [GeneratedRegex("""
        "result":\{"success":"alreadyactivated
        """)]
    private static partial Regex ResultSuccessActivatedRegex { get; }

    [GeneratedRegex("""
        "result":\{
        """)]
    private static partial Regex ResultRegex { get; }

    /// <summary>Sorts a reply by its "result" wrapper. One that is neither an answer nor a refusal is dropped.</summary>
    protected void ProcessReceivedBody<T>(string body, Action<T?>? complete, ErrorCallBack? error, string? queryUrl)
        where T : class
    {
        if (complete is not null
            && (!ResultRegex.IsMatch(body) || ResultSuccessTrueRegex.IsMatch(body) || ResultSuccessActivatedRegex.IsMatch(body)))
            DeliverAnswer(body, complete, error, queryUrl);
        else if (ResultSuccessFalseRegex.IsMatch(body))
            DeliverRefusal(body, error);
    }

    private void DeliverAnswer<T>(string body, Action<T?> complete, ErrorCallBack? error, string? queryUrl) where T : class
    {
        var (record, failure) = Read<T>(body);
        if (failure is not null)
        {
            error?.Invoke(null);
            if (failure.Message.Length == 0)
                return;

            jsonReaderError?.Invoke($"{body}\n\n{failure.Message}");

            // Whole, with its type and stack: the fault may lie in the reply type rather than in the text.
            Log.Error($"{body}\n{queryUrl}\n\n{failure}");
        }

        connectSuccessCallBack?.Invoke(record);
        complete(record);
    }

    private void DeliverRefusal(string body, ErrorCallBack? error)
    {
        var (refusal, failure) = Read<ErrorVO>(body);
        if (failure is not null)
            jsonReaderError?.Invoke($"{body}\n\n{failure.Message}");
        if (refusal is null)
            return;

        connectSuccessCallBack?.Invoke(refusal);
        apiErrorCallBack?.Invoke(refusal);
        error?.Invoke(refusal);
    }

    private static (T? Record, Exception? Failure) Read<T>(string body) where T : class
    {
        try
        {
            return (JsonSerializer.Deserialize<T>(body, ReplyFormat), null);
        }
        catch (Exception failure)
        {
            // Beside broken text, a record type that the reader cannot fill (a Type member, an abstract class, a setter that
            // throws) is a failed read too.
            return (null, failure);
        }
    }

    private static void ReportErrorStatus(HttpReply reply) => Log.Warning(string.Format(
        CultureInfo.InvariantCulture,
        "Request finished Successfully, but the server sent an error. Status Code: {0}-{1} Message: {2}",
        reply.Status,
        reply.Reason,
        reply.Text));

    private static void ReportTransportFailure(HttpExchange exchange, ErrorCallBack? error)
    {
        error?.Invoke(new ErrorVO { code = (int)exchange.State });
        if (TransportTrouble.Of(exchange) is { } trouble)
            Log.Error(trouble);
        else
            Log.Warning("Request Aborted!");
    }
}
