/*
 * Codes for the loader's state; ResLoader counts any value below zero as an error.
 */
namespace Orvel.Resource;

public static class ResLoaderStatus
{
    public const int ST_READY = 0;
    public const int ST_PREPARE = 1;
    public const int ST_ERROR_DOWNLOAD_INDEX_FAILED = -1;
    public const int ST_ERROR_DOWNLOAD_INDEX_CANCELLED = -2;
}
