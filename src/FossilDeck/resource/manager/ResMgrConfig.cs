namespace Orvel.Resource;

/// <summary>A map whose file name is empty is not loaded.</summary>
public class ResMgrConfig
{
    public ResLoaderConfig loaderConf = new();
    public string asset_map_file = "";
    public string bundle_map_file = "";
    public string bundle_met_file = "";
    public string atlas_met_file = "";
}
