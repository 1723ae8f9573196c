global using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
global using NativeVector = nkast.Aether.Physics2D.Common.Vector2;
global using NativeWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tovrin.Engine.Physics;

/// <summary>Conversions to and from the physics library's types.</summary>
internal static class Native
{
    public static NativeVector ToNative(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector(this NativeVector vector) => new(vector.X, vector.Y);

    /// <summary>From an entity's own space to that of a body, which has its holder's pose but no scale.</summary>
    public static Matrix3x2 RelativeTo(this Entity entity, Entity holder) => entity == holder
        ? Matrix3x2.CreateScale(entity.WorldScale)
        : entity.Matrix * Matrix3x2.CreateTranslation(-holder.Position)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(-holder.Rotation));

    /// <summary>Wakes a body and all that touches it or hangs on it, which the library leaves asleep when it is moved.</summary>
    public static void Stir(this NativeBody body)
    {
        body.Awake = true;
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
            edge.Other.Awake = true;
        for (var edge = body.JointList; edge != null; edge = edge.Next)
            edge.Other.Awake = true;
    }
}
