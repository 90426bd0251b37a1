using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The advert service of this build: no network, the game's own house advert. It lives as a
/// component on a scene object (see <see cref="AdvertServices"/>) and works on the world's
/// frames, so it is as deterministic as the rest of the game:
/// <list type="bullet">
/// <item>an initialisation completes on the first frame after it was asked for;</item>
/// <item>a load completes once <see cref="AdvertSettings.LoadSeconds"/> of unscaled time has
/// passed over the frames after it was asked for (pausing the game does not stop it); it fails
/// for an advert unit other than the configured one, or when the settings say there is no
/// advert to give;</item>
/// <item>a loaded advert, shown, covers the canvas; once it has been up for
/// <see cref="AdvertSettings.CloseAfterSeconds"/> the player closes it with Enter, Escape,
/// Space, Backspace (the gamepad's A, Start and B) or a click; with
/// <see cref="AdvertSettings.AutoCloseSeconds"/> set (headless runs) it closes by itself;
/// showing an advert that is not loaded does nothing but log a line;</item>
/// <item>while an advert is up it is the canvas's modal screen: the game under it neither
/// runs (its clock stands still) nor takes any input.</item>
/// </list>
/// </summary>
public sealed class LocalAdvertService : Component, IAdvertService, IDrawable, IUiModal
{
    /// <summary>The advert draws above everything else on the canvas.</summary>
    public const float DrawOrder = 1_000_000f;

    public const string Title = "Tharvalis";
    public const string Tagline = "Fight through the arena and the corridors in four episodes.";
    public const string CloseLabel = "X";
    public const string WaitHint = "One moment...";
    public const string CloseHint = "Press Enter or click to continue";

    /// <summary>The close button, in canvas pixels: its centre and its size.</summary>
    public static readonly Vector2 CloseButtonCenter = new(CameraView.CanvasWidth - 52f, 52f);
    public static readonly Vector2 CloseButtonSize = new(64f, 64f);

    // A little slack so that 30 frames of 1/60 s count as the half second they are.
    private const float TimeSlack = 1e-4f;

    private static readonly InitializationStatus Ready = new(true, "house adverts, no network");

    private readonly List<(Action<InitializationStatus> Callback, long Frame)> pendingInits = new();
    private readonly List<Action<InitializationStatus>> dueInits = new();
    private readonly List<LocalInterstitialAd> loading = new();
    private readonly List<LocalInterstitialAd> finished = new();
    private LocalInterstitialAd? showing;
    private long shownFrame;
    private double shownAt;

    public LocalAdvertService() : this(AdvertSettings.Default) { }

    public LocalAdvertService(AdvertSettings settings) => Settings = settings;

    public AdvertSettings Settings { get; set; }

    /// <summary>The card's headline (the game sets its own announcement).</summary>
    public string Headline { get; set; } = Title;

    /// <summary>The card's line under the headline.</summary>
    public string Line { get; set; } = Tagline;

    /// <summary>The card's foot while it cannot be closed yet, and once it can (the game gives them in its language).</summary>
    public string WaitText { get; set; } = WaitHint;

    public string CloseText { get; set; } = CloseHint;

    /// <summary>The headline's size, in canvas pixels.</summary>
    public const float HeadlineSize = 58f;

    /// <summary>The widest a line of the card may be, in canvas pixels: a longer one is drawn smaller.</summary>
    public const float TextWidth = CameraView.CanvasWidth - 120f;

    /// <summary>The advert on screen may be closed now.</summary>
    public bool CanClose => showing != null && Time.UnscaledTime - shownAt + TimeSlack >= Settings.CloseAfterSeconds;

    bool IUiModal.IsModalUp => showing != null;

    /// <summary>The service has completed an initialisation.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The advert on screen, or null.</summary>
    public InterstitialAd? Showing => showing;

    public bool IsShowing => showing != null;

    /// <summary>The point lies on the close button.</summary>
    public static bool IsOnCloseButton(Vector2 canvasPoint)
    {
        var d = canvasPoint - CloseButtonCenter;
        return MathF.Abs(d.X) <= CloseButtonSize.X / 2f && MathF.Abs(d.Y) <= CloseButtonSize.Y / 2f;
    }

    // ---------------------------------------------------------------- the service

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        pendingInits.Add((onComplete, CurrentFrame));
    }

    public InterstitialAd CreateInterstitial(string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        return new LocalInterstitialAd(this, adUnitId);
    }

    public AdRequest BuildDefaultRequest() => new();

    // ---------------------------------------------------------------- the frames

    internal long CurrentFrame => World.Time.FrameCount;

    internal void StartLoading(LocalInterstitialAd ad)
    {
        if (!loading.Contains(ad)) loading.Add(ad);
    }

    internal bool TryPutOnScreen(LocalInterstitialAd ad)
    {
        if (showing != null)
        {
            Log("Advert not shown: another advert is on screen.");
            return false;
        }
        showing = ad;
        shownFrame = CurrentFrame;
        shownAt = Time.UnscaledTime;
        return true;
    }

    internal void Forget(LocalInterstitialAd ad)
    {
        loading.Remove(ad);
        if (showing == ad) showing = null;
    }

    public override void OnFrame()
    {
        long frame = Time.FrameCount;
        float dt = Time.UnscaledDeltaTime;

        // Initialisations asked for before this frame complete now.
        for (int i = 0; i < pendingInits.Count; i++)
        {
            if (pendingInits[i].Frame >= frame) continue;
            dueInits.Add(pendingInits[i].Callback);
            pendingInits.RemoveAt(i--);
        }
        if (dueInits.Count > 0)
        {
            IsInitialized = true;
            for (int i = 0; i < dueInits.Count; i++) dueInits[i](Ready);
            dueInits.Clear();
        }

        // Loads run on unscaled time, counted from the frame after the request.
        for (int i = 0; i < loading.Count; i++)
        {
            var ad = loading[i];
            if (ad.LoadRequestFrame >= frame) continue;
            ad.LoadElapsed += dt;
            if (ad.LoadElapsed + TimeSlack < Settings.LoadSeconds) continue;
            finished.Add(ad);
            loading.RemoveAt(i--);
        }
        for (int i = 0; i < finished.Count; i++)
        {
            var ad = finished[i];
            if (ad.State != InterstitialState.Loading) continue;
            ad.FinishLoad(FailureOf(ad));
        }
        finished.Clear();

        // Headless runs have nobody to close it.
        if (showing != null && Settings.AutoCloseSeconds is float auto && Time.UnscaledTime - shownAt + TimeSlack >= auto)
            Close();
    }

    public override void OnCreate() => World.Ui.AddModal(this);

    internal override void EngineRemoved() => World.Ui.RemoveModal(this);

    /// <summary>The frame's input while the advert is up: only the advert sees it.</summary>
    void IUiModal.TakeInput(InputState input)
    {
        if (showing != null && Time.FrameCount > shownFrame && CanClose && ClosePressed(input)) Close();
    }

    private void Close()
    {
        var ad = showing;
        if (ad == null) return;
        showing = null;
        ad.FinishShow();
    }

    private string? FailureOf(LocalInterstitialAd ad)
    {
        if (!string.Equals(ad.AdUnitId, Settings.InterstitialUnitId, StringComparison.Ordinal))
            return $"no advert unit '{ad.AdUnitId}' in this application";
        if (Settings.NoFill) return "no advert to show";
        return null;
    }

    /// <summary>The size a line is drawn at: <paramref name="size"/>, or smaller when it would be wider than <see cref="TextWidth"/>.</summary>
    private float Fitted(string text, float size)
    {
        float w = World.Ui.MeasureText(text, size);
        return w > TextWidth ? size * TextWidth / w : size;
    }

    private static bool ClosePressed(InputState input) =>
        input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)
        || input.GetKeyDown(Key.Backspace) || input.Taps.Count > 0;

    // ---------------------------------------------------------------- the house advert

    public void Draw(DrawList list)
    {
        if (showing == null) return;
        const DrawSpace s = DrawSpace.Screen;
        var center = new Vector2(CameraView.CanvasWidth / 2f, CameraView.CanvasHeight / 2f);
        var sand = new Color(214, 168, 92);
        var ember = new Color(196, 72, 40);

        // Opaque: nothing of the screen it covers shows through the card.
        list.Rect(s, DrawOrder, center, new Vector2(CameraView.CanvasWidth, CameraView.CanvasHeight), new Color(14, 12, 20));
        // A sun over the arena wall and a raised sword.
        list.Circle(s, DrawOrder + 1, new Vector2(center.X, 470f), 120f, ember.WithAlpha((byte)140));
        list.Rect(s, DrawOrder + 2, new Vector2(center.X, 560f), new Vector2(CameraView.CanvasWidth, 160f), new Color(58, 44, 36));
        list.Line(s, DrawOrder + 3, new Vector2(center.X, 560f), new Vector2(center.X, 390f), 8f, new Color(210, 214, 224));
        list.Line(s, DrawOrder + 3, new Vector2(center.X - 34f, 540f), new Vector2(center.X + 34f, 540f), 10f, sand);

        // (The headline's size is one whose glyphs the window makes with every letter at once, so the
        // card never makes a title size again for its letters while it shows.)
        float headline = Fitted(Headline, HeadlineSize);
        list.Text(s, DrawOrder + 4, new Vector2(center.X, 198f - headline / 2f), Headline, headline, sand, TextAlign.Center);
        list.Text(s, DrawOrder + 4, new Vector2(center.X, 290f), Line, Fitted(Line, 30f), Color.White, TextAlign.Center);

        bool closable = CanClose;
        string foot = closable ? CloseText : WaitText;
        list.Text(s, DrawOrder + 4, new Vector2(center.X, 660f), foot, Fitted(foot, 26f), closable ? Color.White : new Color(170, 160, 150),
            TextAlign.Center);
        // A card that closes by itself shows how long it stays.
        if (Settings.AutoCloseSeconds is float auto && auto > 0f)
        {
            float left = Math.Clamp(1f - (float)(Time.UnscaledTime - shownAt) / auto, 0f, 1f);
            list.Rect(s, DrawOrder + 4, new Vector2(center.X, 700f), new Vector2(400f * left, 6f), sand.WithAlpha((byte)200));
        }
        if (!closable) return;
        list.Rect(s, DrawOrder + 5, CloseButtonCenter, CloseButtonSize, new Color(40, 36, 48), 0f, sand, 3f);
        list.Text(s, DrawOrder + 6, CloseButtonCenter - new Vector2(0f, 22f), CloseLabel, 40f, Color.White, TextAlign.Center);
    }
}
