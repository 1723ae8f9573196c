/*
 * Each emitter gets its own looping speaker, whether it is present at the start or announced
 * later, and count changes then set its volume. Steam and rocks each feed one shared speaker:
 * events raise a level, and the frame update lets it sink. An oil fire only sets a due time, which
 * the frame update watches. The signals are hooked up in OnStart, so a muted manager hears none of
 * them and makes no loops.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Liquids.Placeholders;
using Tovrin.Game.Liquids.Products;

namespace Tovrin.Game.Liquids.Sounds;

/// <summary>
/// The sounds of a level's liquids: a loop for each that fades as it drains, the hiss of steam, rumbling rocks and fire.
/// </summary>
public sealed class LiquidAudioManager : Component
{
    private const float PitchSpread = 0.1f;
    private const float OilFireDelay = 1.1f;
    private const float HissPerPuff = 0.01f;
    private const float MostHiss = 0.5f;
    private const float HissFadePerSecond = 0.2f;
    private const float RumblePerSpeed = 0.1f;
    private const float RumbleFadePerSecond = 2;
    private const float maxRockAcum = 1;
    private const float minRockAcum = 0.5f;
    private const float maxRockVol = 0.25f;

    public Sound[] lavaAudioClips = [], waterAudioClips = [], acidAudioClips = [], oilAudioClips = [], gasAudioClips = [];
    public required Sound RockLoop;
    public required Sound RockEnding;
    public required Speaker RockAS;
    public required RandomPlaySound oilFireRandomPlay;
    public required Speaker VaporAS;
    public float startVolume = 0.2f;
    public bool mute;

    private readonly Dictionary<FluidEmitter, Speaker> emitters = [];

    // When the fire that oil has caught is heard, once it has taken hold.
    private float? oilFireDue;
    /// <summary>
    /// Bump speeds add to this level up to 1, and it drains by 2 a second, so a full one falls
    /// below minRockAcum after a quarter of a second.
    /// </summary>
    private float rockAcum;
    private float prevRockAcum;

    protected override void OnStart()
    {
        if (mute)
            return;
        var engine = FluidInteraction.instance;
        Listen(FluidInteraction.addLavaEmitter, engine?.Lava, lavaAudioClips);
        Listen(FluidInteraction.addAcidEmitter, engine?.Acid, acidAudioClips);
        Listen(FluidInteraction.addOilEmitter, engine?.Oil, oilAudioClips);
        Listen(FluidInteraction.addWaterEmitter, engine?.Water, waterAudioClips);
        // No list of present gas emitters is passed, so only those announced from now on get a
        // loop.
        Listen(FluidInteraction.addGasEmitter, null, gasAudioClips);
        // With startVolume at 0.2 and a count of 30 for 60 slots, the loop is set to 0.1. An
        // emitter without a loop is skipped.
        WhileAlive(FluidInteraction.changeEmitterCount,
            (emitter, count) => emitters.GetValueOrDefault(emitter)?.Volume = startVolume * count / emitter.Slots.Count);
        WhileAlive(FluidInteraction.oilFire, OilFire);
        WhileAlive(SettingsController.SoundsOffEvent, CheckSoundOn);
        WhileAlive(SettingsController.SoundsOnEvent, CheckSoundOn);
        WhileAlive(Vapor.VaporPlayEvent, () => VaporAS.Swell(HissPerPuff, MostHiss));
        WhileAlive(Rock.RockBumpEvent, speed => rockAcum = MathF.Min(rockAcum + speed * RumblePerSpeed, maxRockAcum));
        CheckSoundOn();

        // Oil catches fire in the middle of a reaction, when nothing else should be made.
        oilFireRandomPlay.Prepare();
    }

    protected override void OnFrame()
    {
        // An unset due time compares as false, so this passes once for each fire; a second fire
        // before then puts the time off.
        if (Time.Now >= oilFireDue)
        {
            oilFireDue = null;
            oilFireRandomPlay.RandomPlay();
        }
        VaporAS.Ebb(HissFadePerSecond);
        if (rockAcum > 0)
            rockAcum -= RumbleFadePerSecond * Time.Delta;
        RockAS.Volume = MathF.Min(rockAcum, maxRockVol);
        // At or above the threshold the loop is started only if nothing plays. Below it, only the
        // frame that crosses plays the ending: 0.51 sinking to 0.48 does, 0.48 to 0.45 does not.
        if (rockAcum >= minRockAcum ? !RockAS.IsPlaying : prevRockAcum >= minRockAcum)
        {
            (RockAS.Loop, RockAS.Clip) = rockAcum >= minRockAcum ? (true, RockLoop) : (false, RockEnding);
            RockAS.Play();
        }
        prevRockAcum = rockAcum;
    }

    private void Listen(Signal<FluidEmitter, int> added, List<FluidEmitter>? present, Sound[] clips)
    {
        // Returning before the hook-up means that AddLoop never has to pick from an empty array.
        if (clips.Length == 0)
            return;
        WhileAlive(added, (emitter, _) => AddLoop(emitter, clips));
        present?.ForEach(emitter => AddLoop(emitter, clips));
    }

    /// <summary>
    /// A flask's loop runs silently until its first count change gives it a volume.
    /// </summary>
    private void AddLoop(FluidEmitter emitter, Sound[] clips) => emitters[emitter] = Entity.Add(new Speaker
    {
        Clip = Chance.Pick(clips),
        Loop = true,
        Pitch = Chance.Range(1 - PitchSpread, 1 + PitchSpread),
        Volume = emitter.Get<EmittersInteraction>() is { isFlask: true } ? 0 : startVolume,
        Mute = !SettingsController.SoundsOn,
        PlayOnEnable = true,
    });

    private void OilFire() => oilFireDue = Time.Now + OilFireDelay;

    private void CheckSoundOn()
    {
        // Muting leaves the volumes alone, so they go on following the liquids while sounds are
        // off.
        foreach (var speaker in emitters.Values.Append(VaporAS).Append(RockAS))
            speaker.Mute = !SettingsController.SoundsOn;
    }
}
