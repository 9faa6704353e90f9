using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;

namespace Engine;

/// <summary>What a host hands the engine.</summary>
public sealed record RuntimeOptions
{
    public required string DataFolder { get; init; }

    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The code whose components and value assets may be named in asset files, and whose load hooks run.</summary>
    public IReadOnlyList<Assembly> GameCode { get; init; } = [];

    public Vector2 ScreenSize { get; init; } = new(1512, 2688);

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public Platform Platform { get; init; } = Platform.Desktop;

    public string Language { get; init; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>The application around the engine, if there is one. See <see cref="NativeHost"/>.</summary>
    public INativeClass? OuterClass { get; init; }

    /// <summary>Whether a write waits for the disk itself. Without this it survives a kill, but not a power cut.</summary>
    public bool FlushesToDisk { get; init; } = true;

    public Func<bool> IsOnline { get; init; } = NetworkInterface.GetIsNetworkAvailable;
}
