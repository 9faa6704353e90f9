using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Workbench.Art.Kit;

/// <summary>Small helpers for reading and rewriting SVG elements.</summary>
internal static class Markup
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static XElement Element(string name, params (string Name, object? Value)[] attributes) =>
        new(Svg + name, attributes.Where(pair => pair.Value is not null).Select(pair => new XAttribute(pair.Name, pair.Value!)));

    /// <summary>Reads an attribute and removes it.</summary>
    public static string? Take(this XElement element, string name)
    {
        var value = element.Attribute(name)?.Value;
        element.SetAttributeValue(name, null);
        return value;
    }

    public static float Number(this XElement element, string name) =>
        element.Attribute(name) is { } value ? float.Parse(value.Value, CultureInfo.InvariantCulture) : 0;

    /// <summary>An error that names the file and line of an element of a source drawing.</summary>
    public static InvalidDataException Fault(this XElement source, string message) =>
        new($"{source.BaseUri}({((IXmlLineInfo)source).LineNumber}): {message}");
}
