/*
 * Turns a parsed asset tree into a plain one in which pieces, slots, repeats, conditions and
 * placeholders are resolved. The private Expand walks a list of nodes recursively, builds a fresh
 * copy of each with its attributes substituted, and lets Use, Repeat and Fill put any number of
 * elements in place of one. A scope carries the names that placeholders may use, and a Slot
 * carries the caller's already expanded children into a piece. The two counters belong to the
 * instance and span the whole walk, so a file that grows without end stops with an error.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Scope = System.Collections.Generic.Dictionary<string, string>;

namespace Engine;

/// <summary>
/// Writes out what a file abbreviates: <c>Use</c>, <c>Slot</c>, <c>Repeat</c>, <c>if</c>, <c>unless</c> and <c>${…}</c>.
/// </summary>
internal sealed partial class ContentExpander(AssetLibrary library)
{
    private const int DeepestPiece = 16;
    private const int DeepestContent = 64;
    private const int MostElements = 100_000;
    private const int LongestValue = 10_000;

    /// <summary>
    /// Goes up on entering a piece and down once its children are written out, whereas the element
    /// total only grows, even over several calls on one instance.
    /// </summary>
    private int pieceDepth;
    private int elements;

    /// <summary>
    /// A root that its condition drops, or a Repeat at the root that gives none or several, fails
    /// here. There is no slot at this level, so a Slot outside a piece is refused.
    /// </summary>
    public ContentNode Expand(ContentNode root) =>
        Expand([root], [], null) is [var only] ? only : throw root.Error("a file must describe exactly one asset.");

    [GeneratedRegex(@"\$\{([^}]*)\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Gives null when the attribute is absent, otherwise the truth of its text. The comparison is
    /// exact, so "False" counts as true. Removing the attribute keeps it from staying on as an
    /// ordinary one.
    /// </summary>
    private static bool? TakeCondition(ContentNode node, string attribute) =>
        node.Attributes.Remove(attribute, out var value) ? value is not ("" or "0" or "false") : null;

    private static string TakeTag(ContentNode node) =>
        node.Attributes.Remove("tag", out var tag) ? tag : throw node.Error("<Element> needs a tag.");

    private static string Substitute(ContentNode node, string text, Scope scope)
    {
        if (!text.Contains("${", StringComparison.Ordinal))
            return text;

        try
        {
            // The whole content is first tried as a name and inserted as text, so it need not be a
            // number; only then is it a formula. With i = 2, "row${i+1}" becomes "row3". Inserted
            // text is not searched for placeholders again.
            var result = Placeholder().Replace(text, match => scope.GetValueOrDefault(match.Groups[1].Value)
                ?? Formula.Evaluate(match.Groups[1].Value, scope).ToString(CultureInfo.InvariantCulture));
            return result.Length <= LongestValue ? result : throw new FormatException("the value is too long.");
        }
        catch (FormatException exception)
        {
            throw node.Error($"\"{text}\": {exception.Message}");
        }
    }

    private List<ContentNode> Expand(List<ContentNode> nodes, Scope scope, Slot? slot)
    {
        List<ContentNode> expanded = [];
        foreach (var source in nodes)
        {
            // Counted before the condition is tested, so dropped elements use up the budget too.
            Count(source, 1);
            // The copy needs its own collections, because a Repeat reads the same source again in
            // each round and must find its placeholders intact.
            var node = source with { Attributes = [], Children = [] };
            foreach (var (name, value) in source.Attributes)
                node.Attributes[name] = Substitute(source, value, scope);
            if (TakeCondition(node, "if") == false || TakeCondition(node, "unless") == true)
                continue;

            // The children of a Use are expanded here, in the caller's scope, before the piece is
            // entered. Those of a Repeat are handed over raw, since the names change with each
            // round. The tag given to an Element is not examined again, so even "Use" stays a
            // plain element there.
            expanded.AddRange(node.Tag switch
            {
                "Use" => Use(node, Expand(source.Children, scope, slot)),
                "Repeat" => Repeat(node, source.Children, scope, slot),
                "Slot" => Fill(node, slot ?? throw node.Error("<Slot> belongs in a piece.")),
                "Element" => [node with { Tag = TakeTag(node), Children = Expand(source.Children, scope, slot) }],
                _ => [node with { Children = Expand(source.Children, scope, slot) }],
            });
        }

        return expanded;
    }

    private void Count(ContentNode node, int more)
    {
        if ((elements += more) > MostElements)
            throw node.Error("the asset has too many elements.");
    }

    private List<ContentNode> Fill(ContentNode node, Slot slot)
    {
        // The content was counted as it was written out, but a second slot builds all of it again.
        var isAgain = slot.IsTaken;
        var content = slot.Take();
        // Size also enforces the depth limit, so it runs on the first take as well, when nothing
        // is added to the count. Content of 30 elements placed in two slots adds 0, then 30.
        var size = Size(content, 0);
        Count(node, isAgain ? size : 0);
        return content;

        int Size(List<ContentNode> nodes, int depth) => depth <= DeepestContent
            ? nodes.Sum(each => 1 + Size(each.Children, depth + 1))
            : throw node.Error("elements are nested too deeply.");
    }

    private List<ContentNode> Repeat(ContentNode repeat, List<ContentNode> body, Scope scope, Slot? slot)
    {
        var values = repeat["each"]?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var count = values?.Length ?? 0;
        // A list in each wins over count. A negative count passes this test and gives no rounds.
        if (values is null && !(int.TryParse(repeat["count"], CultureInfo.InvariantCulture, out count) && count <= MostElements))
            throw repeat.Error("<Repeat> needs a count or a list in each.");
        if (repeat.Attributes.Keys.FirstOrDefault(name => name is not ("count" or "each" or "index" or "as")) is { } unknown)
            throw repeat.Error($"<Repeat> has no attribute \"{unknown}\".");

        // Even rounds that add nothing take time.
        Count(repeat, Math.Max(count, 0));
        List<ContentNode> expanded = [];
        // A copy, so that the outer names stay visible and the loop's own names end with it. One
        // dictionary can serve all rounds because Expand substitutes at once. With each="a b", the
        // rounds see i=0, item=a and then i=1, item=b.
        Scope inner = new(scope);
        for (var i = 0; i < count; i++)
        {
            inner[repeat["index"] ?? "i"] = i.ToString(CultureInfo.InvariantCulture);
            if (values is not null)
                inner[repeat["as"] ?? "item"] = values[i];
            expanded.AddRange(Expand(body, inner, slot));
        }

        return expanded;
    }

    private List<ContentNode> Use(ContentNode use, List<ContentNode> content)
    {
        if (!use.Attributes.Remove("piece", out var name) || library.Piece(name) is not { Tag: "Piece" } piece)
            throw use.Error($"there is no piece \"{name}\".");
        if (++pieceDepth > DeepestPiece)
            throw use.Error($"the piece \"{name}\" uses itself.");

        // The piece sees only its own parameters, not the caller's names. Defaults are filled in
        // written order and may use earlier parameters: with w="10" h="${w}" and a Use that gives
        // w="4", h becomes 4. Given values are removed, so what remains on the Use is extra.
        Scope arguments = [];
        foreach (var (parameter, fallback) in piece.Attributes)
            arguments[parameter] = use.Attributes.Remove(parameter, out var given) ? given : Substitute(piece, fallback, arguments);

        var slot = new Slot(content);
        var expanded = Expand(piece.Children, arguments, slot);
        pieceDepth--;
        // With nothing left over, a piece may give any number of elements, even none.
        if (use.Attributes.Count == 0 && (slot.IsTaken || content.Count == 0))
            return expanded;

        // What the piece does not ask for goes to its root.
        if (expanded is not [var root])
            throw use.Error($"the piece \"{name}\" has no single root to take further attributes or children.");
        // These replace attributes of the same name that the piece itself has set on its root.
        foreach (var (attribute, value) in use.Attributes)
            root.Attributes[attribute] = value;
        if (!slot.IsTaken)
            root.Children.AddRange(content);
        return [root with { Place = $"{use.Place} ({root.Place})" }];
    }

    /// <summary>The children of a <c>Use</c>, waiting for the piece to say where they go.</summary>
    private sealed class Slot(List<ContentNode> content)
    {
        public bool IsTaken { get; private set; }

        public List<ContentNode> Take()
        {
            IsTaken = true;
            return content;
        }
    }
}
