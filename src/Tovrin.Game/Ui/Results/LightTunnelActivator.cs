using Tovrin.Game.CoreServices;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Ui.Results;

/// <summary>Aims the pool of light of the result panels, and the speech bubble, at the knight or at his ghost.</summary>
public sealed class LightTunnelActivator : Component
{
    private const string TestScene = "EditorEmpty";

    /// <summary>Raised when a level is won in the level editor's test scene.</summary>
    public static readonly Signal OnCalledWinPanel = new();

    public required Box winTunnel;
    public required Box looseTunnel;
    public required Box bigBubble;
    public Vector2 tunnelOffsetWin;
    public Vector2 tunnelOffset;
    public Vector2 bubbleOffset;
    public Vector2 tunnelOffsetGhost;
    public Vector2 bubbleOffsetGhost;

    public void Activate(Condition condition, EGameEvent gameState)
    {
        if (gameState == EGameEvent.Loose)
        {
            (looseTunnel.Position, bigBubble.Position) =
                condition == Condition.PLAYER_DIE ? (tunnelOffsetGhost, bubbleOffsetGhost) : (tunnelOffset, bubbleOffset);
        }
        else if (gameState == EGameEvent.Win)
        {
            winTunnel.Position = tunnelOffsetWin;
            if (Scene.Name == TestScene)
                OnCalledWinPanel.Raise();
        }
    }
}
