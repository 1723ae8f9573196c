namespace Tovrin.Game.Services.Updates;

/// <summary>What came of asking the update service about this version.</summary>
public enum ResultVersionValidation
{
    CorrectVersion,
    IncorrectVersion,
    NetworkError,
    InternalError,
}
