/*
 * Depths are set once, on creation, and the castle scene is left as it is. Solvers move first,
 * whatever the search for the back wall then finds. That search goes by the exact entity name
 * "Background", and the number of matches decides whether anything is moved or only logged.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.Liquids.Staging;

/// <summary>Puts the solver and the level's back wall at the depths at which the liquids show.</summary>
public sealed class FluidSolverController : Singleton<FluidSolverController>
{
    private const float SolverDepth = 0.11f;
    private const float BackgroundDepth = 0.1f;
    private const float CrowdedDepth = 0.01f;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Scene.Index == LevelsController.Get.CastleScene)
            return;

        World.FindAll<FluidSolver>().ForEach(solver => solver.Entity.Z = SolverDepth);
        switch (World.FindEntities(entity => entity.Name == "Background"))
        {
            case []:
                Log.Info("<color=red>[BackGround] No object named Background! There must be one, "
                    + "or liquids will vanish; this object is usually the WALL of stones!!!!</color>");
                break;
            // A lone background between 0.08 and 0.12 matches no case and stays put: 0.09 is kept,
            // 0.5 becomes 0.1.
            case [{ Z: < 0.08f or > 0.12f } misplaced]:
                misplaced.Z = BackgroundDepth;
                Log.Info("<color=green>[BackGround] The Background object is moved to 0.1 in Z.</color>");
                break;
            // Here the present depths are not looked at, so even one already at 0.1 is moved to
            // 0.01.
            case { Count: > 1 } several:
                several.ForEach(background => background.Z = CrowdedDepth);
                Log.Info(
                    "<color=blue>[BackGround] more than one object named Background! There must be only one!!!</color>");
                break;
        }
    }
}
