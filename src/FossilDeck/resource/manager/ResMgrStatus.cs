/*
 * Gives status codes as plain integers: zero for ready, positive values for work still pending,
 * negative values for failures.
 */
namespace Orvel.Resource;

public static class ResMgrStatus
{
    public const int ST_READY = 0;
    public const int ST_WAITING = 1;
    public const int ST_DOWNLOADING_MAP = 2;
    public const int ST_LOAD_BUNDLE_MAP_ERROR = -1;
    public const int ST_LOAD_ASSET_MAP_ERROR = -2;
    public const int ST_RES_LOADER_ERROR = -3;
    public const int ST_LOAD_ATLAS_MAP_ERROR = -4;
}
