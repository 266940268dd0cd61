namespace Tollbrook.Glimmerly;

/// <summary>The rating dialog's settings record "RateUsSettings.json": the threshold and the feedback mail.</summary>
public sealed record RateUsSettings
{
    public const string AssetName = "RateUsSettings";

    /// <summary>The lowest rating, in stars, that offers the store page.</summary>
    public float numberOfStarsToAcceptReview { get; init; } = 3.5f;
    public string email { get; init; } = "feedback@example.org";
    public string subject { get; init; } = "My Subject";
    public string body { get; init; } = "My Body\r\nFull of non-escaped chars";
}
