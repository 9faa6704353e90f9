/// <summary>
/// Names the kind of match in GameManager; GameMode_Nothing is the zero value.
/// </summary>
public enum GameMode
{
    GameMode_Nothing,
    GameMode_Map,
    GameMode_Battle,
}
