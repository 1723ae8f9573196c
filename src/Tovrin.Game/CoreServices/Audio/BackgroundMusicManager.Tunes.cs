using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.CoreServices.Audio;

public sealed partial class BackgroundMusicManager
{
    /// <summary>The kinds of music that a scene can ask for.</summary>
    public enum MusicType
    {
        Unknown,
        Logo,
        Level,
        Castle,
        SecretPlace,
        DarknessHand,
        Dungeon,
        CastleDungeon,
    }

    /// <summary>A tune and the volume at which it plays.</summary>
    public struct Clip
    {
        public Sound? audioClip;
        public float volume;
    }

    /// <summary>A tune for one kind of music.</summary>
    public struct Music
    {
        public required Clip clip;
        public required MusicType musicType;
    }

    /// <summary>A tune for the levels of one chapter.</summary>
    public struct LevelMusic
    {
        public required Clip clip;
        public required LevelsManager.EChapterName _chapterName;
    }
}
