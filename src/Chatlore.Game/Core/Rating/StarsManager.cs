using Chatlore.Engine;

namespace Tollbrook.Glimmerly;

public delegate void RatingChangedHandler(int index);

/// <summary>The row of stars: element i stands for a rating of (i + 1) × 0.5 stars, so each element is half a star.</summary>
public sealed class StarsManager : Component
{
    /// <summary>Raised with the index of the tapped element.</summary>
    public static event RatingChangedHandler? onNewratingEvent;

    public Image[] stars = [];

    /// <summary>No star is lit.</summary>
    protected override void Awake()
    {
        foreach (var star in stars) SetStarFill(star, false);
    }

    /// <summary>Lights the elements up to <paramref name="index"/>, dims the rest and reports the rating.</summary>
    public void OnClicked(int index)
    {
        for (var i = 0; i < stars.Length; i++) SetStarFill(stars[i], i <= index);
        onNewratingEvent?.Invoke(index);
    }

    private static void SetStarFill(Image star, bool lit) => star.Alpha = lit ? 1 : 0;
}
