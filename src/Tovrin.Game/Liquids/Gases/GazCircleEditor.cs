using Tovrin.Engine.Rendering.Typography;

namespace Tovrin.Game.Liquids.Gases;

/// <summary>The mark that stands for a cloud while a level is edited, and hides in play.</summary>
public sealed class GazCircleEditor : Component
{
    public Drawable? mr;
    public WorldText? Tm;

    protected override void OnCreate()
    {
        (mr ?? Get<Sprite>())?.Enabled = false;
        (Tm ?? Entity.GetInChildren<WorldText>())?.Enabled = false;
    }
}
