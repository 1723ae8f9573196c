using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Ui.Effects;

/// <summary>Sends out a burst of copies of an entity, such as coins that fly to their counter.</summary>
public sealed class UI_PublicClone : Component
{
    public required Entity clone;
    public float delay;
    public int count;
    public RandomPlaySound? randomPlaySound;

    public void Clone() => clone.Copy(clone.Parent).SetActive(true);

    public void ClonProcess()
    {
        Run(Burst());
        randomPlaySound?.RandomPlay();
    }

    private IEnumerable<Wait> Burst()
    {
        for (var i = 0; i < count; i++)
        {
            Clone();
            yield return Wait.RealSeconds(delay);
        }
    }
}
