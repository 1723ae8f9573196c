namespace Tovrin.Game.CoreServices.Audio;

/// <summary>The sounds that all the ropes and chains of a level share.</summary>
public sealed class SoundController : Singleton<SoundController>
{
    public required RandomPlaySound RopeCut;
    public required RandomPlaySound LaserRopeCut;
    public required RandomPlaySound RopeTension;

    public void RopeCutPlay() => RopeCut.RandomPlay();

    public void RopeTensionPlay() => RopeTension.PlayUnlessPlaying();

    public void LaserRopeCutPlay() => LaserRopeCut.PlayUnlessPlaying();
}
