namespace Tovrin.Tools.Sound.Recipes;

/// <summary>A frequency that slides through evenly spaced stops, at an even pace to the ear.</summary>
public sealed class Glide(params double[] stops)
{
    public double At(double progress)
    {
        if (stops.Length == 1 || progress >= 1)
            return stops[^1];
        var place = progress * (stops.Length - 1);
        var stop = (int)place;
        return stops[stop] * Math.Pow(stops[stop + 1] / stops[stop], place - stop);
    }
}
