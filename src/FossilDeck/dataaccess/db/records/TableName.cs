/// <summary>A member's name is the table's name in SQL.</summary>
public enum TableName
{
    st_building_data_01 = 0,
    st_building_data_02 = 1,
    st_building_data_03 = 2,
}
