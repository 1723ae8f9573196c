using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Skips;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Economy.Shop.Wheels.Sectors;

// The spin: up to speed, aimed once the player stops it, braked onto the drawn sector, settled, and paid.
public sealed partial class WheelBlock
{
    private const float PrizeShowSeconds = 1;
    private const float SettleSlowdown = 20;

    private IEnumerable<Wait> EndlessSpinCoroutine()
    {
        stopButtonCoroutine.Stop();
        var speed = 0f;
        var stopShown = false;
        while (!isStop)
        {
            speed = MathF.Min(speed + Time.Step * speedMultiply, maxRotationSpeed);
            if (speed >= maxRotationSpeed && !stopShown)
            {
                stopShown = true;
                stopButtonCoroutine = Run(After(StopButtonDelay, () => Run(stopButton.Turn(shown: true)), realTime: true));
            }
            Turn(speed);
            yield return Wait.RealSeconds(StepPause);
        }

        SectorController? target = null;
        var targetIndex = 0;
        wheel.GetIndexOfDroppedSector((sector, index) => (target, targetIndex) = (sector, index));

        // Aimed at the sector from which braking carries the wheel onto the target. The aim is taken on the step that
        // reaches or passes it, however far a step turns.
        var aim = AimAngle(wheel.GetIndexOfCurrentSector(marker.Entity.Position), targetIndex);
        while (true)
        {
            var before = wheel.Angle;
            Turn(speed);
            yield return Wait.RealSeconds(StepPause);
            if (Wheel.Mod360(aim - before) <= Time.Step * speed)
                break;
        }

        while (speed > 0)
        {
            speed = MathF.Max(0, speed - Time.Step * speedMultiply * 0.5f);
            Turn(speed);
            yield return Wait.RealSeconds(StepPause);
        }

        var rest = Wheel.Mod360(wheel.GetIndexOfCurrentSector(marker.Entity.Position) * (int)degreesOfSection);
        while (!wheel.SettleOn(rest, Time.Step * maxRotationSpeed / SettleSlowdown))
            yield return Wait.RealSeconds(StepPause);

        var state = GetState();
        Pay(target, state);
        if (target != null)
        {
            target.ShowSelectedAnimation();
            prizeSound?.RandomPlay();
            yield return Wait.RealSeconds(PrizeShowSeconds);
            target.ShowUnselectedAnimation();
        }

        if (state == WheelOfFortune.State.READY_TO_WATCH_AD)
        {
            timerCoroutine = Run(TimerCoroutine());
            yield return Wait.For(timerButton.Turn(shown: true));
            OnStateChanged.Raise(WheelOfFortune.State.UNAVAILABLE);
        }
        else if (state == WheelOfFortune.State.READY_TO_SPIN)
        {
            yield return Wait.For(adSpinButton.Turn(shown: true));
            OnStateChanged.Raise(WheelOfFortune.State.READY_TO_WATCH_AD);
        }
    }

    /// <summary>The prize and the day's spin go to disk together, so that no spin is paid and left uncounted.</summary>
    private void Pay(SectorController? target, WheelOfFortune.State state)
    {
        using var _ = Store.Together();
        if (state != WheelOfFortune.State.UNAVAILABLE)
        {
            lastTakeTime = OfflineTimeController.UtcNow;
            WriteMoment(LastTakeKey, lastTakeTime);
        }
        if (state == WheelOfFortune.State.READY_TO_WATCH_AD)
        {
            adWatched = true;
            WriteMoment(LastAdKey, lastTakeTime);
        }
        if (target == null)
            return;
        var count = target.Count;
        switch (target.Type)
        {
            case SectorType.Coins:
                ResourcesController.Get.AddResource(ResourceType.COIN, count / ResourcesController.coinsMultiplier, free: true, Placement);
                break;
            case SectorType.Lifes:
                LifeController.Get.AddLife(count, "", 0);
                break;
            case SectorType.Hints:
                HintController.Get.AddHintCount(count, free: true, "");
                break;
            case SectorType.Skips:
                SkipController.Get.AddSkips(count);
                break;
        }
        SaveLoad.Save();
    }

    /// <summary>Where the wheel must be when braking starts for it to come to rest on the target.</summary>
    private float AimAngle(int current, int target)
    {
        var (parts, free, section) = (wheel.CountOfParts, countOfSectorsWhenFreeStopping, degreesOfSection);
        var index = current + free;
        if (index >= parts)
            index -= parts;
        float extra;
        if (target > index)
            extra = section * (target - index);
        else if (target == index)
            extra = 0;
        else if (target > free)
            extra = 360 - (section * current) + (section * (target - free));
        else if (target == free)
            extra = 360 - (section * current);
        else
        {
            var k = (int)((360 - (section * current)) / section);
            var m = target + k - free;
            extra = m > 0 ? section * m : m == 0 ? 0 : 360 - (section * (free - target - k));
        }

        // With nothing to add, the wheel still waits for the current sector's middle, or it would brake from anywhere
        // inside that sector and overshoot the target.
        var aim = (section * current) + MathF.Abs(extra);
        if (aim > 360)
            aim -= 360;
        var whole = (int)(aim / section);
        return section * (whole == 0 ? 1 : whole);
    }

    private void Turn(float speed) => wheel.Entity.LocalRotation += Time.Step * speed;
}
