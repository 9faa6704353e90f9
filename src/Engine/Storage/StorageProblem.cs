namespace Engine;

/// <summary>Trouble with stored data that the player should hear of. A damaged file is always kept beside the new one.</summary>
public enum StorageProblem
{
    /// <summary>The save was damaged; its last good copy was loaded.</summary>
    SaveRestored,

    /// <summary>The save was damaged and there was no good copy; the game begins anew.</summary>
    SaveLost,

    /// <summary>The save could be read, but some of its values made no sense and were replaced.</summary>
    SaveRepaired,

    /// <summary>The preferences or a settings file were damaged; the last good copy or the defaults are in use.</summary>
    SettingsDamaged,

    /// <summary>Writing keeps failing, as on a full disk. It goes on being tried.</summary>
    CannotWrite,
}
