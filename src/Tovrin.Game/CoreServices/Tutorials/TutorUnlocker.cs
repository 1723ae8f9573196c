/*
 * Compares each tutorial's configured level with the standard level now due, and moves a match
 * from NotShown to NeedShow in TutorController, whose queries then report it as waiting.
 */
using Tovrin.Game.Levels.Catalogue;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>Arms the tutorials that belong to the level which is starting.</summary>
public sealed class TutorUnlocker : Component
{
    public void Init()
    {
        if (Core.AlreadyDestroyed || LevelsController.Get.CurLevelType != LevelType.STANDART)
            return;
        var config = GlobalConfigs.Get;
        Checck(config.lvlKnightTutor, TYPE.Knight);
        Checck(config.lvlFrogTutor, TYPE.Frog);
        Checck(config.lvlPrincessTutor, TYPE.Olivia);
        Checck(config.lvlDoubleRewardTutor, TYPE.DoubleReward);
        Checck(config.lvlPrincess2Tutor, TYPE.Sofi);
        Checck(config.lvlHintTutor, TYPE.Hint);
    }

    private static void Checck(int levelNumber, TYPE type)
    {
        var tutors = TutorController.Get;
        // If LevelsInPackIsComplete returns 4, only a configured level of 5 matches. The NotShown
        // test keeps a lesson that is under way or done from being armed again.
        if (levelNumber == LevelsController.Get.LevelsInPackIsComplete(LevelType.STANDART, true) + 1
            && tutors.GetSTATE(type) == STATE.NotShown)
        {
            tutors.SetSTATE(type, STATE.NeedShow);
        }
    }
}
