/*
 * Of looks a value up among the twins made so far, finds its type in the target context, and then
 * rebinds, shares or copies it. Copying calls Of again for the items or fields, so one call
 * carries over all that a value refers to. The lookup keeps shared references shared and lets
 * cycles end.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Playtest;

/// <summary>
/// Carries values into another load context. One whose type is the same there, such as a text or a list of numbers, is
/// shared; any other is copied field by field into the twin of its type.
/// </summary>
internal sealed class Transplant(AssemblyLoadContext context)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);

    public object? Of(object? value)
    {
        if (value is null)
            return null;
        if (twins.TryGetValue(value, out var known))
            return known;

        var type = TwinOf(value.GetType());
        // Delegates come first: a Func<int> has the same type in both contexts, but its method and
        // target may not.
        return value switch
        {
            Delegate function => Delegate.Combine([.. function.GetInvocationList().Select(single => Rebind(single, type))]),
            _ when type == value.GetType() => value,
            Array items => CopyItems(items, type),
            _ => CopyFields(value, type),
        };
    }

    private Type TwinOf(Type type) =>
        Type.GetType(type.AssemblyQualifiedName!, context.LoadFromAssemblyName, null, throwOnError: true)!;

    private Delegate Rebind(Delegate function, Type type)
    {
        // The twin type comes from the same assembly, so the metadata token picks the exact
        // method, where a name might fit several overloads.
        var method = TwinOf(function.Method.DeclaringType!).GetMethods(Declared)
            .Single(candidate => candidate.MetadataToken == function.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
            method = method.MakeGenericMethod([.. function.Method.GetGenericArguments().Select(TwinOf)]);
        return function.Target is null ? method.CreateDelegate(type) : method.CreateDelegate(type, Of(function.Target));
    }

    private Array CopyItems(Array items, Type type)
    {
        var twin = Array.CreateInstanceFromArrayType(type, items.Length);
        // Noted before it is filled, so that an item leading back to this array finds the twin
        // instead of recursing forever.
        twins[items] = twin;
        for (var i = 0; i < items.Length; i++)
            twin.SetValue(Of(items.GetValue(i)), i);
        return twin;
    }

    private object CopyFields(object value, Type type)
    {
        var twin = twins[value] = RuntimeHelpers.GetUninitializedObject(type);
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is visited together with its counterpart.
        for (var (from, to) = (value.GetType(), type); from is not null; (from, to) = (from.BaseType, to.BaseType!))
        {
            foreach (var field in from.GetFields(Declared & ~BindingFlags.Static))
                to.GetField(field.Name, Declared)!.SetValue(twin, Of(field.GetValue(value)));
        }

        return twin;
    }
}
