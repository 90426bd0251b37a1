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

    /// <summary>How long the card stays up when nobody presses anything; a press closes it sooner once it may be closed.</summary>
    public const float CardSeconds = 4f;

    public override void OnFirstFrame()
    {
        var service = World.AdvertService();
        // The card goes on by itself: a player who does not know to press a key is not held by it.
        if (service is LocalAdvertService { Settings.AutoCloseSeconds: null } local)
            local.Settings = new AdvertSettings
            {
                ApplicationId = local.Settings.ApplicationId, InterstitialUnitId = local.Settings.InterstitialUnitId,
                LoadSeconds = local.Settings.LoadSeconds, CloseAfterSeconds = local.Settings.CloseAfterSeconds,
                NoFill = local.Settings.NoFill, AutoCloseSeconds = CardSeconds,
            };
        service.Initialize(Ignore);
    }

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
            local.WaitText = GameText.Get("advert.wait");
            local.CloseText = GameText.Get("advert.close");
        }
        ad.Show();
    }
}
