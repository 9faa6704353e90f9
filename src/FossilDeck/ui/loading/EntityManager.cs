/// <summary>Hands out entity ids: 1, 2, 3 and so on.</summary>
public sealed class EntityManager : Singleton<EntityManager>
{
    /// <summary>Ids to skip.</summary>
    private readonly List<int> _idList = [];
    private int _currentID;

    public int CreateID()
    {
        do
            _currentID++;
        while (_idList.Contains(_currentID));
        return _currentID;
    }
}
