using System.Collections;

namespace Orvel;

/// <summary>Finds and arranges scene objects. A destroyed object counts as missing throughout.</summary>
public static partial class Util
{
    public static bool isMobilePlatform => Device.Platform is Platform.Android or Platform.IOS;

    /// <summary>A table from key, value, key, value and so on.</summary>
    public static Hashtable FromList(params object?[] list)
    {
        if (list.Length % 2 != 0) throw new Exception("List must be even length!");
        var table = new Hashtable();
        for (var i = 0; i < list.Length; i += 2) table.Add(list[i]!, list[i + 1]);
        return table;
    }

    /// <summary>The elements whose text is a whole number.</summary>
    public static int[] GetIntArray(IList? data) =>
        [.. TextsOf(data).Select(text => Invariant.TryInteger(text, out int value) ? value : (int?)null).OfType<int>()];

    /// <summary>The elements whose text is a number.</summary>
    public static float[] GetFloatArray(IList? data) =>
        [.. TextsOf(data).Select(text => Invariant.TryDecimal(text, out float value) ? value : (float?)null).OfType<float>()];

    /// <summary>Sends a named message to every live object; none needs to receive it.</summary>
    public static void BroadcastMessage(string message, object? value = null)
    {
        foreach (var obj in Scenes.LiveObjects().ToList()) obj.Send(message, value);
    }

    /// <summary>A routine, not yet started, that calls back after some seconds of game time.</summary>
    public static IEnumerator<Wait> CoroutineCallback(Action callback, float time)
    {
        yield return Wait.Seconds(time);
        callback();
    }

    private static IEnumerable<string> TextsOf(IList? data) => data?.Cast<object?>().Select(Invariant.Text) ?? [];
}
