/// <summary>A keyed timer. Both times are real seconds.</summary>
/// <param name="time">Since the timer was registered or last fired.</param>
public readonly record struct KioEventPool(float time, float intervalTime, bool isOnce, Action action);
