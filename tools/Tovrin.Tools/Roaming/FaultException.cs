namespace Tovrin.Tools.Roaming;

/// <summary>The game did something that no player should meet.</summary>
public sealed class FaultException(string message) : Exception(message);
