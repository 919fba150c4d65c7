namespace Roadforge.Engine;

/// <summary>The current world's clocks. Game time runs at <see cref="Scale"/> times real time.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The real seconds of every frame.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    /// <summary>The game seconds of every physics step.</summary>
    public const float StepSeconds = 0.02f;

    static GameClock Clock => World.Current.Clock;

    /// <summary>A change takes effect with the next frame.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>The game seconds of this frame.</summary>
    public static float Delta => Clock.Delta;

    public static double GameSeconds => Clock.GameSeconds;

    public static double RealSeconds => Clock.RealSeconds;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => World.Current.Host.Clock.GetLocalNow().DateTime;
}

sealed class GameClock
{
    /// <summary>Forgives the rounding of sums of frame times, so that a wait of one second takes 60 frames and not 61.</summary>
    public const double Tolerance = 1e-5;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public long Frame { get; private set; }
    public double GameSeconds { get; private set; }
    public double RealSeconds => (double)Frame / Time.FramesPerSecond;
    public double SecondsSinceStep { get; private set; }

    public void BeginFrame()
    {
        var elapsed = (double)Scale / Time.FramesPerSecond;
        Frame++;
        Delta = (float)elapsed;
        GameSeconds += elapsed;
        SecondsSinceStep += elapsed;
    }

    public bool TakeStep()
    {
        if (SecondsSinceStep + Tolerance < Time.StepSeconds)
            return false;
        SecondsSinceStep -= Time.StepSeconds;
        return true;
    }
}
