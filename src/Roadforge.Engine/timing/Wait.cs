namespace Roadforge.Engine;

/// <summary>What a routine awaits. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(float Duration, bool IsRealTime)
{
    public static Wait NextFrame => default;

    public static Wait Seconds(float seconds) => new(seconds, false);

    public static Wait RealSeconds(float seconds) => new(seconds, true);

    public RoutineAwaiter GetAwaiter() => new(this);
}
