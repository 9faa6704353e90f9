using System.Text.Json;

namespace Engine;

/// <summary>Small records, such as settings, each as a JSON file below <c>Data</c> in the data folder.</summary>
public static class RecordFiles
{
    private static JsonSerializerOptions Format =>
        field ??= new() { IncludeFields = true, WriteIndented = true, AllowTrailingCommas = true };

    /// <summary>Writes at once. A write that fails is logged and tried again.</summary>
    public static void Save<T>(T record, string fileName, string folderName) where T : class
    {
        var file = Named(fileName, folderName);
        file.Stage(JsonSerializer.SerializeToUtf8Bytes(record, Format));
        file.Commit(isUrgent: true);
    }

    /// <summary>The stored record, or null when there is none that can be used.</summary>
    public static T? Load<T>(string fileName, string folderName) where T : class
    {
        try
        {
            return Named(fileName, folderName).Read(Parse<T>, StorageProblem.SettingsDamaged, StorageProblem.SettingsDamaged);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Error($"{fileName} cannot be read: {exception.Message}");
            return null;
        }
    }

    public static void Delete(string fileName, string folderName) => Named(fileName, folderName).Delete();

    private static KeptFile Named(string fileName, string folderName) =>
        Stores.Record(Path.GetFullPath(Path.Join(Folders.Data, "Data", folderName, fileName)));

    private static T? Parse<T>(byte[] bytes) where T : class
    {
        try
        {
            // Only the stream reader skips the byte-order mark that some editors add.
            return JsonSerializer.Deserialize<T>(new MemoryStream(bytes), Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
