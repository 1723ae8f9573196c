namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>The hint marker of a chain or a laser, which goes out as soon as any mechanism is worked.</summary>
public sealed class ChainGlow : Component
{
    private Entity? tip;
    private Chain? chain;

    public bool IsShown => tip is { ActiveSelf: true };

    public Vector2 MidPosition() => chain?.Middle ?? Entity.Position;

    public void Higlighter(float endAlpha)
    {
        tip?.Rotation = 90 - Entity.Rotation;
        tip?.SetActive(endAlpha > 0);
    }

    protected override void OnCreate()
    {
        if (Get<InteractableObject>() == null)
            return;
        chain = Get<Chain>();
        tip = Resources.Load<Template>("ChainGlow/Tip").Instantiate(Entity, MidPosition(), made => made.SetActive(false));
        WhileAlive(InteractableObject.ImTurnOn, HighlightOff);
    }

    protected override void OnFrame()
    {
        if (IsShown)
            tip?.Position = MidPosition();
    }

    private void HighlightOff(InteractableObject worked) => Higlighter(0);
}
