/*
 * Carries one advert through its states, while the service that made it supplies the timing and
 * the single screen slot. Load queues the advert with the service, whose frames add up LoadElapsed
 * and then call FinishLoad. Show claims the screen through TryPutOnScreen, and the service calls
 * FinishShow on closing. The state changes before each event is raised, so handlers already see
 * the new one.
 */
namespace Tharvalis.Engine;

/// <summary>An interstitial of the <see cref="LocalAdvertService"/>: the game's own house advert.</summary>
public sealed class LocalInterstitialAd : InterstitialAd
{
    private readonly LocalAdvertService service;
    private InterstitialState state;

    internal LocalInterstitialAd(LocalAdvertService service, string adUnitId) : base(adUnitId) => this.service = service;

    public override InterstitialState State => state;

    /// <summary>The request of the last load.</summary>
    public AdRequest? Request { get; private set; }

    /// <summary>Why the last load failed, or null.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>Unscaled seconds the current load has run.</summary>
    internal float LoadElapsed { get; set; }

    /// <summary>The frame in which the current load was asked for; only later frames count toward it.</summary>
    internal long LoadRequestFrame { get; private set; }

    public override void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Other states go on to load; a call while Loading restarts the clock without queuing the
        // advert twice.
        switch (state)
        {
            case InterstitialState.Destroyed:
                service.Log("Advert not loaded: the interstitial was destroyed.");
                return;
            case InterstitialState.Showing:
                service.Log("Advert not loaded: the interstitial is on screen.");
                return;
        }
        Request = request;
        FailureReason = null;
        LoadElapsed = 0f;
        // The service skips frames up to this one: a load asked for in frame 10 first gains time
        // in frame 11.
        LoadRequestFrame = service.CurrentFrame;
        state = InterstitialState.Loading;
        service.StartLoading(this);
    }

    public override bool IsLoaded() => state == InterstitialState.Loaded;

    public override void Show()
    {
        if (state != InterstitialState.Loaded)
        {
            service.Log(state == InterstitialState.Loading
                ? "Advert not shown: the interstitial is still loading."
                : "Advert not shown: no interstitial has been loaded.");
            return;
        }
        // If another advert holds the screen, this one stays Loaded and can be shown later.
        if (!service.TryPutOnScreen(this)) return;
        state = InterstitialState.Showing;
        RaiseOpening();
    }

    public override void Destroy()
    {
        if (state == InterstitialState.Destroyed) return;
        // Leaving Loading also makes the service skip an advert already picked to finish this
        // frame. No closed event is raised, even from Showing.
        state = InterstitialState.Destroyed;
        service.Forget(this);
    }

    internal void FinishLoad(string? failure)
    {
        if (failure == null)
        {
            state = InterstitialState.Loaded;
            RaiseLoaded();
        }
        else
        {
            state = InterstitialState.FailedToLoad;
            FailureReason = failure;
            RaiseFailedToLoad(failure);
        }
    }

    /// <summary>
    /// The service frees its screen slot first, so a closed handler can show another advert or
    /// reload this one.
    /// </summary>
    internal void FinishShow()
    {
        state = InterstitialState.Closed;
        RaiseClosed();
    }
}
