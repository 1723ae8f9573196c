namespace Tovrin.Game.Platform.Remote;

/// <summary>A service through which an operator tunes the running game.</summary>
public interface IRemoteConfigService
{
    /// <summary>Asks for the values. The answer comes on a later frame, if at all.</summary>
    void Fetch(string environmentId, Action<RemoteAnswer> answered);
}
