namespace Orvel.Resource;

public class StringHolder : ValueAsset
{
    [Stored] public string[] content = [];
}
