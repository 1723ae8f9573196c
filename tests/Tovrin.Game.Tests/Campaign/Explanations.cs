using Tovrin.Tools.Roaming;

namespace Tovrin.Game.Tests.Campaign;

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
