/*
 * Gives a label its font by name and shares delivered fonts among all labels through one static
 * dictionary. Enable hides the label and runs ChangeHolderAsset, which either shows it at once or
 * requests the font; OnAssetLoaded stores the answer, and both paths end in Show, which makes the
 * label visible again.
 */
using Orvel.Resource;

namespace TarnAge;

/// <summary>Fetches the font of a <see cref="Label"/>, which is hidden until it arrives.</summary>
public class TextBundleConfig : IBaseBundleConfig
{
    private const string StandardFont = "fzcy_GBK";

    /// <summary>The font's name.</summary>
    [Stored] public string text = "";
    [Stored] public bool isPopView;

    private static readonly Dictionary<string, Font> _fontDic = [];

    private Color _originalColor;

    private Label? Label => Owner.Get<Label>();

    public override void InitData()
    {
        // The right side is evaluated first, so the name is read before the font is cleared. A
        // label without a font gets the standard name.
        if (Label is { } label)
            (text, label.Font) = (label.Font?.Name ?? StandardFont, null);
    }

    public override IEnumerator<Wait> ChangeHolderAsset()
    {
        while (!_resMgr.IsReady)
            yield return Wait.NextFrame;

        // Replaced before the lookup, so "Arial" in any casing shares the standard font's entry.
        if ("arial".Equals(text, StringComparison.OrdinalIgnoreCase))
            text = StandardFont;
        if (string.IsNullOrEmpty(text))
            Show(null);
        else if (_fontDic.GetValueOrDefault(text).OrNull() is { } known)
            Show(known);
        else
            RequestAsset(text);
    }

    /// <summary>After a failure the text is shown in the font that it has. A delivered font stays loaded for all labels.</summary>
    public void OnAssetLoaded(string name, AssetRef? asset, int error)
    {
        // Two labels can request one font before either answer arrives. The first delivery is
        // kept, and the second is released while its label takes the stored font.
        if (asset?.Asset is Font font && !_fontDic.GetValueOrDefault(name).Exists())
            _fontDic[name] = font;
        else
            asset?.Release(isUnloadOnSwitchScene: true);
        Show(_fontDic.GetValueOrDefault(name).OrNull());
    }

    protected override void Enable()
    {
        Label?.IsEnabled = false;
        Run(ChangeHolderAsset());
        if (Label is not { } label)
            return;

        // A default colour means that none has been noted yet; later enablings restore the noted
        // one.
        if (_originalColor == default)
            _originalColor = label.Color;
        else
            label.Color = _originalColor;
    }

    private void Show(Font? font)
    {
        if (Label is { } label)
            (label.Font, label.IsEnabled) = (font ?? label.Font, true);
    }
}
