namespace Tovrin.Game.Mechanisms.Pins;

/// <summary>The rule by which a press on a pin or slider becomes a pull.</summary>
public static class Pull
{
    /// <summary>Watches the pointer from now on, until it has moved far enough and the pull is accepted.</summary>
    /// <param name="space">The entity along whose x the mechanism slides; it opens towards negative x.</param>
    /// <param name="tolerance">How far the pointer has to move; at 0 a tap is enough.</param>
    /// <param name="tryPull">Is offered the pointer's displacement in that space.</param>
    public static IEnumerable<Wait> Watch(Entity space, float tolerance, Func<bool> isOpen, Func<Vector2, bool> tryPull)
    {
        var pressedAt = Pointer.Position;
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (Camera.Main is not { } camera)
                yield break;

            // Both points go through the camera as it is now, so that its own motion never reads as a drag.
            var moved = space.ToLocal(camera.ScreenToWorld(Pointer.Position)) - space.ToLocal(camera.ScreenToWorld(pressedAt));
            if ((isOpen() ? moved.X >= tolerance : moved.X <= tolerance) && tryPull(moved))
                yield break;
        }
    }
}
