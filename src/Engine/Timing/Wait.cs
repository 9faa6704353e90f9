namespace Engine;

/// <summary>What a <see cref="Sequence"/> yields. No wait but <see cref="EndOfFrame"/> ends in the frame it began in.</summary>
public readonly struct Wait
{
    // Sums of frame times fall a hair short of round figures; that must not cost a further frame.
    private const double Tolerance = 1e-5;

    private double GameDeadline { get; init; }

    private double RealDeadline { get; init; }

    private Func<bool>? Condition { get; init; }

    public static Wait NextFrame => default;

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { IsForEndOfFrame = true };

    internal bool IsForEndOfFrame { get; private init; }

    internal bool IsOver =>
        Clock.GameTime + Tolerance >= GameDeadline
        && (RealDeadline == 0 || Clock.RealTime + Tolerance >= RealDeadline)
        && (Condition?.Invoke() ?? true);

    /// <summary>For seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new() { GameDeadline = Clock.GameTime + seconds };

    public static Wait RealSeconds(float seconds) => new() { RealDeadline = Clock.RealTime + seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Sequence sequence) => Until(() => sequence.IsDone);
}
