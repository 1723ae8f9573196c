namespace Tovrin.Game.Economy.Wallet;

/// <summary>The number on the corner of a button. It reacts to each change, and turns into a plus at nothing.</summary>
public sealed class CountBadge : Component
{
    public required Label label;
    public required Animator counterAnim;
    public Entity? addObject;

    private int? currentCount;

    public void Show(int count)
    {
        label.Text = $"{count}";
        if (currentCount is { } before && before != count)
            counterAnim.SetTrigger(count < before ? "Sub" : "Add");
        currentCount = count;
        addObject?.SetActive(count <= 0);
    }
}
