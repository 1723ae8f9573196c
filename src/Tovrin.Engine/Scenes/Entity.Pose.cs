namespace Tovrin.Engine.Scenes;

// Y is up, and rotations are in degrees, counter-clockwise.
public sealed partial class Entity
{
    private Interpolated<Vector2> position;
    private Interpolated<float> rotation;
    private Matrix3x2 matrix;
    private bool matrixIsStale = true;

    public Vector2 LocalPosition
    {
        get => position.Value;
        set
        {
            if (position.Set(value))
                PoseChanged();
        }
    }

    public float LocalRotation
    {
        get => rotation.Value;
        set
        {
            if (rotation.Set(value))
                PoseChanged();
        }
    }

    /// <summary>Its scale relative to its parent; zero and negative are allowed.</summary>
    public Vector2 Scale
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            PoseChanged();
        }
    } = Vector2.One;

    public float LocalZ { get; set; }

    public Vector2 Position
    {
        get => Matrix.Translation;
        set
        {
            if (value != Position)
                LocalPosition = Parent?.ToLocal(value) ?? value;
        }
    }

    /// <summary>Its depth in the world: within a sorting order, a greater z is drawn further back.</summary>
    public float Z
    {
        get => LocalZ + (Parent?.Z ?? 0);
        set => LocalZ = value - (Parent?.Z ?? 0);
    }

    public float Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation + Parent.Handedness * LocalRotation;
        set => LocalRotation = Parent == null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    public Vector2 WorldScale
    {
        get => Parent == null ? Scale : Scale * Parent.WorldScale;
        set
        {
            var outer = Parent?.WorldScale ?? Vector2.One;
            Scale = new Vector2(outer.X == 0 ? Scale.X : value.X / outer.X, outer.Y == 0 ? Scale.Y : value.Y / outer.Y);
        }
    }

    public Vector2 Right => Maths.Direction(Rotation);
    public Vector2 Up => Maths.Direction(Rotation + 90);

    /// <summary>From its own space to the world.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            if (matrixIsStale)
            {
                matrix = Compose(LocalPosition, LocalRotation) * (Parent?.Matrix ?? Matrix3x2.Identity);
                matrixIsStale = false;
            }
            return matrix;
        }
    }

    /// <summary><see cref="Matrix"/> as it is drawn: what moved in the last physics step is partway there.</summary>
    public Matrix3x2 DrawMatrix => !IsInterpolated ? Matrix : Compose(
        Vector2.Lerp(position.Previous, position.Value, Time.StepFraction),
        rotation.Value + Maths.DeltaAngle(rotation.Value, rotation.Previous) * (1 - Time.StepFraction))
        * (Parent?.DrawMatrix ?? Matrix3x2.Identity);

    private bool IsInterpolated => position.IsMoving || rotation.IsMoving || (Parent?.IsInterpolated ?? false);

    /// <summary>-1 where the scale mirrors this entity, so that its children turn the other way.</summary>
    private float Handedness => WorldScale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    /// <summary>Draws a move made in this physics step as a jump.</summary>
    public void Snap()
    {
        position.Snap();
        rotation.Snap();
    }

    private Matrix3x2 Compose(Vector2 at, float degrees)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : float.SinCosPi(degrees / 180);
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, at.X, at.Y);
    }

    private void PoseChanged()
    {
        // Below a stale matrix all are stale, since computing one computes its ancestors'.
        if (matrixIsStale)
            return;
        matrixIsStale = true;
        foreach (var child in children)
            child.PoseChanged();
    }
}
