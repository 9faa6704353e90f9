using System.Collections;

namespace quiBo;

/// <summary>A data class in one of the namespaces that <see cref="ValueParse"/> maps.</summary>
public class Dig
{
    public DayOfWeek Day { get; set; }

    public ArrayList? Tools { get; set; }

    public Dig[]? Pits { get; set; }

    public Version? Map { get; set; }

    public int Size => Pits?.Length ?? 0;
}
