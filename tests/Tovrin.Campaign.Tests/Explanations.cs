using Tovrin.Tools.Roaming;

namespace Tovrin.Campaign.Tests;

/// <summary>Makes the failures of long runs readable.</summary>
internal static class Explanations
{
    /// <summary>Has a failure tell what the player did last.</summary>
    public static void Explain(this Diary diary, Action play)
    {
        try
        {
            play();
        }
        catch (Exception fault)
        {
            Assert.Fail($"{diary}\n\n{fault}");
        }
    }
}
