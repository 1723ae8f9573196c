namespace Tovrin.Game.Castle.Residents;

/// <summary>A bubble over a character, from which coins fly to the counter.</summary>
public sealed class UISentences : Component
{
    public required Label rewardText;

    /// <summary>Where the coins set off.</summary>
    public required Box coin;

    public float YPositionCorrection;

    public void SetTarget(Entity target)
    {
        if (Camera.Main is { } camera)
            Entity.Position = Canvas.FromScreen(camera.WorldToScreen(target.Position)) + new Vector2(0, YPositionCorrection);
    }

    public void UpdateCoinsReward(int coins) => rewardText.Text = $"+{ResourcesController.Shown(ResourceType.COIN, coins)}";

    /// <summary>Called by its animation once the coin has risen.</summary>
    public void AddCoins() => UI_GameCanvas.Get?.ClonProcess(coin, Entity);
}
