/// <summary>An update that the game server announces in its login reply.</summary>
public class UpdateInfo
{
    public string? version;
    public string? package;
    public UpdateResource[]? resource;
}
