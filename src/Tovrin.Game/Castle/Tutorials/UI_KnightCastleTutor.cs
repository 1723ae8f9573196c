using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>
/// While the knight's lesson is due, the castle holds still for a moment before he speaks, so that a tap made while
/// the castle comes in does not skip his first words.
/// </summary>
public sealed class UI_KnightCastleTutor : Component
{
    public const float HoldSeconds = 1;

    public required Entity BlockPress;
    public required UI_Panel KnightPanel1;

    protected override void OnStart()
    {
        if (!CastleLessons.IsDue(TYPE.Knight))
            return;
        BlockPress.SetActive(true);
        Store.SetInt(KnightTutorialUnlock.Key, 2);
        Store.Flush();
        Run(After(HoldSeconds, () =>
        {
            BlockPress.SetActive(false);
            // The chest lesson may have brought him in already; a second entrance would restart his words.
            if (!KnightPanel1.Entity.IsActive)
                KnightPanel1.Show();
        }));
    }
}
