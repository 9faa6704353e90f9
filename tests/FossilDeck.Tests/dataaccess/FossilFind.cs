/// <summary>A record of the dynamic database. It stands in no namespace, as records must.</summary>
[Table(Dynamic, TableName.st_building_data_01)]
public class FossilFind
{
    public const DataBaseName Dynamic = (DataBaseName)1;

    [Column("id", ColumnType.INTEGER, PrimaryKey = true), WebValue("no")]
    public int Number { get; set; }

    [Column("field note", ColumnType.TEXT, NotNull = true), WebValue("text")]
    public string Note { get; set; } = "unlabelled";

    [Column("weight", ColumnType.REAL), WebValue("kg")]
    public double Weight { get; set; }

    [Column("age", ColumnType.INTEGER)]
    public long Age { get; set; }

    [Column("photo", ColumnType.BLOB)]
    public byte[] Photo { get; set; } = [];
}
