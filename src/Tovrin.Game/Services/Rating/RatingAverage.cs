/*
 * Writes the rating as text and rebuilds the row of star images from nothing on each call.
 */
namespace Tovrin.Game.Services.Rating;

/// <summary>Shows an average rating as a number and a row of five stars.</summary>
public sealed class RatingAverage : Component
{
    private const int Stars = 5;
    private const float HalfStar = 0.5f;

    public required Label text;
    public required Picture Star, halfStar, emptyStar;
    public required Entity groupStar;
    public float starSize = 64;

    public void SetRating(float rating)
    {
        text.Text = $"{rating}";
        // From 4.5 up the row is full; otherwise 4.6 would end in a half star.
        var shown = rating >= Stars - HalfStar ? Stars : rating;
        // The list is a copy, because destroying a child changes the collection being walked.
        foreach (var old in groupStar.Children.ToList())
            old.DestroyNow();
        for (var i = 0; i < Stars; i++)
        {
            // For 3.7 the differences are 3.7, 2.7, 1.7, 0.7 and -0.3: three full stars, a half
            // and an empty one.
            var picture = (shown - i) switch { >= 1 => Star, >= HalfStar => halfStar, _ => emptyStar };
            new Entity("Star", groupStar).Add(new Image { Picture = picture, Size = new(starSize) });
        }
    }
}
