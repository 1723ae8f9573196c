namespace Tovrin.Game.Platform.Analytics;

/// <summary>Writes app-analytics events to the services log.</summary>
public sealed class LocalAppAnalytics : LocalService, IAppAnalytics
{
    // The check is asked in the middle of play, so the routine that answers it is made with the service.
    private readonly RoutinePool<Answering> answers = new(ready: 1);

    public void CheckDependencies(Action<bool> answered) => Run(answers.Take().Of(answered));

    public void LogEvent(string name, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        ServicesLog.Write("app", name, parameters);

    /// <summary>Answers that the service is there, a frame later, as the other local services do.</summary>
    private sealed class Answering : KeptRoutine
    {
        private Action<bool>? answered;
        private bool waited;

        public Answering Of(Action<bool> answered)
        {
            (this.answered, waited) = (answered, false);
            return this;
        }

        protected override bool Step(out Wait wait)
        {
            wait = Wait.RealSeconds(0);
            if (!waited)
                return waited = true;
            answered!(true);
            return false;
        }

        protected override void Clear() => answered = null;
    }
}
