namespace Orvel.Resource;

public class StringItemHolder : ValueAsset
{
    [Stored] public string content = "";
}
