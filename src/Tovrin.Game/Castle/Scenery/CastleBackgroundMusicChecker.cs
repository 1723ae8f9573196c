using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Castle.Scenery;

/// <summary>Plays the castle's tune, or its night tune while the dungeon shows.</summary>
public sealed class CastleBackgroundMusicChecker : DungeonLook
{
    public Template? backgroundMusicManager;

    protected override bool LooksAtOnce => false;

    protected override void UpdateLook() => BackgroundMusicManager.Init(backgroundMusicManager).CurMusicType =
        DungeonOn ? BackgroundMusicManager.MusicType.CastleDungeon : BackgroundMusicManager.MusicType.Castle;
}
