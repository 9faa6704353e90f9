using System.Reflection;

namespace Engine;

/// <summary>Calls methods of components by name, for senders that cannot know the receiver's type.</summary>
public static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Calls the method on every component of a live object that has one taking the argument or nothing.
    /// Returns whether any had.
    /// </summary>
    public static bool Send(this SceneObject receiver, string message, object? argument = null)
    {
        if (!receiver.IsLive)
            return false;

        var received = false;
        foreach (var component in receiver.Components.ToArray())
        {
            if (FindMethod(component.GetType(), message, argument) is not { } method)
                continue;

            received = true;
            try
            {
                object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        return received;
    }

    /// <summary>Sends to the nearest object, from this one up, that takes the message.</summary>
    public static bool SendUp(this SceneObject start, string message, object? argument = null) =>
        start.Send(message, argument) || (start.Parent?.SendUp(message, argument) ?? false);

    private static MethodInfo? FindMethod(Type type, string name, object? argument)
    {
        if (type == typeof(SceneComponent))
            return null;

        var named = Array.FindAll(type.GetMethods(Declared), method => method.Name == name);
        return Array.Find(named, method => method.GetParameters() is [var only] && only.ParameterType.IsInstanceOfType(argument))
            ?? Array.Find(named, method => method.GetParameters() is [])
            ?? FindMethod(type.BaseType!, name, argument);
    }
}
