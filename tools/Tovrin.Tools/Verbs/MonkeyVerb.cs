/*
 * Plays a new player's headless game through a Monkey for a given span of game time, with a line
 * of progress for each minute reported. One seed goes to both the game and the monkey, and the
 * monkey's diary supplies the counts. An exception during play ends the run with a report, a
 * picture and a failing exit code; otherwise a summary closes it.
 */
using System.CommandLine;
using Tovrin.Engine.Rendering;
using Tovrin.Tools.Roaming;

namespace Tovrin.Tools.Verbs;

/// <summary>Lets a seeded monkey loose on the game.</summary>
public sealed class MonkeyVerb : Verb
{
    private readonly Option<int> minutes;
    private readonly Option<int> seed;
    private readonly Option<string> shots;
    private readonly Option<bool> listsTaps;
    private readonly Option<string?> scene;

    public MonkeyVerb() : base("monkey", "Tries to break the game, from an empty data folder on, and stops at the first fault.")
    {
        minutes = AddOption("--minutes", "How long he plays, in game time.", 10);
        seed = AddOption<int>("--seed", "The same seed gives the same run.");
        shots = AddOption("--shots", "The folder for a picture of the fault.", "artifacts");
        listsTaps = AddOption<bool>("--taps", "Lists how often he pressed each button.");
        scene = AddOption<string?>("--scene", "A scene to start in and roam, such as WorldMap or Village, with no levels to win.");
    }

    protected override bool Run(ParseResult arguments)
    {
        var chosenSeed = arguments.GetValue(seed);
        var startScene = arguments.GetValue(scene);
        using var game = HeadlessGame.StartAsNewPlayer(new BootOptions { Seed = chosenSeed, Scene = startScene });
        // Naming a scene changes two things: the game starts there, and the monkey only roams.
        var monkey = new Monkey(game, chosenSeed, roamsOnly: startScene != null);
        var diary = monkey.Diary;
        try
        {
            // The callback reads the diary afresh at each call. Shifting by 20 bits turns bytes
            // into MB, so 314572800 prints as 300.
            monkey.Play(TimeSpan.FromMinutes(arguments.GetValue(minutes)), minute => Console.WriteLine(
                $"minute {minute}: {diary.Wins.Count} levels won, {Environment.WorkingSet >> 20} MB resident, "
                + $"{GC.GetTotalMemory(forceFullCollection: false) >> 20} MB managed, {RasterSet.Kept} pictures rasterised"));
        }
        catch (Exception fault)
        {
            // The seed is in the name, so runs with different seeds keep their pictures apart in
            // one folder.
            var picture = Path.Join(arguments.GetValue(shots), $"monkey-{chosenSeed}.png");
            // A FaultException needs only its message; any other exception is printed whole, with
            // the stack trace that tells where it came from.
            Console.WriteLine($"{diary}\n\n{(fault is FaultException ? fault.Message : fault)}");
            Console.WriteLine($"a fault after {monkey.Played.TotalMinutes:0.0} minutes, {monkey.Deeds} tricks and "
                + $"{diary.Wins.Count} levels won; see {picture}");
            // Comes after the report, so the text is already out if saving the picture fails. The
            // game is disposed only when the method returns, so it still exists here.
            Screenshot.Save(picture);
            return false;
        }

        foreach (var (button, count) in arguments.GetValue(listsTaps) ? diary.Taps : [])
            Console.WriteLine($"{count,6}  {button}");
        Console.WriteLine($"no fault in {monkey.Played.TotalMinutes:0} minutes: {monkey.Deeds} tricks, "
            + $"{monkey.Launches} launches, {diary.Taps.Count} different buttons, {diary.Wins.Count} levels won, "
            + $"{monkey.Furthest} levels behind him at most");
        return true;
    }
}
