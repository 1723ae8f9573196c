namespace Tovrin.Game.Liquids.Harm;

/// <summary>Marks one of the knight's colliders for the liquids.</summary>
public abstract class KnightMarker : Component
{
    public FluidSolver? solver;

    protected override void OnEnable()
    {
        if (solver == null)
            Log.Info($"Sovler not found in : {Entity.Name}");
    }
}
