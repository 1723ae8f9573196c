/*
 * Drives the map's HUD from the energy signals, the walk state and a check on each frame. An
 * energy change rewrites the counts and the main bar at once, while a routine lets the white bar
 * shrink after it. The bottom buttons are chosen from the reached point and the path state, and
 * entering a place opens the matching panel. The regeneration countdown and the expiry of the news
 * line are handled frame by frame.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Energy;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Map;

/// <summary>The world map's HUD: the energy bar and its timer, the walk's time and price, and the buttons at the bottom.</summary>
public sealed partial class UI_MapCanvas : Singleton<UI_MapCanvas>
{
    /// <summary>
    /// Only the current count is coloured; WriteEnergy appends the limit after the slash, so 12 of
    /// 30 reads 12/30 with the 12 tinted.
    /// </summary>
    private const string EnergyFormat = "<color=#FAFA36>{0}</color>/";
    private const float MessageSeconds = 2.5f;

    public Image? energyFillImage, energyFillImageWhite;
    /// <summary>
    /// Share of the whole bar that the white fill loses in a second: at 0.5, a drop from 0.8 to 0.5
    /// takes 0.6 seconds.
    /// </summary>
    public float whiteFillSpeed = 0.5f;
    public List<Label> energyTextCount = [];
    public List<Label> energyRunPrice = [];
    public List<Label> walkTimeRemain = [];
    public Label? energyTimerText;
    public UI_CastlePanel? castlePanel;
    public UI_MapBasePanel? mainCastlePanel;
    public UI_MapBasePanel? itemPanel;
    public UIEnergyPanel? byEnergyPanel;
    public Entity? energyTimer;
    public Entity? runButton, enterButton, selectLocationButton, mapButton;

    /// <summary>The offer to run the rest of the way, hidden while the knight runs already.</summary>
    public List<Entity> runOffer = [];
    public List<UI_Panel> panels = [];

    /// <summary>A line of news that goes by itself: no way there, or too little energy.</summary>
    public Label? message;

    /// <summary>What holds the line of news, shown and hidden with it.</summary>
    public Entity? messageBox;

    public RandomPlaySound? walkSound, runSound, arriveSound, pickUpSound, refusedSound;

    private Routine whiteFollowing;
    /// <summary>
    /// Starts at -1, which no running countdown rounds to, so the first text is written.
    /// </summary>
    private int shownTimerSeconds = -1;
    private float messageUntil;

    public enum EButtonType { Run = 0, Enter = 1, Select = 2, Map = 3 }

    /// <summary>
    /// Rounds to whole seconds before splitting, so 125.4 gives 02:05. Minutes are not carried into
    /// hours: 3600 gives 60:00.
    /// </summary>
    public static string FormatedTimer(float totalSeconds)
    {
        var seconds = (int)MathF.Round(totalSeconds);
        return $"{seconds / 60:00}:{seconds % 60:00}";
    }

    /// <summary>
    /// Takes the energy now held, not the change. A running white bar routine is left alone,
    /// because it reads the main fill anew each frame and so follows the new value by itself.
    /// </summary>
    public void SetEnergy(int energy)
    {
        WriteEnergy(energy);
        if (!whiteFollowing.IsRunning)
            whiteFollowing = Run(WhiteFollows());
        EnergyTimerEnablingLogic();
    }

    public void RefreshBottomButtons()
    {
        var walk = MapWalkController.Get;
        // A reached point outranks a path under way; with neither, the button to select a location
        // shows.
        EditBottomButtons(walk?.currentReachedPoint != null ? EButtonType.Enter : MapWalkData.isInPath ? EButtonType.Run : EButtonType.Select);
    }

    public void EditBottomButtons(EButtonType type)
    {
        Log.Info($"Bot buttons refresh to: {type}");
        runButton?.SetActive(type == EButtonType.Run);
        enterButton?.SetActive(type == EButtonType.Enter);
        selectLocationButton?.SetActive(type == EButtonType.Select);
        mapButton?.SetActive(type == EButtonType.Map);
    }

    public void SetWalkTimeRemaing(string text) => walkTimeRemain.ForEach(label => label.Text = text);

    public void SetRunEnergyCost(int cost) => energyRunPrice.ForEach(label => label.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void OfferRun(bool offered)
    {
        // Parts already in the wanted state are skipped, so repeated calls switch nothing.
        foreach (var part in runOffer.Where(part => part.ActiveSelf != offered))
            part.SetActive(offered);
    }

    /// <summary>Closes the panels, and forgets the way that a tap showed.</summary>
    public void GoBackToMap()
    {
        // ToList settles which panels are open before the first Hide runs.
        panels.Where(panel => panel.Entity.ActiveSelf).ToList().ForEach(panel => panel.Hide());
        MapWalkController.Get?.resultData?.ClearVisibles();
        RefreshBottomButtons();
    }

    public void EnergyTimerEnablingLogic() =>
        energyTimer?.SetActive(EnergyController.currentEnergyCount < EnergyController.recoverableEnergyLimit);

    public void InitEnergyData()
    {
        WriteEnergy(EnergyController.currentEnergyCount);
        // The white bar starts level with the main one, so opening the map plays no shrinking.
        energyFillImageWhite?.Fill = energyFillImage?.Fill ?? 0;
    }

    public void SetEnergyTimerText()
    {
        // A new text only when the shown second changes, so that an idle map makes no garbage.
        var seconds = (int)MathF.Round(EnergyController.Get.energyRegenTimer);
        if (energyTimerText != null && seconds != shownTimerSeconds)
            (energyTimerText.Text, shownTimerSeconds) = (FormatedTimer(seconds), seconds);
    }

    /// <summary>The bottom button while walking: run the rest of the way.</summary>
    public void RunButton() => MapWalkController.Get?.RunToCurSelectedPoint();

    /// <summary>The bottom button at a place: what the place offers to the knight who stands there.</summary>
    public void EnterButton()
    {
        if (MapWalkController.Get?.currentReachedPoint is not { } point)
            return;
        // The panel's actions work on the selected point, so the reached one must replace whatever
        // was tapped last.
        MinimapPoint.curSelectedPoint = point;
        switch (point.pointType)
        {
            case MinimapPoint.EPointType.MainCastle:
                mainCastlePanel?.Show();
                mainCastlePanel?.SetRunButton(UI_MapBasePanel.EButtonType.Enter);
                break;
            case MinimapPoint.EPointType.Castle or MinimapPoint.EPointType.Dungeon:
                MapLocationsController.get?.PlayCurrentLocation();
                castlePanel?.ShowLocation(point);
                break;
        }
    }

    public void ShowNotEnoughEnergy()
    {
        Say(new Term("Map/noEnergy"));
        byEnergyPanel?.Get<UI_Panel>()?.Show();
    }

    public void ShowUnreachable() => Say(new Term("Map/unreachable"));

    protected override void OnEnable()
    {
        // Gains and spending share one handler, since both only need the new total written.
        WhileEnabled(EnergyController.OnEnergyAdded, SetEnergy);
        WhileEnabled(EnergyController.OnEnergySpended, SetEnergy);
    }

    protected override void OnStart()
    {
        EnergyTimerEnablingLogic();
        InitEnergyData();
        foreach (var panel in panels)
        {
            panel.Get<Box>()?.Position = Vector2.Zero;
            panel.Entity.SetActive(false);
        }
        messageBox?.SetActive(false);
        RefreshBottomButtons();
    }

    protected override void OnFrame()
    {
        // Comes before the early return below, so the news line still goes away when no
        // regeneration is counting down.
        if (messageBox is { ActiveSelf: true } && Time.Now >= messageUntil)
            messageBox.SetActive(false);
        if (EnergyController.Get.energyRegenTimer <= 0)
            return;
        // Frames only switch the timer on; switching it off at the limit is left to
        // EnergyTimerEnablingLogic, which SetEnergy calls.
        if (energyTimer is { ActiveSelf: false } && EnergyController.currentEnergyCount < EnergyController.recoverableEnergyLimit)
            energyTimer.SetActive(true);
        SetEnergyTimerText();
    }

    private void WriteEnergy(int energy)
    {
        var limit = EnergyController.recoverableEnergyLimit;
        foreach (var label in energyTextCount)
            label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, EnergyFormat, energy) + limit;
        // The cast avoids integer division, which would give 0 for any energy below the limit; 15
        // of 30 gives 0.5. Energy above the limit gives more than 1.
        energyFillImage?.Fill = (float)energy / limit;
    }

    private IEnumerable<Wait> WhiteFollows()
    {
        while (energyFillImage != null && energyFillImageWhite != null)
        {
            // Ends the routine once the white bar is level or has overshot, and also makes it jump
            // up at once when energy is gained. Only losses are animated.
            if (energyFillImageWhite.Fill <= energyFillImage.Fill)
            {
                energyFillImageWhite.Fill = energyFillImage.Fill;
                yield break;
            }
            energyFillImageWhite.Fill -= Time.Delta * whiteFillSpeed;
            yield return Wait.Frame;
        }
    }

    private void Say(Term words)
    {
        // The sound plays even when there is no label to write on.
        refusedSound?.RandomPlay();
        if (message == null)
            return;
        message.Term = words;
        messageBox?.SetActive(true);
        // A new message replaces the one showing and restarts its full time.
        messageUntil = Time.Now + MessageSeconds;
    }
}
