/// <summary>One level of a building. Each of the three kinds of building has its own table.</summary>
public class StBuildingData
{
    [Column("id", ColumnType.INTEGER, PrimaryKey = true)]
    public int id { get; set; }

    [Column("income", ColumnType.TEXT)]
    public string? income { get; set; }

    [Column("upgradeprice", ColumnType.TEXT)]
    public string? upgradeprice { get; set; }
}

[Table(DataBaseName.staticdb, TableName.st_building_data_01)]
public class StBuildingData_Type01 : StBuildingData;

[Table(DataBaseName.staticdb, TableName.st_building_data_02)]
public class StBuildingData_Type02 : StBuildingData;

[Table(DataBaseName.staticdb, TableName.st_building_data_03)]
public class StBuildingData_Type03 : StBuildingData;
