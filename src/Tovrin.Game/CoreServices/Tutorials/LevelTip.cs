using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>Advice that forbids nothing. It stays until the first move, or until the mechanism it points at is worked.</summary>
public sealed class LevelTip : Component, IChecked
{
    public required TutorialGuide guide;
    public Term tip;

    /// <summary>The id of a mechanism on which the finger shows how it is worked.</summary>
    public int? pointAt;

    /// <summary>A thing of the level that the advice speaks of, such as the treasure that waits out of sight.</summary>
    public Entity? aim;

    /// <summary>Whether the advice speaks of the knight, marked where the camera takes him.</summary>
    public bool markKnight;

    private InteractableObject? Target => InteractableObject.WithId(pointAt, Entity);

    public void Check(ContentCheck check) =>
        check.Require(pointAt == null || Target != null, nameof(pointAt), $"no mechanism has the id {pointAt}");

    protected override void OnEnable()
    {
        WhileEnabled(InteractableObject.ImTurnOn, Notice);
        WhileEnabled(InteractableObject.ObjectUsed, Notice);
    }

    protected override void OnStart() => guide.Show(Target, tip, aim, markKnight);

    private void Notice(InteractableObject worked)
    {
        if (pointAt == null ? worked.iD >= 0 : worked.iD == pointAt)
            guide.Hide();
    }
}
