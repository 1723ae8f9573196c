namespace Tovrin.Engine.Ui;

/// <summary>What a text field lets the player write.</summary>
public enum TextInputKind
{
    Text,

    /// <summary>A whole number, perhaps negative.</summary>
    Integer,

    /// <summary>A number with at most one point, perhaps negative.</summary>
    Decimal,
}
