namespace Tovrin.Game.CoreServices.Audio;

/// <summary>Plays a sound when its entity appears, and again whenever it is switched back on.</summary>
public sealed class StartRandomPlaySound : OnEnableRandomPlay;
