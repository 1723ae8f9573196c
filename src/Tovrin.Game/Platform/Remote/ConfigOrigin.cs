namespace Tovrin.Game.Platform.Remote;

/// <summary>Where a remote answer came from; <see cref="Default"/> means that nothing was fetched or cached.</summary>
public enum ConfigOrigin
{
    Default,
    Cached,
    Remote,
}
