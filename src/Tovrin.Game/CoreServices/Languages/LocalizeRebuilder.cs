namespace Tovrin.Game.CoreServices.Languages;

/// <summary>Lays its box out again when its texts may have changed their lengths with the language.</summary>
public sealed class LocalizeRebuilder : Component
{
    protected override void OnEnable()
    {
        WhileEnabled(Localization.Retranslated, Rebuild);
        Rebuild();
    }

    private void Rebuild() => Run(After(Wait.EndOfFrame, () => Get<Box>()?.Rebuild()));
}
