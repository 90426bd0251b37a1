/*
 * Drives the local advert service through a World stepped by hand at 60 frames a second, with
 * input from a script indexed by frame. An advert is created, loaded for half a second, shown and
 * closed, and the tests check its state, its events, the log and the texts on screen at each
 * stage. Most tests start from LoadedAd, which uses up the first 30 frames, so their script
 * indices count from there. Two small components play the game's side: one shows an advert on a
 * tap, the other counts what input reaches it.
 */
using System.Globalization;
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Adverts;

public class LocalAdvertServiceTests
{
    /// <summary>
    /// Half a second is 30 of these steps and a second and a half is 90; the step counts in the
    /// tests rest on this.
    /// </summary>
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The invariant culture keeps the decimal point a point; a decimal comma would be mixed up
    /// with the comma between x and y.
    /// </summary>
    private static string At(Vector2 p) =>
        p.X.ToString(CultureInfo.InvariantCulture) + "," + p.Y.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Taken from the service's own constant, so the scripts still hit the button if it moves.
    /// </summary>
    private static readonly string CloseTap = "Tap:" + At(LocalAdvertService.CloseButtonCenter);

    private static World NewWorld(string script = "") => new(new WorldOptions { Input = ScriptedInput.Parse(script) });

    private static void Steps(World world, int n)
    {
        for (int i = 0; i < n; i++) world.Step(Frame);
    }

    /// <summary>
    /// Takes exactly 30 steps, script indices 0 to 29, so the next step a test makes reads index
    /// 30. Input meant for the shown advert has to be scripted from 30 on.
    /// </summary>
    private static InterstitialAd LoadedAd(World world)
    {
        var service = world.AdvertService();
        var ad = service.CreateInterstitial(AdvertSettings.Default.InterstitialUnitId);
        ad.Load(service.BuildDefaultRequest());
        Steps(world, 30);
        Assert.True(ad.IsLoaded());
        return ad;
    }

    /// <summary>
    /// Builds a new draw list from the world's present state, so it shows what would be painted now
    /// without advancing a frame. Texts in world space are left out.
    /// </summary>
    private static List<string> ScreenTexts(World world)
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        var texts = new List<string>();
        foreach (ref readonly var c in list.Commands)
            if (c.Kind == DrawKind.Text && c.Space == DrawSpace.Screen) texts.Add(list.TextOf(c));
        return texts;
    }

    /// <summary>Asks for the service the way the game's advert manager does: on its first frame, and shows on a tap.</summary>
    private sealed class AdUser : Component
    {
        /// <summary>
        /// -1 means that the callback has not run; no frame has that number.
        /// </summary>
        public long InitializedOnFrame = -1;
        public InterstitialAd? Ad;

        /// <summary>
        /// The frame number is read when the callback runs, not when the service is asked, which is
        /// how the test sees the delay.
        /// </summary>
        public override void OnFirstFrame() => World.AdvertService().Initialize(_ => InitializedOnFrame = Time.FrameCount);

        public override void OnFrame()
        {
            // Show runs inside a step that still carries the tap, so the advert opens while its
            // own opening tap is in the input. Ad stays null until a test sets it.
            if (Ad != null && World.Input.Taps.Count > 0) Ad.Show();
        }
    }

    [Fact]
    public void InitialisationCompletesOnTheFrameAfterItWasAskedFor()
    {
        var world = NewWorld();
        AdUser user;
        using (world.Building()) user = world.CreateObject("AdManager").AddComponent<AdUser>();

        world.Step(Frame);
        Assert.Equal(-1, user.InitializedOnFrame);
        world.Step(Frame);
        // Asked for during the first step, completed during the second.
        Assert.Equal(2, user.InitializedOnFrame);

        // Asked between frames, it completes in the next one, once per request.
        var calls = new List<InitializationStatus>();
        // Both requests must stay unanswered until a step runs; the three steps afterwards would
        // reveal a callback that runs twice.
        world.AdvertService().Initialize(calls.Add);
        world.AdvertService().Initialize(calls.Add);
        Assert.Empty(calls);
        Steps(world, 3);
        Assert.Equal(2, calls.Count);
        Assert.True(calls[0].IsReady);
    }

    /// <summary>
    /// With a time scale of 0 the game clock stands still, so only a load that counts unscaled time
    /// can finish.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void ALoadTakesHalfASecondOfRealTimeWhateverTheGameClock(float timeScale)
    {
        var world = NewWorld();
        world.Time.TimeScale = timeScale;
        var service = world.AdvertService();
        var ad = service.CreateInterstitial(AdvertSettings.Default.InterstitialUnitId);
        int loaded = 0;
        ad.OnAdLoaded += () => loaded++;

        ad.Load(service.BuildDefaultRequest());
        // 29 steps are 0.483 seconds, one frame short of the half second.
        Steps(world, 29);
        Assert.False(ad.IsLoaded());
        Assert.Equal(InterstitialState.Loading, ad.State);

        world.Step(Frame);
        Assert.True(ad.IsLoaded());
        // Further steps after loading must not raise the event again.
        Steps(world, 5);
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void TheDefaultRequestIsEmpty()
    {
        var request = NewWorld().AdvertService().BuildDefaultRequest();
        Assert.True(request.IsEmpty);
    }

    /// <summary>
    /// One case asks for a unit the settings do not know; the other asks for the right unit from a
    /// service told to have nothing to offer.
    /// </summary>
    [Theory]
    [InlineData("someone-elses-unit", false, "no advert unit 'someone-elses-unit' in this application")]
    [InlineData(AdvertSettings.BuildInterstitialUnitId, true, "no advert to show")]
    public void AFailedLoadReportsWhyAndNeverReportsLoaded(string unit, bool noFill, string why)
    {
        var world = NewWorld();
        // Built and attached by hand, so that the case's NoFill setting applies to this service.
        var service = new LocalAdvertService(new AdvertSettings { NoFill = noFill });
        world.CreateObject("Adverts").AddComponent(service);
        var ad = service.CreateInterstitial(unit);
        var failures = new List<string>();
        ad.OnAdFailedToLoad += failures.Add;

        ad.Load(service.BuildDefaultRequest());
        // Twice the normal loading time, so a late success or a repeated failure would show up.
        Steps(world, 60);

        Assert.Equal(new[] { why }, failures);
        Assert.False(ad.IsLoaded());
        // Show after a failed load must leave the service with nothing on screen.
        ad.Show();
        Assert.False(service.IsShowing);
    }

    [Fact]
    public void ShowingAnAdvertThatIsNotLoadedDoesNothingButLogALine()
    {
        var world = NewWorld();
        var service = world.AdvertService();
        var ad = service.CreateInterstitial(AdvertSettings.Default.InterstitialUnitId);
        int opened = 0;
        ad.OnAdOpening += () => opened++;

        ad.Show();
        // Only the last log line is compared, so this check has to follow Show directly.
        Assert.Equal("Advert not shown: no interstitial has been loaded.", world.Log.Lines[^1]);

        ad.Load(service.BuildDefaultRequest());
        // 10 of the 30 frames have passed, so the reason logged changes from not loaded to still
        // loading.
        Steps(world, 10);
        ad.Show();
        Assert.Equal("Advert not shown: the interstitial is still loading.", world.Log.Lines[^1]);

        // One more step gives a wrongly opened advert the chance to appear before the checks.
        world.Step(Frame);
        Assert.Equal(0, opened);
        Assert.Equal(InterstitialState.Loading, ad.State);
        Assert.DoesNotContain(LocalAdvertService.Title, ScreenTexts(world));
    }

    [Fact]
    public void AShownAdvertCoversTheCanvasAndCanBeClosedOnlyAfterASecondAndAHalf()
    {
        // Shown after frame 30 (0.5 s); closable from 2.0 s, the frame with input index 119.
        var world = NewWorld($"40 Tap:640,360\n41 Key:Space\n80 {CloseTap}\n125 {CloseTap}\n");
        var ad = LoadedAd(world);
        int opened = 0, closed = 0;
        ad.OnAdOpening += () => opened++;
        ad.OnAdClosed += () => closed++;

        ad.Show();
        Assert.Equal(1, opened);
        Assert.Equal(InterstitialState.Showing, ad.State);
        // Once shown, the advert no longer counts as loaded.
        Assert.False(ad.IsLoaded());

        var list = new DrawList();
        world.BuildDrawList(list);
        Assert.Contains(LocalAdvertService.Title, ScreenTexts(world));
        Assert.Contains(LocalAdvertService.WaitHint, ScreenTexts(world));
        Assert.DoesNotContain(LocalAdvertService.CloseLabel, ScreenTexts(world));
        bool covers = false;
        // A single command has to meet all the conditions at once; |= keeps a match from being
        // undone by the commands after it.
        foreach (ref readonly var c in list.Commands)
            covers |= c.Kind == DrawKind.Rect && c.Space == DrawSpace.Screen && c.B == new Vector2(1280, 720) && c.Fill.A > 200;
        Assert.True(covers);

        // A tap, a key and a tap on the close button all come too early.
        Steps(world, 89);
        // The 89 steps ran indices 30 to 118 and with them the inputs at 40, 41 and 80, none of
        // which may close the advert.
        Assert.Equal(InterstitialState.Showing, ad.State);
        Assert.Equal(0, closed);
        Assert.DoesNotContain(LocalAdvertService.CloseHint, ScreenTexts(world));
        // Index 119 is the 90th frame since Show, which makes 1.5 seconds: the hint and the close
        // button appear.
        world.Step(Frame);
        Assert.Contains(LocalAdvertService.CloseHint, ScreenTexts(world));
        Assert.Contains(LocalAdvertService.CloseLabel, ScreenTexts(world));

        // Indices 120 to 124 carry no input, so being closable alone does not close the advert;
        // the tap at 125 does.
        Steps(world, 5);
        Assert.Equal(InterstitialState.Showing, ad.State);
        world.Step(Frame);
        Assert.Equal(InterstitialState.Closed, ad.State);
        Assert.Equal(1, closed);
        Assert.False(ad.IsLoaded());
        Assert.DoesNotContain(LocalAdvertService.Title, ScreenTexts(world));
    }

    /// <summary>
    /// The same press is scripted twice: at 32, the third frame of the advert, where it must be
    /// ignored, and at 121, after the 90 frames are over, where it must close it.
    /// </summary>
    [Theory]
    [InlineData("Escape")]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("Backspace")]
    [InlineData("Tap")]
    public void OnceClosableAKeyAPadButtonOrAClickAnywhereClosesTheAdvert(string how)
    {
        string press = how == "Tap" ? "Tap:300,500" : "Key:" + how;
        var world = NewWorld($"32 {press}\n121 {press}\n");
        var ad = LoadedAd(world);
        ad.Show();

        // Runs indices 30 to 120, so the next step is the one that reads the second press.
        Steps(world, 91);
        Assert.Equal(InterstitialState.Showing, ad.State);
        world.Step(Frame);
        Assert.Equal(InterstitialState.Closed, ad.State);
    }

    [Fact]
    public void TheTapThatOpensTheAdvertDoesNotCloseIt()
    {
        // The tap at 40 opens the advert through AdUser, the one at 45 comes too early, and only
        // the one at 131 falls after the second and a half.
        var world = NewWorld($"40 {CloseTap}\n45 {CloseTap}\n131 {CloseTap}\n");
        AdUser user;
        using (world.Building()) user = world.CreateObject("AdManager").AddComponent<AdUser>();
        user.Ad = LoadedAd(world);

        // Runs up to index 129; the two steps after it include the tap at 131.
        Steps(world, 100);
        Assert.Equal(InterstitialState.Showing, user.Ad.State);
        Steps(world, 2);
        Assert.Equal(InterstitialState.Closed, user.Ad.State);
    }

    /// <summary>Counts what the game under the advert gets: frames with input, and game time.</summary>
    private sealed class GameUnder : Component
    {
        /// <summary>
        /// Counts a frame once, however many of the watched controls are active in it.
        /// </summary>
        public int FramesWithInput;
        public int Taps;

        public override void OnFrame()
        {
            var i = World.Input;
            if (i.GetKey(Key.D) || i.GetKeyDown(Key.Enter) || i.Touch.GetAxis("Horizontal") != 0f || i.Touch.GetButton("Fire1")) FramesWithInput++;
            Taps += i.Taps.Count;
        }
    }

    [Fact]
    public void WhileTheAdvertShowsTheGameUnderItNeitherRunsNorTakesInputAndTheClosingKeyDoesNotReachIt()
    {
        // D and the attack are held throughout; Enter closes the advert and stays held afterwards.
        var world = NewWorld("0-200 Key:D\n0-200 Horizontal=1\n0-200 Fire1\n50 Tap:640,360\n121-200 Key:Enter\n");
        var under = new GameUnder();
        using (world.Building()) world.CreateObject("Game").AddComponent(under);
        var ad = LoadedAd(world);
        // The held controls reached the game while the advert loaded, so the count is compared
        // with this value and not with zero.
        int before = under.FramesWithInput;
        ad.Show();
        double gameTime = world.Time.Time;

        // Runs indices 30 to 121, ending with the frame in which Enter closes the advert. That
        // frame must give the game neither the key nor any time.
        Steps(world, 92);
        Assert.Equal(InterstitialState.Closed, ad.State);
        Assert.Equal(gameTime, world.Time.Time, 6);
        Assert.Equal(before, under.FramesWithInput);
        Assert.Equal(0, under.Taps);

        // Held through the advert, the controls stay quiet until they are let go and pressed again.
        Steps(world, 10);
        // All the controls are still held in these ten frames, yet none may count, while the clock
        // below shows that the game is running again.
        Assert.Equal(before, under.FramesWithInput);
        Assert.True(world.Time.Time > gameTime);
    }

    [Fact]
    public void WithAutoCloseTheAdvertClosesByItselfAfterItsTime()
    {
        var world = NewWorld();
        // Set before LoadedAd asks the world for its service.
        world.UseAdvertSettings(new AdvertSettings { AutoCloseSeconds = 1.5f });
        var ad = LoadedAd(world);
        ad.Show();
        // 89 frames are just under 1.5 seconds; the 90th closes the advert without any input.
        Steps(world, 89);
        Assert.Equal(InterstitialState.Showing, ad.State);
        Steps(world, 1);
        Assert.Equal(InterstitialState.Closed, ad.State);
    }

    [Fact]
    public void LoadingALoadedAdvertAgainStartsANewLoad()
    {
        var world = NewWorld();
        var ad = LoadedAd(world);

        // The advert gives up its loaded state at once and needs the full 30 frames again, with
        // nothing carried over from the first load.
        ad.Load(world.AdvertService().BuildDefaultRequest());
        Assert.False(ad.IsLoaded());
        Steps(world, 29);
        Assert.False(ad.IsLoaded());
        world.Step(Frame);
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void OnlyOneAdvertIsOnScreenAtATime()
    {
        var world = NewWorld();
        var service = world.AdvertService();
        var first = service.CreateInterstitial(AdvertSettings.Default.InterstitialUnitId);
        var second = service.CreateInterstitial(AdvertSettings.Default.InterstitialUnitId);
        first.Load(service.BuildDefaultRequest());
        second.Load(service.BuildDefaultRequest());
        // Both loads run side by side and finish within the same 30 frames.
        Steps(world, 30);

        first.Show();
        second.Show();

        Assert.Equal(InterstitialState.Showing, first.State);
        // The refused advert stays loaded, so it can still be shown later.
        Assert.Equal(InterstitialState.Loaded, second.State);
        Assert.Equal("Advert not shown: another advert is on screen.", world.Log.Lines[^1]);
    }

    [Fact]
    public void TheServiceOutlivesSceneLoadsAndALoadInProgressCarriesOn()
    {
        var world = NewWorld();
        world.Scenes.AddToBuildList(new SceneDefinition("menu", w => w.CreateObject("Menu")));
        world.LoadSceneNow("menu");
        var service = world.AdvertService();
        var ad = service.CreateInterstitial(AdvertSettings.Default.InterstitialUnitId);
        ad.Load(service.BuildDefaultRequest());
        Steps(world, 10);

        world.LoadSceneNow("menu");
        // 10 frames before the scene load and 20 after make exactly the 30 needed; a load that
        // restarted would not be finished.
        Steps(world, 20);

        Assert.Same(service, world.AdvertService());
        Assert.NotNull(world.Find(AdvertServices.ObjectName));
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void ADestroyedAdvertNeitherLoadsNorShows()
    {
        var world = NewWorld();
        var service = world.AdvertService();
        var ad = service.CreateInterstitial(AdvertSettings.Default.InterstitialUnitId);
        int loaded = 0;
        ad.OnAdLoaded += () => loaded++;
        ad.Load(service.BuildDefaultRequest());
        Steps(world, 10);

        // Destroyed a third of the way through its load; the 30 steps after it would have been
        // enough to finish.
        ad.Destroy();
        Steps(world, 30);
        // Loading again after Destroy must not bring the advert back.
        ad.Load(service.BuildDefaultRequest());
        Steps(world, 30);
        ad.Show();

        Assert.Equal(0, loaded);
        Assert.Equal(InterstitialState.Destroyed, ad.State);
        Assert.False(((LocalAdvertService)service).IsShowing);
    }

    [Fact]
    public void FramesWhileAnAdvertLoadsAndShowsAllocateNothing()
    {
        var world = NewWorld();
        var service = world.AdvertService();
        var ad = service.CreateInterstitial(AdvertSettings.Default.InterstitialUnitId);
        // One list serves the whole test, so that its storage can be reused from frame to frame.
        var list = new DrawList();
        var other = service.CreateInterstitial(AdvertSettings.Default.InterstitialUnitId);
        other.Load(service.BuildDefaultRequest());
        Steps(world, 30);
        other.Show();
        ad.Load(service.BuildDefaultRequest());
        // A first step and a first drawing happen before measuring, so that one-time allocations
        // are not counted.
        world.Step(Frame);
        world.BuildDrawList(list);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // With the step above this makes 21 of the 30 loading frames, so one advert is loading and
        // the other showing in every measured frame; the last two checks confirm it.
        for (int i = 0; i < 20; i++)
        {
            world.Step(Frame);
            world.BuildDrawList(list);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(InterstitialState.Loading, ad.State);
        Assert.True(((LocalAdvertService)service).IsShowing);
    }
}
