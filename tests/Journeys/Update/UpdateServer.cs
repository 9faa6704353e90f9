/*
 * Serves the version check and the package files over loopback, records the requests, and supplies
 * the resource sets from before and after the update. A request goes to Intercept first and to
 * Answer if that yields null. Offer fills Files and Rows, which Answer reads anew for each
 * request, so a test can change either between two starts. The order of Rows counts: the last row
 * holds the version at which a client is up to date.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using static TestSupport.TestPackage;

namespace Journeys;

/// <summary>An update server that takes a client from version 1.0.0 to 1.0.2 with two packages of three ranges each.</summary>
public sealed class UpdateServer : IDisposable
{
    /// <summary>
    /// One byte more than a mebibyte: the first range is 0-1048576 with both ends included.
    /// </summary>
    public const int RangeLength = 1_048_577;

    /// <summary>
    /// More than two ranges (2097154 bytes) and less than three (3145731), so each package needs a
    /// third, shorter one. NewResources expects the same bytes that two.pck carries.
    /// </summary>
    private static readonly byte[] FirstUi = Noise(2_200_000, 1);
    private static readonly byte[] SecondUi = Noise(2_400_000, 2);

    private readonly LoopbackServer server;

    public UpdateServer()
    {
        // Intercept is looked up at each request, so setting or clearing it takes effect at once.
        // The server must exist before the offers below, as their URLs contain its address.
        server = new LoopbackServer(context => Intercept?.Invoke(context) ?? Answer(context));

        // Both packages bring "ui", so the result shows in which order they were applied.
        Offer("one.pck", "1.0.1", Zip(
            ("index.txt", Text("ui,1,false", "fx,1,false")),
            ("asset_map.txt", Text("menu:ui", "spark:fx")),
            ("ui", FirstUi),
            ("fx", Text("sparks"))));
        Offer("two.pck", "1.0.2", Zip(
            ("index.txt", Text("ui,2,false", "sounds,2,false")),
            ("asset_map.txt", Text("roar:sounds")),
            ("bundle_map.txt", Text("ui:fx")),
            ("ui", SecondUi),
            ("sounds", Text("roars"))));
    }

    public static (string Name, byte[] Bytes)[] OldResources => Resources(
        "1.0.0", ["ui,0,false", "beeps,0,false"], ["menu:ui", "roar:beeps"], [],
        ("ui", Text("old")), ("beeps", Text("old")));

    /// <summary>
    /// The outcome of applying one.pck and then two.pck: "ui" is the second one's, "fx" stays from
    /// the first. "beeps" is gone from index and files, since its one asset, "roar", has moved to
    /// "sounds".
    /// </summary>
    public static (string Name, byte[] Bytes)[] NewResources => Resources(
        "1.0.2", ["ui,2,false", "fx,1,false", "sounds,2,false"], ["menu:ui", "roar:sounds", "spark:fx"], ["ui:fx"],
        ("ui", SecondUi), ("fx", Text("sparks")), ("sounds", Text("roars")));

    public string Url => server.Url;

    public List<Row> Rows { get; } = [];

    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Gets the first look at each request; null leaves it to the server.</summary>
    public Func<HttpContext, Task?>? Intercept { get; set; }

    public IReadOnlyList<LoopbackServer.Received> Requests => server.Requests;

    /// <summary>Which of a package's ranges the request asks for, or null for any other request.</summary>
    public static int? RangeNumber(HttpContext context, string package) =>
        context.Request is { Method: "GET" } request && request.Path == "/" + package
            ? (int?)(request.GetTypedHeaders().Range?.Ranges.Single().From / RangeLength)
            : null;

    public static Task Reply(HttpContext context, int status, string body = "", string? contentRange = null)
    {
        // Status and headers must be set before the body is written, because the first write sends
        // them. A null contentRange leaves the header out.
        context.Response.StatusCode = status;
        context.Response.Headers.ContentRange = contentRange;
        return context.Response.WriteAsync(body);
    }

    /// <summary>The requests for a file as "GET 0-1048576", after skipping so many of all requests.</summary>
    public string[] RequestsFor(string file, int skip = 0) =>
    [
        .. Requests.Skip(skip).Where(request => request.Target == "/" + file)
            .Select(request => $"{request.Method} {request.Headers.GetValueOrDefault("Range")?["bytes=".Length..]}".Trim()),
    ];

    /// <summary>
    /// Replaces a file of the same name but appends a row, so offering a name again needs the old
    /// row removed first. The digest goes out in capitals, and the client has to accept it that
    /// way.
    /// </summary>
    public void Offer(string name, string version, byte[] bytes)
    {
        Files[name] = bytes;
        Rows.Add(new Row($"{Url}/{name}", Md5(bytes).ToUpperInvariant(), version));
    }

    /// <summary>Sends the first half of a range, and then what <paramref name="then"/> does.</summary>
    public async Task SendHalf(HttpContext context, string package, Func<Task> then)
    {
        // Needs a GET for a range of this package that lies wholly within the file, which holds
        // for numbers 0 and 1.
        var first = RangeNumber(context, package)!.Value * RangeLength;
        context.Response.StatusCode = 206;
        // Announces the full length although 524288 bytes follow. If the callback returns without
        // sending more, the response is too short and the connection breaks.
        context.Response.ContentLength = RangeLength;
        context.Response.Headers.ContentRange = $"bytes {first}-{first + RangeLength - 1}/{Files[package].Length}";
        await context.Response.Body.WriteAsync(Files[package].AsMemory(first, RangeLength / 2));
        await then();
    }

    public void Dispose() => server.Dispose();

    private static (string, byte[])[] Resources(
        string version, string[] index, string[] assets, string[] dependencies, params (string, byte[])[] bundles)
    {
        string[] maps = ["asset_map.txt", "bundle_map.txt", "bundle_met.txt", "bundle_anim.txt", "atlas_met.txt"];
        // The index lists the five maps as well as the bundles. The last three maps are empty, but
        // they exist as files.
        return
        [
            ("res_version.txt", Text(version)),
            ("index.txt", Text([.. maps.Select(map => map + ",0,false"), .. index])),
            (maps[0], Text(assets)),
            (maps[1], Text(dependencies)),
            .. maps[2..].Select(map => (map, Text())),
            .. bundles,
        ];
    }

    private Task Answer(HttpContext context)
    {
        if (context.Request.Path != "/gmtools/chkversion/check.do")
        {
            // Any other path is taken as a file name without its leading slash.
            return Files.TryGetValue(context.Request.Path.Value![1..], out var file)
                ? LoopbackServer.SendFile(context, file)
                : Reply(context, 404);
        }

        // Only the newest version counts as current; 1.0.0 and 1.0.1 alike get the full list. The
        // comparison needs at least one row.
        var isCurrent = context.Request.Query["curver"] == Rows[^1].versioninfo;
        return Reply(context, 200, JsonSerializer.Serialize(new { status = isCurrent ? 0 : 1, code = 0, rows = Rows }));
    }

    /// <summary>
    /// The property names go into the JSON unchanged, so renaming one changes what the client
    /// receives.
    /// </summary>
    public sealed record Row(string httpurl, string md5key, string versioninfo);
}
