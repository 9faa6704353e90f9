/// <summary>
/// Login reply in which fields absent from the JSON keep their defaults, so update stays 0 and
/// update_info null.
/// </summary>
public class LoginVO : BaseVO
{
    public int user_id;
    public string? access_token;
    public int update;
    public UpdateInfo[]? update_info;
}
