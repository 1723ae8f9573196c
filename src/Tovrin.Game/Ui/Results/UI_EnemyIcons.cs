namespace Tovrin.Game.Ui.Results;

/// <summary>Parades a few beaten enemies across the victory screen, each worth some coins.</summary>
public sealed class UI_EnemyIcons : Component
{
    private const float FirstDelay = 1;
    private const float Interval = 0.8f;
    private const int Fewest = 4;
    private const int Most = 6;

    /// <summary>Raised with the worth of each enemy as it appears.</summary>
    public static readonly Signal<int> RewardAction = new();

    public required Image Icon;
    public required Enemy[] enemies;

    // The victory screen stays from level to level, so each victory over enemies gets a parade of its own.
    protected override void OnEnable()
    {
        foreach (var earlier in Entity.Children.Where(child => child != Icon.Entity).ToList())
            earlier.Destroy();
        Run(Parade());
    }

    private IEnumerable<Wait> Parade()
    {
        yield return Wait.Seconds(FirstDelay);
        for (var left = Chance.Range(Fewest, Most + 1); left > 0; left--)
        {
            var (icon, enemy) = (Icon.Entity.Copy(Entity), Chance.Pick(enemies));
            icon.Get<Image>()!.Picture = enemy.sprite;
            RewardAction.Raise(Chance.Range(enemy.minCost, enemy.maxCost));
            icon.SetActive(true);
            yield return Wait.Seconds(Interval);
        }
    }

    /// <summary>A kind of enemy, worth from <see cref="minCost"/> up to but excluding <see cref="maxCost"/>.</summary>
    public sealed class Enemy
    {
        public required Picture sprite;
        public int minCost;
        public int maxCost;
    }
}
