namespace Orvel;

public static class OTA_UnZiper
{
    /// <summary>A worker's last word on a job.</summary>
    public class UnZipCompleteEvent(string name, UnZipPckInfo job, UpdateFailure? failure = null) : Event(name)
    {
        public const string EventName = "CommonUnZipCallback";

        public readonly UnZipPckInfo fileName = job;

        /// <summary>Null when the package has been applied.</summary>
        public readonly UpdateFailure? failure = failure;
    }
}
