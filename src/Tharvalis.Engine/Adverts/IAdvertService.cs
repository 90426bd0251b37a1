namespace Tharvalis.Engine;

/// <summary>
/// The interstitial advert service: initialise it, make an interstitial advert for an advert
/// unit, build a request and load the advert with it, ask whether it is loaded, show it.
/// Completions and events arrive on the game's own frames, never on another thread.
/// </summary>
public interface IAdvertService
{
    /// <summary>Starts the service; <paramref name="onComplete"/> is called on a later frame (each call gets its own completion).</summary>
    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>A new interstitial advert for the advert unit, not yet loading.</summary>
    InterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>A request with no targeting and no extras.</summary>
    AdRequest BuildDefaultRequest();
}
