using Tovrin.Game.CoreServices.Tutorials;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>Sofia needs no lesson of her own: her first visit only marks hers as under way.</summary>
public sealed class UI_Princess2CastleTutor : Component
{
    protected override void OnStart()
    {
        if (CastleLessons.IsDue(TYPE.Sofi) && CastleController.Get is { allActivePrincesses.Count: > 2 })
            TutorController.Get.SetSTATE(TYPE.Sofi, STATE.InProgress);
    }
}
