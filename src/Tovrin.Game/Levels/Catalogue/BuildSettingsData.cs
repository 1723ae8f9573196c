using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Levels.Catalogue;

/// <summary>The catalogue as a designer writes it: the scenes, and the packs of levels in the order of play.</summary>
public sealed class BuildSettingsData : IAsset<BuildSettingsData>, IChecked
{
    public int logoScene;
    public int castleScene;
    public int gameplay;
    public int thanksForPlaying;
    public LevelPack[] levelPacks = [];

    public static string Extension => ".levels.yaml";

    public static BuildSettingsData Load(ContentFile file) => file.ReadYaml().As<BuildSettingsData>();

    /// <summary>The file of a listed level, or else of the first level whose name contains the id.</summary>
    public string? GetLevelTemplateName(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        var listed = levelPacks.SelectMany(pack => pack.Entries).FirstOrDefault(entry => entry.Id == id).Name;
        return listed ?? LevelTemplates.Names.FirstOrDefault(name => name.Contains(id, StringComparison.Ordinal));
    }

    public void Check(ContentCheck check)
    {
        HashSet<string> taken = [];
        for (var p = 0; p < levelPacks.Length; p++)
        {
            var pack = levelPacks[p];
            var place = 0;
            foreach (var (id, name) in pack.Entries)
            {
                var entry = $"{nameof(levelPacks)}.{p}.{nameof(pack.levels)}.{place++}";
                check.Require(taken.Add(id), entry, $"{name} gets the id {id}, which another pack uses");
                var type = LevelTemplates.Find(name, pack.type)?.Peek<LevelData>()?.type;
                check.Require(type == pack.type, entry, $"there is no {pack.type} level {name}");
            }
        }
    }

    /// <summary>Levels of one type, named by their files. Their ids count up from <see cref="firstId"/>.</summary>
    public sealed class LevelPack
    {
        public LevelType type = LevelType.STANDART;

        /// <summary>Off for levels that are reached only through a shuffle pack.</summary>
        public bool levelsIsIndependent = true;

        public int firstId;
        public string[]? levels;

        public IEnumerable<(string Id, string Name)> Entries => (levels ?? []).Select((name, i) => ($"{firstId + i:D5}", name));
    }
}
