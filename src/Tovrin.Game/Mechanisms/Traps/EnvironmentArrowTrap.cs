/*
 * Launches copies of a resting arrow on demand. OnTrap arms the trap and tries one shot, OnFrame
 * tries again on each frame while it is armed and shootInfinity is set, and ShootArrow decides
 * whether a shot is due. An accepted shot raises onShoot at once, but the arrow leaves in Release,
 * projectileDelay later.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Mechanisms.Traps;

/// <summary>Fires copies of the arrow that rests in it, once or again and again, after the level has set it off.</summary>
public sealed class EnvironmentArrowTrap : Component
{
    public required EnvironmentProjectile arrowInstance;
    public bool shootInfinity;
    public bool isTrapActivated;
    public bool multyUse;
    public RandomPlaySound? randomPlaySound;
    public Signal onShoot = new();
    public float projectileDelay;

    /// <summary>Shots a minute, at most.</summary>
    public float t_shootRate = 100;

    public float projectileSpeed = 20;
    public float projectileDamage = 10;

    private bool used;
    private float t_nextShoot;

    public void OnTrap()
    {
        isTrapActivated = true;
        ShootArrow();
    }

    public void ShootArrow()
    {
        // At the default rate of 100, shots lie at least 60 / 100 = 0.6 seconds apart. Without
        // multyUse the first shot is also the last, even when shootInfinity is set.
        if (Time.Now < t_nextShoot || (used && !multyUse))
            return;
        (used, t_nextShoot) = (true, Time.Now + 60 / t_shootRate);
        onShoot.Raise();
        randomPlaySound?.RandomPlay();
        Run(After(projectileDelay, Release));
    }

    protected override void OnFrame()
    {
        if (isTrapActivated && shootInfinity)
            ShootArrow();
    }

    private void Release()
    {
        var resting = arrowInstance.Entity;
        var arrow = resting.Copy(LevelLoader.GarbageParent, resting.Position).Get<EnvironmentProjectile>()!;
        // The resting arrow is hidden but kept, since each later shot copies it again.
        resting.SetActive(false);
        (arrow.Entity.Rotation, arrow.speed, arrow.damage) = (resting.Rotation, projectileSpeed, projectileDamage);
        arrow.Entity.SetActive(true);
        arrow.OnActivate();
    }
}
