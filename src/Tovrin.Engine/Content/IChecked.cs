namespace Tovrin.Engine.Content;

/// <summary>A component or asset with rules beyond its field types, which the linter asks it to check.</summary>
public interface IChecked
{
    /// <summary>Runs with all fields set but with no life-cycle callback having run.</summary>
    void Check(ContentCheck check);
}
