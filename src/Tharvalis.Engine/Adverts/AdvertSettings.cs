namespace Tharvalis.Engine;

/// <summary>
/// The account settings of the advert service: the application's identifier and the
/// interstitial advert unit. These are configuration of the build; code takes them from here
/// (<see cref="Default"/>) and never spells them out itself.
/// </summary>
public sealed class AdvertSettings
{
    /// <summary>This build's application identifier at the advert service.</summary>
    public const string BuildApplicationId = "tharvalis-house-app";

    /// <summary>This build's interstitial advert unit.</summary>
    public const string BuildInterstitialUnitId = "tharvalis-house-interstitial";

    /// <summary>The settings of this build.</summary>
    public static AdvertSettings Default { get; } = new();

    public string ApplicationId { get; init; } = BuildApplicationId;

    public string InterstitialUnitId { get; init; } = BuildInterstitialUnitId;

    /// <summary>How long a load takes, in seconds of real (unscaled) time.</summary>
    public float LoadSeconds { get; init; } = 0.5f;

    /// <summary>Real seconds an advert stays up before the player may close it.</summary>
    public float CloseAfterSeconds { get; init; } = 1.5f;

    /// <summary>When set, an advert closes by itself after this many real seconds (runs with nobody at the keys).</summary>
    public float? AutoCloseSeconds { get; init; }

    /// <summary>The service has no advert to give: every load fails once its time is up.</summary>
    public bool NoFill { get; init; }
}
