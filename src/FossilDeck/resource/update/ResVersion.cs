using System.Globalization;

namespace Orvel.Resource;

/// <summary>The version of the resources: three numbers joined by dots.</summary>
public class ResVersion
{
    public const string RES_VERSION = "ResVersion";

    /// <summary>The text last accepted by <see cref="Parse"/>.</summary>
    public string Ver { get; private set; } = "";

    public int MajorVerNo { get; set; }

    public int SubVerNo { get; set; }

    public int SubResVerNo { get; set; }

    private (int, int, int) Numbers
    {
        get => (MajorVerNo, SubVerNo, SubResVerNo);
        set => (MajorVerNo, SubVerNo, SubResVerNo) = value;
    }

    /// <summary>False, with nothing changed, unless the text is three whole numbers joined by dots.</summary>
    public bool Parse(string? text)
    {
        if (text?.Split('.') is not [var first, var second, var third]
            || !IsNumber(first, out var major) || !IsNumber(second, out var sub) || !IsNumber(third, out var subRes))
            return false;

        Numbers = (major, sub, subRes);
        Ver = text.Trim();
        return true;
    }

    public bool Load(string? filePath) => ResFiles.ReadLines(filePath) is [var first, ..] && Parse(first);

    public bool Save(string filePath) => ResFiles.WriteLines(filePath, [ToString()]);

    public bool Equals(string? ver) => Ver == ver;

    public bool LessThan(string? ver) => Of(ver) is { } other && LessThan(other);

    public bool LessThan(ResVersion ver) => Numbers.CompareTo(ver.Numbers) < 0;

    public bool EqualsMajor(string? ver) => Of(ver)?.MajorVerNo == MajorVerNo;

    /// <summary>Becomes the given version if that is a later one.</summary>
    public void Upgrade(string? ver)
    {
        if (Of(ver) is { } other && LessThan(other))
            Parse(other.ToString());
    }

    public void UpgradeSubResVerNo(int val) => SubResVerNo = Math.Max(SubResVerNo, val);

    public void Clear() => (Numbers, Ver) = (default, "");

    public override string ToString() => FormattableString.Invariant($"{MajorVerNo}.{SubVerNo}.{SubResVerNo}");

    /// <summary>The version that the text names, or null when it does not parse.</summary>
    public static ResVersion? Of(string? text)
    {
        var version = new ResVersion();
        return version.Parse(text) ? version : null;
    }

    private static bool IsNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
}
