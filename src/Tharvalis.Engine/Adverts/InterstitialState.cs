namespace Tharvalis.Engine;

/// <summary>Where an interstitial advert is in its life.</summary>
public enum InterstitialState : byte
{
    /// <summary>Made, never loaded.</summary>
    Idle,
    Loading,
    Loaded,
    FailedToLoad,

    /// <summary>On screen.</summary>
    Showing,

    /// <summary>Shown and closed; it must be loaded again before it can be shown again.</summary>
    Closed,
    Destroyed,
}
