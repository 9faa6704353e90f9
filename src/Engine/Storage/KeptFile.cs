namespace Engine;

/// <summary>A file in the data folder that must survive: it has a spare copy, and a write that fails is tried again.</summary>
internal sealed class KeptFile(string path)
{
    private const double RetrySeconds = 1;
    private const int FailuresBeforeTelling = 3;

    private byte[]? unwritten;
    private bool isToBeKept;
    private int failures;
    private double retryAt;

    private string Spare => path + ".bak";

    /// <summary>
    /// Reads the file; null when there is none. A damaged one is set aside and the spare takes its place.
    /// </summary>
    /// <param name="parse">Returns null for damaged bytes.</param>
    public T? Read<T>(Func<byte[], T?> parse, StorageProblem ifRestored, StorageProblem ifLost) where T : class
    {
        if (unwritten is not null)
            return parse(unwritten);
        if (!File.Exists(path))
            return null;
        if (parse(File.ReadAllBytes(path)) is { } sound)
            return sound;

        var aside = FreeNameForDamaged();
        var spare = File.Exists(Spare) ? File.ReadAllBytes(Spare) : [];
        var restored = parse(spare);

        // Renaming needs no room on the disk, and leaves no moment without a file.
        if (restored is not null)
        {
            File.Replace(Spare, path, aside);
            Stage(spare);
        }
        else
        {
            File.Move(path, aside);
            if (File.Exists(Spare))
                File.Move(Spare, FreeNameForDamaged());
        }

        Log.Warning($"{path} is damaged and was set aside as {Path.GetFileName(aside)}. "
            + (restored is null ? "There is no good copy of it." : "Its last good copy was loaded."));
        Stores.Report(restored is null ? ifLost : ifRestored);
        return restored;
    }

    /// <summary>
    /// Has the file kept as it stands on the disk. Repairs do not overwrite it until there has been room for that.
    /// </summary>
    public void KeepAsDamaged() => isToBeKept = true;

    /// <summary>Sets what the next <see cref="Commit"/> writes.</summary>
    public void Stage(byte[] bytes) => unwritten = bytes;

    /// <param name="isUrgent">Try even if the last failure was only a moment ago.</param>
    public void Commit(bool isUrgent)
    {
        if (unwritten is null || (!isUrgent && Clock.RealTime < retryAt))
            return;

        try
        {
            if (isToBeKept)
                CopyAside();
            SafeFile.WriteAllBytes(path, unwritten);

            // The file itself is safe by now, so the frame need not wait for the disk a second time.
            SafeFile.Write(Spare, unwritten, flush: false);
            if (failures > 0)
                Log.Info($"{path} has been written after all.");
            unwritten = null;
            failures = 0;
            retryAt = 0;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            retryAt = Clock.RealTime + RetrySeconds;
            if (++failures == 1)
                Log.Error($"{path} cannot be written and will be tried again: {exception.Message}");
            if (failures == FailuresBeforeTelling)
                Stores.Report(StorageProblem.CannotWrite);
        }
    }

    public void Delete()
    {
        unwritten = null;
        foreach (var file in new[] { path, Spare }.Where(File.Exists))
            File.Delete(file);
    }

    /// <summary>The same bytes are kept only once.</summary>
    private void CopyAside()
    {
        if (File.Exists(path))
        {
            var bytes = File.ReadAllBytes(path);
            var earlier = Directory.EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*");
            if (!earlier.Any(copy => File.ReadAllBytes(copy).SequenceEqual(bytes)))
                SafeFile.WriteAllBytes(FreeNameForDamaged(), bytes);
        }

        isToBeKept = false;
    }

    private string FreeNameForDamaged() =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));
}
