namespace Tovrin.Game.Platform.Storefront;

/// <summary>A store's review dialog, which opens inside the game.</summary>
public interface IStoreReview
{
    /// <summary>Requests and launches the review, and answers with the name of an error or with null.</summary>
    void Review(Action<string?> ended);
}
