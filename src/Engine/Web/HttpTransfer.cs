using System.Buffers;
using System.Net;
using System.Net.Http.Headers;

namespace Engine;

/// <summary>One send of an <see cref="HttpExchange"/>: talks to the server off the main thread and reports back to it.</summary>
internal sealed class HttpTransfer(HttpExchange exchange)
{
    private const int ReadSize = 64 * 1024;

    // Copied now, because the main thread may change the exchange while the transfer runs.
    private readonly ByteRange? range = exchange.Range;
    private readonly int longestBody = exchange.LongestBody;
    private readonly int? fragmentSize = exchange.FragmentSize;
    private readonly TimeSpan silenceLimit = exchange.SilenceLimit;

    private readonly CancellationTokenSource cancellation = new();
    private bool stopped;
    private long received;
    private long expected;
    private bool progressPending;

    public void Start()
    {
        try
        {
            var request = CreateRequest();
            Task.Run(() => Run(request));
        }
        catch (Exception failure) when (failure is UriFormatException or ArgumentException)
        {
            Report(() => exchange.End(ExchangeState.Failed, failure));
        }
    }

    /// <summary>Drops the connection, and every report that has not reached the main thread yet.</summary>
    public void Stop()
    {
        stopped = true;
        cancellation.Cancel();
    }

    private HttpRequestMessage CreateRequest()
    {
        HttpRequestMessage request = new(exchange.Method, new Uri(exchange.Url, UriKind.Absolute));
        request.Headers.Connection.Add(exchange.KeepAlive ? "keep-alive" : "close");
        if (range is var (first, last))
            request.Headers.Range = new RangeHeaderValue(first, last);
        if (exchange.BypassCaches)
            request.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true };
        if (exchange.Form is { } form)
            request.Content = new FormUrlEncodedContent(form);
        return request;
    }

    private async Task Run(HttpRequestMessage request)
    {
        try
        {
            cancellation.CancelAfter(silenceLimit);
            using var response = await HttpConnections.For(request.RequestUri!)
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
            HttpReply reply = new(response);
            expected = response.Content.Headers.ContentLength ?? 0;
            Report(() => exchange.Begin(reply));

            // An error page is never streamed: it would end up in the file that the caller is writing.
            await using var stream = await response.Content.ReadAsStreamAsync(cancellation.Token);
            var body = reply.IsSuccess && fragmentSize is { } size ? await Stream(stream, reply, size) : await Collect(stream);
            if (body is null && response.StatusCode == HttpStatusCode.PartialContent)
                throw new HttpRequestException("The server sent more than the range that was asked for.");

            Report(() =>
            {
                (reply.Body, reply.IsWhole) = (body ?? [], body is not null);
                exchange.End(ExchangeState.Finished, null);
            });
        }
        catch (Exception failure)
        {
            var state = cancellation.IsCancellationRequested ? ExchangeState.TimedOut
                : failure.InnerException is TimeoutException ? ExchangeState.ConnectTimedOut
                : ExchangeState.Failed;
            Report(() => exchange.End(state, failure));
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>The whole body, or null when it is longer than the range that was asked for.</summary>
    private async Task<byte[]?> Collect(Stream stream)
    {
        // The announced length is only trusted as far as the caller's own range goes.
        using MemoryStream body = new((int)Math.Min(expected, Math.Min(range?.Length ?? ReadSize, Array.MaxLength)));
        var buffer = ArrayPool<byte>.Shared.Rent(ReadSize);
        try
        {
            while (await Read(stream, buffer) is var count and > 0)
            {
                if (body.Length + count > range?.Length)
                    return null;
                if (body.Length + count > longestBody)
                    throw new HttpRequestException($"The reply is longer than {longestBody} bytes.");
                body.Write(buffer, 0, count);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }

    private async Task<byte[]> Stream(Stream stream, HttpReply reply, int size)
    {
        for (var filled = size; filled == size;)
        {
            var fragment = new byte[size];
            filled = 0;
            while (filled < size && await Read(stream, fragment.AsMemory(filled)) is var count and > 0)
                filled += count;
            if (filled > 0)
                await HandOver(reply, filled == size ? fragment : fragment[..filled]);
        }

        return [];
    }

    private Task HandOver(HttpReply reply, byte[] fragment)
    {
        // Waiting for the game is not the server's silence.
        cancellation.CancelAfter(Timeout.InfiniteTimeSpan);
        TaskCompletionSource handled = new(TaskCreationOptions.RunContinuationsAsynchronously);
        Report(() =>
        {
            try
            {
                reply.AddFragment(fragment);
                exchange.FragmentArrived?.Invoke(exchange, reply);
                handled.SetResult();
            }
            catch (Exception failure)
            {
                // The fragment may be lost (a full disk, say), so the download must not go on and end as a success.
                handled.SetException(failure);
            }
        });
        return handled.Task.WaitAsync(cancellation.Token);
    }

    private async ValueTask<int> Read(Stream stream, Memory<byte> buffer)
    {
        cancellation.CancelAfter(silenceLimit);
        var count = await stream.ReadAsync(buffer, cancellation.Token);
        Interlocked.Add(ref received, count);

        // Many reads fit into one frame; a single report with the newest figure stands for them all.
        if (count > 0 && !Interlocked.Exchange(ref progressPending, true))
            Report(ReportProgress);
        return count;
    }

    private void ReportProgress()
    {
        Interlocked.Exchange(ref progressPending, false);
        exchange.Progressed?.Invoke(exchange, Interlocked.Read(ref received), expected);
    }

    private void Report(Action report) => MainThread.Post(() =>
    {
        if (!stopped)
            report();
    });
}
