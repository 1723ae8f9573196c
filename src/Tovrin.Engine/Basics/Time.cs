namespace Tovrin.Engine.Basics;

/// <summary>Game time, which <see cref="Scale"/> slows and stops, and real time, which it does not.</summary>
public static class Time
{
    /// <summary>The length of a physics step in seconds.</summary>
    public const float Step = 0.02f;

    // After a longer stall the game slows down instead of leaping ahead.
    private const float LongestFrame = 0.1f;

    private static float frameDelta;
    private static double unstepped;

    public static float Scale { get; set; } = 1;
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Game seconds since the last frame or, inside a physics step, the step's length.</summary>
    public static float Delta => InStep ? Step : frameDelta;
    public static float RealDelta { get; private set; }

    public static float Now => (float)Elapsed;
    public static float RealNow => (float)RealElapsed;
    public static long Frame { get; private set; }
    public static long StepCount { get; private set; }
    public static bool InStep { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float StepFraction => (float)(unstepped / Step);

    /// <summary>The device's calendar clock.</summary>
    public static TimeProvider Clock => Application.Options.Clock;

    internal static double Elapsed { get; private set; }
    internal static double RealElapsed { get; private set; }

    internal static void BeginFrame(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        RealElapsed += seconds;
        frameDelta = MathF.Min(seconds, LongestFrame) * Scale;
        Elapsed += frameDelta;
        unstepped += frameDelta;
    }

    /// <summary>Enters the next physics step that is due in this frame, if there is one.</summary>
    internal static bool NextStep()
    {
        InStep = unstepped >= Step;
        if (InStep)
        {
            unstepped -= Step;
            StepCount++;
        }
        return InStep;
    }
}
