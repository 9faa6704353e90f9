/// <summary>
/// Holds a login's user id, token and world, the world being 1 until something sets it.
/// </summary>
public class LoginInfo
{
    public int userId;
    public string? access_token;
    public int worldId = 1;
}
