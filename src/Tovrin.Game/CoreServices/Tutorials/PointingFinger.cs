using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>A hand on the canvas that acts out a mechanism's gesture. Its animator presses, lifts and moves it along.</summary>
public sealed class PointingFinger : Component
{
    // A mechanism answers to a stroke that is too short to be read from a distance.
    private const float ShortestStroke = 110;
    private const float ScreenMargin = 16;

    /// <summary>How much of the stroke is made, from 0 to 1.</summary>
    public float progress;

    public InteractableObject? Target { get; set; }

    protected override void OnLateFrame()
    {
        if (!Alive(Target) || Camera.Main is not { } camera)
            return;
        var gesture = Target.Gesture;
        var from = camera.WorldToScreen(gesture.From);
        var stroke = camera.WorldToScreen(gesture.To) - from;
        if (stroke.Length() is > 0 and < ShortestStroke)
            stroke = Vector2.Normalize(stroke) * ShortestStroke;

        var reach = Screen.Size / 2 - new Vector2(ScreenMargin);
        var start = from - Screen.Size / 2;
        Entity.LocalPosition = Vector2.Clamp(start + stroke * progress, -reach, reach);

        // The wrist points to the middle, so that the hand stays on the screen.
        Entity.Scale = new Vector2(start.X > reach.X / 2 ? -1 : 1, 1);
    }
}
