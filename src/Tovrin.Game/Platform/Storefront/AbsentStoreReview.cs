namespace Tovrin.Game.Platform.Storefront;

/// <summary>A desktop has no store to review the game in.</summary>
public sealed class AbsentStoreReview : LocalService, IStoreReview
{
    public void Review(Action<string?> ended) => Later(() => ended("NoStore"));
}
