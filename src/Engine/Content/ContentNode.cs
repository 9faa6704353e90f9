/*
 * Reads the XML of an asset file into a tree of nodes that remember where they were written. Parse
 * loads the document and From copies it recursively, keeping local names without their namespaces.
 * Error only builds the exception that points at a node's place; the caller has to throw it.
 */
using System.Xml;
using System.Xml.Linq;

namespace Engine;

/// <summary>One element of an asset file.</summary>
/// <param name="Place">File and line, for errors.</param>
internal sealed record ContentNode(
    string Tag, OrderedDictionary<string, string> Attributes, List<ContentNode> Children, string Place)
{
    public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);

    public static ContentNode Parse(string file, byte[] bytes)
    {
        try
        {
            using var reader =
                XmlReader.Create(new MemoryStream(bytes), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            // Without SetLineInfo the elements would carry no line numbers, and each Place would
            // end in 0.
            return From(XDocument.Load(reader, LoadOptions.SetLineInfo).Root!, file, 0);
        }
        catch (XmlException exception)
        {
            throw new ContentException($"{file}:{exception.LineNumber}", exception.Message, exception);
        }
    }

    public ContentException Error(string problem) => new(Place, problem);

    private static ContentNode From(XElement element, string file, int depth)
    {
        // The root has depth 0, so 65 levels pass. The test comes before the children are visited,
        // which bounds the recursion.
        const int Deepest = 64;
        var node = new ContentNode(element.Name.LocalName, [], [], $"{file}:{((IXmlLineInfo)element).LineNumber}");
        if (depth > Deepest)
            throw node.Error("elements are nested too deeply.");

        foreach (var attribute in element.Attributes())
            node.Attributes[attribute.Name.LocalName] = attribute.Value;
        foreach (var child in element.Elements())
            node.Children.Add(From(child, file, depth + 1));

        // Long texts read better as an element's content; they stand for its attribute "text".
        if (string.Concat(element.Nodes().OfType<XText>().Select(text => text.Value)).Trim() is { Length: > 0 } content)
            node.Attributes["text"] = string.Join('\n', content.Split('\n', StringSplitOptions.TrimEntries));
        return node;
    }
}
