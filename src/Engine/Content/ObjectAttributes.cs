/*
 * Moves the attributes that any scene object can have from an element onto the object. Take
 * removes each one it finds and converts most of them through ValueReader. The object needs its
 * parent before the call, because a missing layer is copied from there.
 */
namespace Engine;

/// <summary>The attributes that name and place an object, whatever component its element stands for.</summary>
internal static class ObjectAttributes
{
    /// <summary>
    /// Two numbers are a point; four are the lower and then the upper corner of an area, each as x,
    /// y.
    /// </summary>
    private static readonly Dictionary<string, float[]> Places = new()
    {
        ["center"] = [0.5f, 0.5f],
        ["top"] = [0.5f, 1],
        ["bottom"] = [0.5f, 0],
        ["left"] = [0, 0.5f],
        ["right"] = [1, 0.5f],
        ["top-left"] = [0, 1],
        ["top-right"] = [1, 1],
        ["bottom-left"] = [0, 0],
        ["bottom-right"] = [1, 0],
        ["fill"] = [0, 0, 1, 1],
        ["fill-top"] = [0, 1, 1, 1],
        ["fill-bottom"] = [0, 0, 1, 0],
    };

    /// <summary>Applies these attributes and removes them, leaving those of the component.</summary>
    public static void Take(OrderedDictionary<string, string> attributes, SceneObject item)
    {
        if (attributes.Remove("name", out var text))
            item.Name = text;
        if (attributes.Remove("active", out text))
            item.IsActive = bool.Parse(text);
        // A fraction is cut off, so "2.7" gives layer 2.
        item.Layer = attributes.Remove("layer", out text) ? (int)ValueReader.Numbers(text, 1)[0] : item.Parent?.Layer ?? 0;

        if (attributes.Remove("anchor", out text))
        {
            // The first two and the last two numbers are used. For a point these are the same
            // pair, so both anchors coincide, while "fill-top" gives (0, 1) and (1, 1).
            var corners = Places.GetValueOrDefault(text) ?? ValueReader.Numbers(text, 2, 4);
            (item.LowerAnchor, item.UpperAnchor) = (new Vector2(corners), new Vector2(corners.AsSpan(^2)));
        }

        if (attributes.Remove("pivot", out text))
            item.Pivot = new Vector2(Places.GetValueOrDefault(text) ?? ValueReader.Numbers(text, 2));
        if (attributes.Remove("size", out text))
            item.ExtraSize = ValueReader.Pair(text);
        if (attributes.Remove("inset", out text))
        {
            var sides = ValueReader.Sides(text);
            // Right and top are negated so that positive numbers pull every side inwards: "10,20"
            // gives (10, 20) and (-10, -20).
            item.SetCorners(new Vector2(sides.X, sides.Y), -new Vector2(sides.Z, sides.W));
        }

        if (attributes.Remove("at", out text))
        {
            var at = ValueReader.Triple(text, 0);
            item.Position = item.Position with { Z = at.Z };
            item.Offset = at.AsVector2();
        }

        // With one or two numbers z stays 1, so "2" gives (2, 2, 1).
        if (attributes.Remove("scale", out text))
            item.Scale = ValueReader.Triple(text, 1);
        // The comma decides which form is read, so three angles separated only by spaces are
        // refused.
        if (attributes.Remove("angle", out text))
            item.Rotation = text.Contains(',') ? new(ValueReader.Numbers(text, 3)) : new(0, 0, ValueReader.Numbers(text, 1)[0]);
    }
}
