using System.Xml.Linq;

namespace Workbench.Art.Kit;

/// <summary>The kit's sources: its drawings, the symbols that they share and the palette.</summary>
internal sealed class DrawingLibrary
{
    private const string SharedFolder = "shared";

    private readonly List<XElement> shared = [];

    public DrawingLibrary(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(folder, file).Replace('\\', '/');
            var root = XElement.Load(file, LoadOptions.SetBaseUri | LoadOptions.SetLineInfo);
            if (Path.GetDirectoryName(path) == SharedFolder)
                shared.Add(root);
            else
                Drawings[path] = root;
        }

        foreach (var tone in XElement.Load(Path.Combine(folder, "palette.xml")).Elements())
        {
            foreach (var shade in tone.Attributes())
                Palette[shade.Name == "base" ? $"{tone.Name}" : $"{tone.Name}.{shade.Name}"] = shade.Value;
        }
    }

    /// <summary>By path, such as <c>icons/lock.svg</c>.</summary>
    public SortedDictionary<string, XElement> Drawings { get; } = new(StringComparer.Ordinal);

    /// <summary>Colours by name, such as <c>gold</c> and <c>gold.dark</c>.</summary>
    public Dictionary<string, string> Palette { get; } = [];

    /// <summary>What a <c>use</c> refers to: a symbol of its own file, a shared symbol or another whole drawing.</summary>
    public XElement Find(XElement use, string href) =>
        Drawings.GetValueOrDefault(href)
        ?? shared.Prepend(use.AncestorsAndSelf().Last()).Descendants(Markup.Svg + "symbol")
            .FirstOrDefault(symbol => $"#{symbol.Attribute("id")?.Value}" == href)
        ?? throw use.Fault($"there is no symbol or drawing '{href}'.");
}
