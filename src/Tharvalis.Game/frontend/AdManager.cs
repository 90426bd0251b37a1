using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The scene's advert manager on the game's own house-advert service (no network): it starts
/// the service, loads an interstitial when asked and shows it when it has loaded. The card
/// shows the scene's announcement (<see cref="headline"/>, <see cref="line"/>).
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>The application's identifier at the advert service (not passed to it).</summary>
    public string id = AdvertSettings.BuildApplicationId;

    /// <summary>The interstitial advert unit every load uses.</summary>
    public string Intertial_Add_Id = AdvertSettings.BuildInterstitialUnitId;

    /// <summary>The advert of the last load; none before the first.</summary>
    public InterstitialAd? interstitial;

    /// <summary>The announcement the house advert shows.</summary>
    public string headline = LocalAdvertService.Title;
    public string line = LocalAdvertService.Tagline;

    private static readonly Action<InitializationStatus> Ignore = static _ => { };

    public override void OnFirstFrame() => World.AdvertService().Initialize(Ignore);

    /// <summary>A new advert for the unit, replacing the one held, and its load.</summary>
    public void reklamyukle()
    {
        var service = World.AdvertService();
        interstitial?.Destroy();
        interstitial = service.CreateInterstitial(Intertial_Add_Id);
        interstitial.Load(service.BuildDefaultRequest());
    }

    /// <summary>Shows the held advert if it has loaded; otherwise nothing.</summary>
    public void reklamshow()
    {
        var ad = interstitial;
        if (ad == null || !ad.IsLoaded()) return;
        if (World.AdvertService() is LocalAdvertService local)
        {
            local.Headline = headline;
            local.Line = line;
        }
        ad.Show();
    }
}
