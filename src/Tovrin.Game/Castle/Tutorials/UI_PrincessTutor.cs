using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>Opens Olivia's chamber and the daily chest, and says so, the first time the castle has her.</summary>
public sealed class UI_PrincessTutor : Component
{
    public const string Key = "PrincessTutorState";

    public required UI_Panel PrincessPanel;

    protected override void OnStart() => ResidentReveal.Once(Key, Princess.EPrincessType.Princess, PrincessPanel);
}
