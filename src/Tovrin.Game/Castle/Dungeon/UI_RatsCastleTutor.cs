namespace Tovrin.Game.Castle.Dungeon;

/// <summary>The frog's hint the first time Sofia is away: he points the player to the knocking door.</summary>
public sealed class UI_RatsCastleTutor : Component
{
    public UI_Panel? FrogSayPanel1, DoorFocusPanel;

    protected override void OnEnable() => WhileAlive(CastleUpgradeController.DungeonDoorPressedEvent, () => DoorFocusPanel?.Hide());

    protected override void OnStart()
    {
        if (CastleController.isSofiaEventActive && Store.GetInt(CastleController.RatsTutorKey) == 0)
            Run(HintWhenFree());
    }

    // The castle's other lessons come first: one frog on the screen at a time.
    private IEnumerable<Wait> HintWhenFree()
    {
        yield return Wait.Until(() => !UI_Panel.EnyBlockPanelIsOpened());
        Store.SetInt(CastleController.RatsTutorKey, 1);
        Store.Flush();
        FrogSayPanel1?.Show();
    }
}
