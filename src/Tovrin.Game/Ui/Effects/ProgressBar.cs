namespace Tovrin.Game.Ui.Effects;

/// <summary>A bar that glides to each new value, also while the game is paused.</summary>
public sealed class ProgressBar : Component
{
    public readonly Signal OnFillComplete = new();

    public required Image filler;

    /// <summary>The share of the way that is covered in a second.</summary>
    public float fillSpeed = 2;

    private Routine fillCoroutine;

    public float curVal { get; private set; }

    public void SetVal(float value, bool immediately)
    {
        fillCoroutine.Stop();
        var start = curVal;
        if (immediately)
            Show(value);
        else
            fillCoroutine = Run(Tween(1 / fillSpeed, Move, realTime: true).Then(OnFillComplete.Raise));

        void Move(float share) => Show(float.Lerp(start, value, share));
    }

    private void Show(float value) => filler.Fill = curVal = MathF.Min(value, 1);
}
