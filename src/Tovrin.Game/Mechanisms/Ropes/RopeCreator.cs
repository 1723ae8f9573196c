namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>Builds a rope once the level runs, or when it is told to. Such a rope neither reels nor takes a hint.</summary>
public sealed class RopeCreator : Component
{
    public readonly Signal onCutEvent = new();

    public required Entity ropeStart;
    public required Entity ropeEnd;
    public required Body ropeTarget;
    public List<Template> templateChainList = [];

    /// <summary>Of each link, along the rope and across it.</summary>
    public Vector2 scaleFactor = new(0.2f, 0.3f);

    public float piceSpaceDistance = -0.3f;
    public bool createRopeAtStart = true;

    public Chain? chain { get; private set; }

    public void CreateRope()
    {
        chain = Entity.Add(new Chain
        {
            A = ropeStart,
            B = ropeTarget.Entity,
            offsetB = ropeEnd.Position - ropeTarget.Entity.Position,
            templatesList = templateChainList,
            scaleFactorX = scaleFactor.X,
            scaleFactorY = scaleFactor.Y,
            anchorOffset = piceSpaceDistance,
        });
        chain.templatesList = [];
        chain.onCut.Add(OnCut);
        ropeTarget.Get<HandingObject>()?.handlerChain = chain;
    }

    public void OnCut() => onCutEvent.Raise();

    protected override void OnStart()
    {
        if (createRopeAtStart)
            CreateRope();
    }
}
