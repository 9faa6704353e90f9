public class LocalDataService : SceneComponent
{
    /// <summary>The levels of the three kinds of building.</summary>
    public static StBuildingData[][] GetStBuildingData() =>
    [
        LocalDataDAO.GetAllObjects<StBuildingData_Type01>(),
        LocalDataDAO.GetAllObjects<StBuildingData_Type02>(),
        LocalDataDAO.GetAllObjects<StBuildingData_Type03>(),
    ];
}
