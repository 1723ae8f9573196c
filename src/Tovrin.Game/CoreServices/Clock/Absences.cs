/*
 * Keeps a running total of the seconds away and, for each class, the total at which it was last
 * served. Subscribing and reporting both end in the same step, which pays a class the difference.
 */
namespace Tovrin.Game.CoreServices.Clock;

/// <summary>Tells each class of subscriber of each absence exactly once, even if it lives in a scene loaded later.</summary>
internal sealed class Absences
{
    public const string Tag = "[#OTC]";

    private readonly List<Action<float>> handlers = [];
    private readonly Dictionary<Type, double> delivered = [];
    private double total;

    public void Subscribe(Action<float> handler)
    {
        handlers.Add(handler);
        Serve(handler);
    }

    public void Unsubscribe(Action<float> handler) => handlers.Remove(handler);

    public void Report(float seconds)
    {
        Log.Info($"<color=yellow>{Tag}Invoke offline Time:{seconds:f0}  multiplayer:1.0 subscribers:{handlers.Count} </color>");
        total += seconds;
        // Goes through a copy, so a handler may subscribe or unsubscribe while it is being told.
        handlers.ToList().ForEach(Serve);
    }

    public void Forget()
    {
        total = 0;
        delivered.Clear();
    }

    private void Serve(Action<float> handler)
    {
        var subscriber = handler.Target?.GetType() ?? handler.Method.DeclaringType!;
        // After absences of 60 and 100 seconds, a class served at 60 is owed 160 - 60 = 100, a new
        // one 160.
        var owed = total - delivered.GetValueOrDefault(subscriber);
        // Noted before the call, so a second handler of the same class is owed 0 and is not
        // called.
        delivered[subscriber] = total;
        if (owed <= 0)
            return;
        Log.Info($"{Tag}Invoke method: {handler.Method.Name}");
        handler((float)owed);
    }
}
