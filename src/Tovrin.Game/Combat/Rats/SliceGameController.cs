/*
 * Times a rats level from frame to frame. After delayForStart, OnFrame lets small rats out of
 * random holes while the countdown runs; at zero it starts ESpawnBoss once, which opens the doors
 * and brings a boss out of each. A boss's death reaches OnBossDieDelay, whose routine ends in
 * OnBossDie, where the win is decided. The signals tell others, such as the princess, how far the
 * wave has come.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Mechanisms.Swipes;
using Tovrin.Game.Ui.Panels;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Combat.Rats;

/// <summary>Runs a rats level: small rats until the countdown ends, then the boss wave, then the result.</summary>
public sealed partial class SliceGameController : Singleton<SliceGameController>
{
    private const float BuildBossDelay = 25;
    private const float BossWaveDelay = 1.5f;
    private const float ShakeSeconds = 1.5f;
    private const float ShakePower = 2;
    private const float DeveloperTimeScale = 7;

    public float cointPickDistance = 0.5f;
    public float maxSpawnRandomDelay = 2;
    public float t_spawnDelay;
    public float spawnBossDelay = 15;
    public List<RandomRat> randomRats = [];
    public required Template coin;
    public int maxRatsAtMap = 4;
    public readonly Signal onBossStartSpawn = new();
    public readonly Signal onBossSpawned = new();
    public readonly Signal onPlayTimeEnd = new();
    public UI_Panel? winPanel, loosePanel;
    public float delayForStart = 5;
    public required Label timer;
    public int ratsDead;
    public UI_Panel? timerPanel;
    public bool gameStateAlreadySet;
    public required Template bossRat;
    public bool isBossArmored;
    public bool bossSpawned;
    public List<string> ratsNames = ["Grisha", "Tolik", "Borya", "Kesha", "Fedya", "Motya", "Sanya", "Zhora", "Vitya"];

    /// <summary>
    /// The pending wait for a boss's death. Calls made while it runs are dropped, as OnBossDie
    /// looks at the whole list of bosses when the wait ends.
    /// </summary>
    private Routine dieRoutine;

    public Template GetRandomRat()
    {
        var u = Chance.Value;
        // Takes the first threshold above the draw, so the list must be in ascending order. With
        // thresholds 0.5, 0.8 and 1, a draw of 0.6 gives the second kind, whose real chance is
        // 0.3. A draw above them all gives the last kind; an empty list throws.
        return (randomRats.FirstOrDefault(kind => u < kind.spawnChance) ?? randomRats[^1]).rat;
    }

    public Template GetCoin() => coin;

    public void OnBossDieDelay(float delay)
    {
        if (!dieRoutine.IsRunning)
            dieRoutine = Run(IEOnBossDieDelay(delay));
    }

    protected override void OnCreate()
    {
        // GetRandomRat needs this order: with 0.8 ahead of 0.5, the kind at 0.5 would never be
        // picked.
        randomRats = [.. randomRats.OrderBy(kind => kind.spawnChance)];
        // Replaces whatever value the field was given, so the length of the countdown is changed
        // in the constant.
        spawnBossDelay = BuildBossDelay;
        Log.Info($"Rats timer set to 25 becouse of build");
        ShowTimer();
        ratsDead = 0;
        if (SliceRect.Get is { } swipes)
            swipes.sliceLogic = SliceRect.ESliceLogic.RatsMiniGame;
    }

    protected override void OnDestroy()
    {
        // The swipes outlive this level's rules, so their logic is put back, and they are enabled
        // again because EndPlay may have switched them off.
        if (SliceRect.Get is { } swipes)
            (swipes.sliceLogic, swipes.Enabled) = (SliceRect.ESliceLogic.MainGame, true);
    }

    protected override void OnFrame()
    {
        if (delayForStart > 0)
            delayForStart -= Time.Delta;
        else
            SpawnRats();

        // The countdown waits for the start delay. With 5 and 25 seconds the wave starts after
        // about 30, and the bosses appear 1.5 seconds later.
        if (delayForStart <= 0 && spawnBossDelay > 0)
        {
            spawnBossDelay -= Time.Delta;
            ShowTimer();
        }
        else if (spawnBossDelay <= 0 && !bossSpawned)
        {
            // Set before the routine starts, so that the next frame does not start a second wave.
            // It also stops SpawnRats.
            bossSpawned = true;
            Run(ESpawnBoss());
        }
        DeveloperKeys();
    }

    private void SpawnRats()
    {
        if (t_spawnDelay > 0)
        {
            t_spawnDelay -= Time.Delta;
            return;
        }

        // Dying rats stay listed until they are gone, and the test is "at most": one rat more than the limit can be out.
        if (bossSpawned || SlisableRat.all.Count > maxRatsAtMap || RatsHole.all.Count == 0)
            return;
        Chance.Pick(RatsHole.all).SpawnRat();
        // The pause is drawn anew after each rat: a maximum of 2 gives one second on average.
        t_spawnDelay = Chance.Range(0f, maxSpawnRandomDelay);
    }

    // A countdown a hair below zero would read "-0".
    private void ShowTimer() => timer.Text = $"{MathF.Max(0, MathF.Round(spawnBossDelay)):0}";

    private IEnumerable<Wait> ESpawnBoss()
    {
        // Raised before the doors open; the princess takes fright at this signal, not at
        // onBossSpawned.
        onPlayTimeEnd.Raise();
        onBossStartSpawn.Raise();
        // The list is fixed here, so the bosses come out of the very doors that were opened, even
        // if a door changes during the wait.
        var doors = EnvironmentDoor1.all.Where(door => door.Entity.IsActive && door.BossStartSpawn).ToList();
        foreach (var door in doors)
            door.SetDoorState(EnvironmentDoor1.EDoorState.Open);
        // Decided once for the wave, so its bosses are either all armoured or all bare.
        isBossArmored = LevelsController.Get.LevelsInPackIsComplete(LevelType.RATS, true) is 1 or 5;

        yield return Wait.Seconds(BossWaveDelay);
        onBossSpawned.Raise();
        foreach (var door in doors)
        {
            var boss = bossRat.Instantiate<SlisableBoss>(LevelLoader.GarbageParent, door.doorCenter.Position);
            boss.SetArmored(isBossArmored);
            boss.Entity.Name = "rat_" + Chance.Pick(ratsNames);
        }
    }

    private IEnumerable<Wait> IEOnBossDieDelay(float delay)
    {
        // A level that is already settled gets no shake, as its camera is showing the princess.
        if (!gameStateAlreadySet)
            CameraController.Get?.ShakeCamera(ShakeSeconds, ShakePower);
        yield return Wait.Seconds(delay);
        yield return Wait.Seconds(delay);
        Log.Info($"<color=orange> ON BOSS DIE </color>");
        // Cleared before OnBossDie, because this routine is still running then and would make
        // OnBossDieDelay drop a new call.
        dieRoutine = default;
        OnBossDie();
    }

    private void DeveloperKeys()
    {
        // The boss branch does not test delayForStart, so this key brings the wave even during the
        // start delay.
        if (Keys.WentDown(Key.B))
            spawnBossDelay = 0;
        if (Keys.WentDown(Key.W))
            OnBossDie();
        if (Keys.WentDown(Key.T))
            Time.Scale = DeveloperTimeScale;
    }
}
