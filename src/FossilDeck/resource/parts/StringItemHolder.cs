namespace Orvel.Resource;

public class StringItemHolder : DataAsset
{
    [Stored] public string content = "";
}
