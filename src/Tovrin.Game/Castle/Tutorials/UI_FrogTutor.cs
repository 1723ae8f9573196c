using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>Opens the frog's attic, and says so, the first time the castle has him.</summary>
public sealed class UI_FrogTutor : Component
{
    public const string Key = "FrogTutorState";

    public required UI_Panel FrogPanel;

    protected override void OnStart() => ResidentReveal.Once(Key, Princess.EPrincessType.Frog, FrogPanel);
}
