namespace Orvel.Resource;

public class StringHolder : DataAsset
{
    [Stored] public string[] content = [];
}
