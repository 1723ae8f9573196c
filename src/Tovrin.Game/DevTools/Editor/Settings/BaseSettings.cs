namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>
/// Marks a piece that the editor places. It tells the saver what the piece is, opens the piece's settings panel when the
/// piece is placed or picked, and remembers where it was picked up, for a piece let go outside the castle. In play it does nothing.
/// </summary>
public class BaseSettings : Component
{
    /// <summary>The panel that this marker opens, if any.</summary>
    public BaseSettingsUI? Settings;

    /// <summary>The holder of the panels, looked up at each opening.</summary>
    public LinkSettingsUI? mainSettings;

    /// <summary>Whether the piece overlaps the castle's drop zone.</summary>
    public bool IsEnterTrigger;

    /// <summary>Every place where the marker was opened, oldest first.</summary>
    public readonly List<Vector2> lastPositions = [];

    /// <summary>Runs every open marker's close step, which shuts every settings panel.</summary>
    public static void TurnOffSettings()
    {
        foreach (var marker in World.FindAll<BaseSettings>())
            marker.OffSettings();
    }

    public virtual void CallSettings() => lastPositions.Add(Entity.Position);

    public virtual void OffSettings() { }

    public void ToLastPosition()
    {
        if (lastPositions.Count > 0)
            (Entity.Position, Entity.Z) = (lastPositions[^1], 0);
    }

    /// <summary>Takes the piece out of sight, when it is the one whose panel is open.</summary>
    public void TurnOffGO()
    {
        if (mainSettings is { } holder && Alive(holder) && holder.activeObject == this)
            Entity.SetActive(false);
    }

    /// <summary>Takes the piece out of sight as well: the panels have no control that brings a piece back.</summary>
    public void TurnOnGO() => TurnOffGO();

    protected override void OnDestroy() => OffSettings();
}
