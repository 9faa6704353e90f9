/// <summary>What every reply of the game server carries. The members are named as in its JSON.</summary>
public class BaseVO
{
    public string? action;
    public bool success;
    public double requesttime;
    public int code;
    public string? message;
}
