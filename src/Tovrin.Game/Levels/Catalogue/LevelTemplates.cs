using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Levels.Catalogue;

/// <summary>Where the level files lie.</summary>
public static class LevelTemplates
{
    private const string Folder = "AssetResources/Levels/";

    /// <summary>The names of all level files, whether the catalogue lists them or not.</summary>
    public static IEnumerable<string> Names => Resources.List<Template>(Folder).Select(NameOf);

    /// <summary>Looks in the folders that levels of the type may use.</summary>
    public static Template? Find(string name, LevelType type) => FoldersOf(type)
        .Select(folder => Resources.TryLoad<Template>(Folder + folder + name))
        .OfType<Template>()
        .FirstOrDefault();

    public static Template? FindOfAnyType(string name) =>
        Resources.List<Template>(Folder).Where(path => NameOf(path) == name).Select(Resources.Load<Template>).FirstOrDefault();

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static string[] FoldersOf(LevelType type) => type switch
    {
        LevelType.STANDART => ["", "Princess/", "Princess/Event_NewLevels/"],
        LevelType.RATS => ["Rats/"],
        LevelType.EVENT_VALENTINES_DAY => ["Event_ValentinesDay/"],
        LevelType.EVENT_HALOWEEN => ["Event_Haloween/"],
        _ => [""],
    };
}
