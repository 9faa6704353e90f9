namespace DataValue;

/// <summary>A record in a namespace that the column mapping writes as a map. A layer may lie on another.</summary>
public class Stratum
{
    [Column("below", ColumnType.BLOB)]
    public Stratum? Below { get; set; }
}
