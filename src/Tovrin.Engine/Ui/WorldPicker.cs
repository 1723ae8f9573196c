namespace Tovrin.Engine.Ui;

/// <summary>Finds what the pointer touches in the world.</summary>
internal static class WorldPicker
{
    /// <summary>Of the colliders under a point of the screen whose entities listen, the one centred nearest to it.</summary>
    public static Entity? EntityAt(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera)
            return null;
        var point = camera.ScreenToWorld(screenPoint);
        return Query.Point(point, camera.Mask)
            .Where(collider => collider.Entity.GetInParents<IPointerHandler>() != null)
            .MinBy(collider => Vector2.Distance(collider.Bounds.Center, point))?.Entity;
    }
}
