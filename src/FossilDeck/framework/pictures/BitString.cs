namespace Orvel;

/// <summary>A code of <see cref="len"/> bits, right-aligned in <see cref="val"/>.</summary>
public sealed class BitString
{
    public int len;
    public int val;
}
