namespace Tharvalis.Engine;

/// <summary>
/// A full-screen advert for one advert unit, made by <see cref="IAdvertService.CreateInterstitial"/>.
/// Load it with a request; once <see cref="IsLoaded"/> is true it can be shown; it reports its
/// progress through the events, on the game's frames.
/// </summary>
public abstract class InterstitialAd
{
    protected InterstitialAd(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public abstract InterstitialState State { get; }

    public event Action? OnAdLoaded;

    /// <summary>The load failed; the text says why.</summary>
    public event Action<string>? OnAdFailedToLoad;

    /// <summary>The advert went on screen.</summary>
    public event Action? OnAdOpening;

    /// <summary>The player closed the advert.</summary>
    public event Action? OnAdClosed;

    /// <summary>Starts loading (again), dropping an advert loaded before.</summary>
    public abstract void Load(AdRequest request);

    /// <summary>A loaded advert is ready to show. An advert that has been shown is no longer loaded.</summary>
    public abstract bool IsLoaded();

    /// <summary>Shows the advert when it is loaded; otherwise does nothing.</summary>
    public abstract void Show();

    /// <summary>Releases the advert; it can no longer be loaded or shown.</summary>
    public abstract void Destroy();

    protected void RaiseLoaded() => OnAdLoaded?.Invoke();

    protected void RaiseFailedToLoad(string why) => OnAdFailedToLoad?.Invoke(why);

    protected void RaiseOpening() => OnAdOpening?.Invoke();

    protected void RaiseClosed() => OnAdClosed?.Invoke();
}
