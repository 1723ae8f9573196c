namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Marks the castle foreground that the editor shows, and makes the drop zone on it.</summary>
public sealed class BaseSettingsCastle : BaseSettings
{
    public const string ZoneName = "Background";

    /// <summary>Turns the castle's "Background" picture into the zone where placed pieces may stay.</summary>
    public void AddTriggerColider(int index)
    {
        if (Entity.Find(ZoneName) is not { } zone)
        {
            Log.Warning($"The castle {Entity.Name} has no {ZoneName} to drop pieces on");
            return;
        }
        var outline = zone.Get<Sprite>()?.Outline ?? [];
        zone.Add(new PolygonCollider { Points = outline, IsTrigger = true });
        EditorLayer.Put(zone);
        zone.Add(new Body { Type = BodyType.Kinematic });
        zone.Add<CastleTrigger>();
    }
}
