namespace Tovrin.Game.CoreServices.Audio;

/// <summary>Lets content wire events to the music player, which lives in no scene's file.</summary>
public sealed class BackgroundMusicControlls : Component
{
    public void SetVolume(float volume) => BackgroundMusicManager.Get?.SetVolume(volume);

    public void ResetVolume() => BackgroundMusicManager.Get?.ResetVolume();

    public void SetChangeSpeed(float changeSpeed) => BackgroundMusicManager.Get?.SetChangeSpeed(changeSpeed);
}
