using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The C library's heap, in which decoded pictures and the graphics driver's copies of them lie.</summary>
public static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int TrimThreshold = -1, MapThreshold = -3;

    /// <summary>Left to itself, Linux keeps the freed pictures of every thread that has decoded one: some 50 MB in all.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out _))
            return;

        SetOption(MapThreshold, 1_000_000);
        SetOption(TrimThreshold, 2_000_000);
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial void SetOption(int option, int value);
}
