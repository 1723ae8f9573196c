using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Levels.Cameras;

/// <summary>A level's own framing: the rectangle around this entity that holds the view, and how the camera moves.</summary>
public sealed class CameraLevelSettings : Component
{
    public Vector2 size = new(10.7f, 19);

    /// <summary>Takes the rectangle's width from the screen's proportions; turn it off in a wide level.</summary>
    public bool lockCamera = true;

    /// <summary>Half the height of the view in play.</summary>
    public float orthographicSize = 9.5f;

    /// <summary>Half the height of the view once the level is over.</summary>
    public float orthographicSizeZoom = 1.75f;

    public float zoomSpeed = 1;
    public float followCartSpeed = 5;
    public float touchInputSensitivity = 5;
    public bool allowDragMotion;

    /// <summary>What the camera follows until something else is set.</summary>
    public Entity? cameraTarget;

    public bool autoSetTarget = true;
    public Entity? greenBack;

    /// <summary>Brings a view that the player has dragged away back to the knight, for a stretch that must be seen.</summary>
    public void FollowKnight() => CameraController.Get?.SetTarget(Hero.instance?.Entity);

    protected override void OnStart() => greenBack?.SetActive(GlobalConfigs.Get.uABuild);
}
