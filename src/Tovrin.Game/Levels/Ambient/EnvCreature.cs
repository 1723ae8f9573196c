namespace Tovrin.Game.Levels.Ambient;

/// <summary>A creature that can be sent to a perch.</summary>
public interface EnvCreature
{
    void SetFinePosition(GoodPoint point);
}
