using KioType;

/// <summary>The text and the look of an information panel on one channel.</summary>
public class KioPanelConfig : ValueAsset, IChecksContent
{
    [Stored("text")] public string content = "";
    [Stored] public Sprite? close;
    [Stored] public Sprite? panel;

    // From the background's edges to the text.
    [Stored] public int top;
    [Stored] public int bottom;
    [Stored] public int right;
    [Stored] public int left;

    [Stored] public KioWordColor color;

    void IChecksContent.Check(SceneObject? owner)
    {
        if (Font.Default.MissingFrom(content) is { Length: > 0 } missing)
            throw new FormatException($"the font has no \"{missing}\".");
    }
}

public sealed class KioPrivacyPolicyConfig : KioPanelConfig;

public sealed class KioAgeAppropriateConfig : KioPanelConfig;
