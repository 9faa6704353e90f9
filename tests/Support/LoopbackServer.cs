using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace TestSupport;

/// <summary>A real web server on a free loopback port, which notes what it is asked.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication application;
    private readonly ConcurrentQueue<Received> requests = new();

    /// <param name="answer">Runs on the server's threads.</param>
    public LoopbackServer(RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options => options.Listen(IPAddress.Loopback, 0));
        application = builder.Build();
        application.Run(async context =>
        {
            requests.Enqueue(await Received.From(context.Request));
            await answer(context);
        });
        Task.Run(() => application.StartAsync()).GetAwaiter().GetResult();
        Url = application.Urls.Single();
    }

    /// <summary>Scheme, host and port, without a closing slash.</summary>
    public string Url { get; }

    public IReadOnlyList<Received> Requests => [.. requests];

    public static LoopbackServer Answering(string body, int status = 200) => new(context =>
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync(body);
    });

    /// <summary>Takes every request and never answers.</summary>
    public static LoopbackServer Silent() => new(context => Task.Delay(Timeout.Infinite, context.RequestAborted));

    /// <summary>An address that refuses connections. Its port stays bound, so no other server can take it meanwhile.</summary>
    public static IDisposable Refusing(out string url)
    {
        Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        url = $"http://{socket.LocalEndPoint}";
        return socket;
    }

    /// <summary>Answers with the bytes as an ordinary file server does, HEAD and Range included.</summary>
    public static Task SendFile(HttpContext context, byte[] bytes) => SendFile(context, new MemoryStream(bytes, writable: false));

    public static Task SendFile(HttpContext context, Stream file) =>
        Results.Stream(file, enableRangeProcessing: true).ExecuteAsync(context);

    /// <summary>
    /// Waits for the network, playing the host's frames if one is given. Its clock stands still meanwhile, so that no time-out
    /// of the game depends on how fast the machine is.
    /// </summary>
    public static void Await(Func<bool> condition, HeadlessHost? host = null)
    {
        var deadline = Environment.TickCount64 + 60_000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < deadline, "The network never brought what the test was waiting for.");
            Thread.Sleep(1);
            host?.Runtime.Frame();
        }
    }

    /// <summary>Cuts off the requests that are still open.</summary>
    public void Dispose() => Task.Run(async () =>
    {
        await application.StopAsync(new CancellationToken(canceled: true));
        await application.DisposeAsync();
    }).GetAwaiter().GetResult();

    /// <param name="Target">The path, and the query exactly as it was sent.</param>
    public sealed record Received(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
    {
        internal static async Task<Received> From(HttpRequest request) => new(
            request.Method,
            request.Path.Value + request.QueryString.Value,
            request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            await new StreamReader(request.Body).ReadToEndAsync());
    }
}
