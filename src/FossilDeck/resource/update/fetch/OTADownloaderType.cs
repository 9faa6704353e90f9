namespace Orvel;

public enum OTADownloaderType
{
    Pck,
    NormalEnableResume,
    PckEnableResume,
    Pck_Showloading,
    NormalEnableResume_Showloading,
    PckEnableResume_Showloading,
}

internal static class OTADownloaderTypes
{
    extension(OTADownloaderType type)
    {
        public bool IsResumable => type is not (OTADownloaderType.Pck or OTADownloaderType.Pck_Showloading);

        /// <summary>The player is watching: progress is reported, and a failed request waits for their word.</summary>
        public bool ShowsLoading => type >= OTADownloaderType.Pck_Showloading;
    }
}
