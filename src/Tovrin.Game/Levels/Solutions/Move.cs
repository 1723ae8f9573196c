using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Levels.Solutions;

/// <summary>One thing that a player does. Places are in world units.</summary>
public abstract record Move
{
    private const string Forms =
        "an id, 'tap x y', 'drag x y x y', 'swipe x y x y', 'wait seconds', 'after seconds', 'fight', 'fight twice' or 'fight bow'";

    /// <summary>The move as the level's file has it.</summary>
    public string Text { get; private init; } = "";

    public static Move Read(ContentNode node)
    {
        var words = node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is ["fight", ..])
            return ReadFight(node, words) with { Text = node.Text };
        var numbers = words.Skip(1).Select(word => node.Excerpt(word).As<float>()).ToArray();
        Move move = (words.FirstOrDefault(), numbers) switch
        {
            ("tap", [var x, var y]) => new Touch(Gesture.Tap(new(x, y))),
            ("drag", [var x, var y, var toX, var toY]) => new Touch(Gesture.Drag(new(x, y), new(toX, toY))),
            ("swipe", [var x, var y, var toX, var toY]) => new Touch(Gesture.Swipe(new(x, y), new(toX, toY))),
            ("wait", [var seconds]) => new Pause(seconds, IsExact: false),
            ("after", [var seconds]) => new Pause(seconds, IsExact: true),
            (var word, []) when int.TryParse(word, out var id) => new Work(id),
            _ => throw node.Error($"'{node.Text}' is not a move: write {Forms}"),
        };
        return move with { Text = node.Text };
    }

    private static Fight ReadFight(ContentNode node, string[] words) => words switch
    {
        [_] => new Fight(Blows.Strike),
        [_, "twice"] => new Fight(Blows.DoubleStrike),
        [_, "bow"] => new Fight(Blows.Bow),
        _ => throw node.Error($"'{node.Text}' is not a move: write {Forms}"),
    };

    /// <summary>Works a mechanism by its own gesture.</summary>
    public sealed record Work(int Id) : Move;

    public sealed record Touch(Gesture Gesture) : Move;

    /// <summary>Fights the duel that the knight walks into, by taps on its buttons, until the foe is beaten.</summary>
    public sealed record Fight(Blows Blow) : Move;

    public enum Blows { Strike, DoubleStrike, Bow }

    /// <summary>Holds the next move back. An exact pause is a matter of timing, so even a slow player keeps to it.</summary>
    public sealed record Pause(float Seconds, bool IsExact) : Move;
}
