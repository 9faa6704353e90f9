/*
 * Turns a parsed content file into a scene plan, an object template or a value asset. Build
 * expands the root and lets its tag choose the path; objects, components, records and data are
 * then built recursively, and SetMembers writes their attributes. Work that needs the finished
 * tree is queued in two lists, which Build runs at the end. Nothing empties those lists, so each
 * file needs a builder of its own.
 */
using System.Collections;

namespace Engine;

/// <summary>Builds the asset that one file describes. <c>assets/README.md</c> explains the format.</summary>
internal sealed class ContentBuilder(AssetLibrary library)
{
    /// <summary>Work that needs the whole tree: references between its objects, then the components' own checks.</summary>
    private readonly List<(ContentNode Node, Action Work)> references = [];
    private readonly List<(ContentNode Node, Action Work)> checks = [];

    /// <summary>Returns null for a piece, which is no asset by itself.</summary>
    public EngineObject? Build(ContentNode file)
    {
        if (file.Tag == "Piece")
            return null;

        var root = new ContentExpander(library).Expand(file);
        EngineObject asset;
        if (ContentTypes.Create<ValueAsset>(root.Tag) is { } data)
            asset = BuildData(root, data);
        else if (root.Tag == "Scene")
            asset = new ScenePlan(BuildObject(root with { Tag = "Object" }, null));
        else
            asset = BuildObject(root, null);

        // References go first, so that a check sees them set. The work must not queue more, since
        // a list that changes while it is enumerated throws.
        foreach (var (node, work) in references.Concat(checks))
            At(node, work);
        return asset;
    }

    /// <summary>
    /// Ties an error about a value to its node, which queued work would otherwise have lost by the
    /// time it runs. Other exceptions pass through unchanged.
    /// </summary>
    private static void At(ContentNode node, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Error($"<{node.Tag}>: {exception.Message}");
        }
    }

    private SceneObject BuildObject(ContentNode node, SceneObject? parent)
    {
        var item = SceneObject.CreateTemplate("", parent);
        At(node, () => ObjectAttributes.Take(node.Attributes, item));

        // The object's own attributes have to be taken by now, because SetMembers reads whatever
        // is left as members of the component.
        var component = node.Tag == "Object" ? null : BuildComponent(node, item);
        if (component is null && node.Attributes.Count > 0)
            throw node.Error($"<Object> has no attribute \"{node.Attributes.Keys.First()}\".");

        foreach (var child in node.Children)
        {
            // A child is tried as a record of the component first. Failing that, a name makes it a
            // child object, and without one it is a further component on this object.
            if (component is not null && TryAddRecord(child, component, item))
                continue;

            if (child["name"] is not null)
                BuildObject(child, item);
            else
                AddRecords(child, BuildComponent(child, item), item);
        }

        return item;
    }

    private SceneComponent BuildComponent(ContentNode node, SceneObject owner)
    {
        var component = ContentTypes.Create<SceneComponent>(node.Tag)
            ?? throw node.Error(node.Tag == "Object" ? "<Object> needs a name." : $"<{node.Tag}> is not a known component.");
        owner.Add(component);
        SetMembers(node, component, owner);
        return component;
    }

    private ValueAsset BuildData(ContentNode node, ValueAsset data)
    {
        if (data is ValueGroup group)
        {
            SetMembers(node, group, null);
            foreach (var child in node.Children)
            {
                var member = ContentTypes.Create<ValueAsset>(child.Tag)
                    ?? throw child.Error($"<{child.Tag}> is not a known value asset.");
                group.Members.Add(BuildData(child, member));
            }
        }
        else
        {
            BuildRecord(node, data, null);
        }

        // Members wake before the group that holds them, and all of them before the queued
        // references and checks run.
        data.Wake();
        return data;
    }

    private object BuildRecord(ContentNode node, object record, SceneObject? owner)
    {
        SetMembers(node, record, owner);
        AddRecords(node, record, owner);
        return record;
    }

    private void AddRecords(ContentNode node, object holder, SceneObject? owner)
    {
        foreach (var child in node.Children)
        {
            if (!TryAddRecord(child, holder, owner))
                throw child.Error($"<{child.Tag}> cannot stand in <{node.Tag}>.");
        }
    }

    private bool TryAddRecord(ContentNode node, object holder, SceneObject? owner)
    {
        if (StoredMembers.Of(holder.GetType()).Holding(node.Tag) is not { } member)
            return false;

        var record = BuildRecord(node, Activator.CreateInstance(member.HeldType, nonPublic: true)!, owner);
        // A single member is overwritten by a later record of the same tag, while a growable list
        // takes each one. An array or a null is collected anew: 2 old elements and this record
        // make 3.
        if (member.HeldType == member.Type)
            member.Set(holder, record);
        else if (member.Get(holder) is IList { IsFixedSize: false } list)
            list.Add(record);
        else
            member.Set(
                holder, StoredMembers.Collect(member.Type, [.. (member.Get(holder) as IList)?.Cast<object>() ?? [], record]));
        return true;
    }

    private void SetMembers(ContentNode node, object target, SceneObject? owner)
    {
        var reader = new ValueReader(library, owner);
        foreach (var (name, text) in node.Attributes)
        {
            var member = StoredMembers.Of(target.GetType()).Named(name)
                ?? throw node.Error($"<{node.Tag}> has no attribute \"{name}\".");
            void Set() => member.Set(target, reader.Read(member.Type, text));
            // A reference may point at an object that is not built yet, so it waits for the whole
            // tree. Members of other types read a text with # at once.
            if (text.StartsWith('#') && member.HeldType.IsAssignableTo(typeof(EngineObject)))
                references.Add((node, Set));
            else
                At(node, Set);
        }

        // This is queued before the records inside the target are built, so an outer check runs
        // before theirs.
        if (target is IChecksContent content)
            checks.Add((node, () => content.Check(owner)));
    }
}
