/*
 * Covers the game's options from three sides: the Settings panel that changes them, the
 * OptionsBridge that carries them to and from the saved settings and key bindings, and the camera
 * shake that obeys one of them. Panel tests press buttons by name and read back GameOptions and
 * the labels. Bridge tests first Load the options and only then create the bridge, which
 * afterwards tells changes made in play from values that were loaded.
 */
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Frontend;

public class SettingsTests
{
    /// <summary>
    /// A world holding nothing but the Settings panel, already open, so these tests need not go
    /// through the menu.
    /// </summary>
    private sealed class Panel : IDisposable
    {
        /// <summary>
        /// The world's input callback reads this set as the frames run, so a key stays down for as
        /// long as it is in here.
        /// </summary>
        public readonly HashSet<Key> Held = new();

        public Panel()
        {
            T = new TestWorld((f, i) => { foreach (var k in Held) i.Keys[(int)k] = true; });
            // Parts is filled while the scene is being built, so it can be used only after
            // LoadScene has returned.
            T.LoadScene("settings test", w => Parts = SettingsPanel.Build(w, w.CreateObject("Canvas")));
            Parts.Menu.open();
            T.Step(2);
        }

        public TestWorld T { get; }
        public SettingsParts Parts = null!;
        public GameOptions O => T.World.Options;

        /// <summary>
        /// Three frames down and two up make one separate press, with the release seen before the
        /// next tap.
        /// </summary>
        public void Tap(Key k)
        {
            Held.Add(k);
            T.Step(3);
            Held.Remove(k);
            T.Step(2);
        }

        public string Label(string button) => T.World.Find(button)!.GetComponent<UiButton>()!.Label!;

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Volumes_step_by_a_tenth_within_0_and_1_and_the_labels_follow()
    {
        using var p = new Panel();
        // No frame passes between the presses, so each one has to change the volume by itself; the
        // single step afterwards brings the labels up to date.
        for (int i = 0; i < 5; i++) p.T.World.Ui.PressByName("MusicUpButton");
        p.T.Step();
        Assert.Equal(1f, p.O.MusicVolume);
        Assert.Equal("Music 100%", p.Parts.Menu.musicLabel!.Text);
        // Twelve steps of a tenth are more than the whole range from 0 to 1, so the volume has to
        // stop at exactly 0.
        for (int i = 0; i < 12; i++) p.T.World.Ui.PressByName("EffectsDownButton");
        p.T.Step();
        Assert.Equal(0f, p.O.EffectsVolume);
        Assert.Equal("Effects 0%", p.Parts.Menu.effectsLabel!.Text);
    }

    [Fact]
    public void Switches_flip_full_screen_shake_and_the_assist()
    {
        using var p = new Panel();
        p.T.World.Ui.PressByName("ShakeButton");
        p.T.World.Ui.PressByName("AssistButton");
        p.T.World.Ui.PressByName("FullscreenButton");
        p.T.Step();
        Assert.False(p.O.ScreenShake);
        Assert.True(p.O.Assist);
        // The assist also lives in a static field, which has to follow the option.
        Assert.True(Assists.Invincible);
        Assert.True(p.O.Fullscreen);
        Assert.Equal("Screen shake: Off", p.Label("ShakeButton"));
        Assert.Equal("Effects: full", p.Label("EffectsLookButton"));
        p.T.World.Ui.PressByName("EffectsLookButton");
        p.T.Step();
        Assert.True(p.O.ReducedEffects);
        Assert.Equal("Effects: reduced", p.Label("EffectsLookButton"));
    }

    [Theory]
    // saved      --effects   panel switches  -> reduced in play  saved after
    [InlineData("full", null, 0, false, "full")]
    [InlineData("reduced", null, 0, true, "reduced")]
    [InlineData("full", "reduced", 0, true, "full")]
    [InlineData("reduced", "full", 1, true, "reduced")]
    [InlineData("full", null, 1, true, "reduced")]
    [InlineData("reduced", null, 2, true, "reduced")]
    public void The_look_of_the_command_line_holds_for_its_run_and_only_the_panels_choice_is_saved(
        string saved, string? given, int switches, bool reducedInPlay, string savedAfter)
    {
        var o = new GameOptions();
        var settings = new HostSettings { Effects = saved };
        OptionsBridge.Load(o, settings, new ControlBindings(), new LaunchOptions { Effects = given });
        // A look given on the command line wins over the saved one; without one, the saved look is
        // used.
        Assert.Equal((given ?? saved) == "reduced", o.ReducedEffects);
        var bridge = new OptionsBridge(o);
        // Changing an unrelated option makes the bridge write settings while the look is
        // untouched, which is when a command line look could slip into the saved file.
        o.MusicVolume = 0.2f;
        settings = bridge.SettingsOf(o, settings);
        // Saved "reduced" and started with "full", one switch turns reduced effects on and saves
        // "reduced". Saved "full" and started with "reduced", no switch leaves reduced effects in
        // play but still saves "full".
        for (int i = 0; i < switches; i++)
        {
            o.ReducedEffects = !o.ReducedEffects;
            settings = bridge.SettingsOf(o, settings);
        }
        Assert.Equal(reducedInPlay, o.ReducedEffects);
        Assert.Equal(savedAfter, settings.Effects);
    }

    [Fact]
    public void A_key_button_takes_the_next_key_as_the_first_key_of_its_action_and_escape_leaves_it_alone()
    {
        using var p = new Panel();
        p.T.World.Ui.PressByName("KeyButton_attack");
        p.T.Step();
        Assert.Equal("Attack: press a key", p.Label("KeyButton_attack"));
        p.Tap(Key.L);
        // The new key replaces the action's first key, and attack ends up with L alone.
        Assert.Equal(new[] { Key.L }, p.O.KeysOf("attack"));
        Assert.Equal("Attack: L", p.Label("KeyButton_attack"));
        // The key that was bound did not also press a button of the panel.
        Assert.True(p.Parts.Panel.ActiveSelf);

        p.T.World.Ui.PressByName("KeyButton_left");
        p.T.Step();
        p.Tap(Key.Escape);
        // Two keys are bound to left, and escape changes neither.
        Assert.Equal(new[] { Key.A, Key.Left }, p.O.KeysOf("left"));
        // Escape ended the waiting only; the panel is still open.
        Assert.True(p.Parts.Panel.ActiveSelf);
        p.T.World.Ui.PressByName("KeyButton_left");
        p.T.Step();
        p.Tap(Key.F);
        // Only the first key gives way: F takes the place of A, and the arrow key stays as the
        // second.
        Assert.Equal(new[] { Key.F, Key.Left }, p.O.KeysOf("left"));
    }

    [Fact]
    public void An_action_needs_a_key_and_an_unknown_action_is_named()
    {
        var o = new GameOptions();
        Assert.Throws<ArgumentException>(() => o.SetKeys("jump"));
        // Key.None does not count as a key, so this fails just like an empty list.
        Assert.Throws<ArgumentException>(() => o.SetKeys("jump", Key.None));
        var e = Assert.Throws<ArgumentException>(() => o.Rebind("fly", Key.F));
        Assert.Contains("fly", e.Message);
        // The rejected calls changed nothing: jump still has its space bar.
        Assert.Equal(new[] { Key.Space }, o.KeysOf("jump"));
    }

    [Fact]
    public void The_window_starts_the_options_from_its_files_and_writes_back_what_the_panel_changed()
    {
        var o = new GameOptions();
        var saved = new HostSettings { MusicVolume = 0.3f, ScreenShake = false };
        var keys = new ControlBindings { Attack = new[] { Key.L } };
        OptionsBridge.Load(o, saved, keys, new LaunchOptions());
        var bridge = new OptionsBridge(o);
        Assert.Equal(0.3f, o.MusicVolume);
        Assert.False(o.ScreenShake);
        Assert.Equal(new[] { Key.L }, o.KeysOf("attack"));
        // Loading is not a change. The bridge was made after Load, so it has nothing to report
        // yet.
        Assert.False(bridge.TakeChange(o));

        o.EffectsVolume = 0.5f;
        o.Rebind("jump", Key.W);
        // TakeChange reports and clears in one call: two options changed, the first call answers
        // true for both and the second finds nothing new.
        Assert.True(bridge.TakeChange(o));
        Assert.False(bridge.TakeChange(o));
        var settings = bridge.SettingsOf(o, saved);
        Assert.Equal(0.5f, settings.EffectsVolume);
        // The music volume was not touched in play, so the loaded 0.3 is carried over.
        Assert.Equal(0.3f, settings.MusicVolume);
        // The bindings go through JSON and back, which shows that the rebound jump and the loaded
        // attack key both survive being saved.
        var again = ControlBindings.FromJson(OptionsBridge.BindingsOf(o, keys).ToJson());
        Assert.Equal(new[] { Key.W }, again.Jump);
        Assert.Equal(new[] { Key.L }, again.Attack);
    }

    [Theory]
    // saved   --invincible  panel switches  -> on in play  saved after
    [InlineData(false, true, 0, true, false)]
    [InlineData(false, true, 1, false, false)]
    [InlineData(false, true, 2, true, true)]
    [InlineData(true, false, 0, true, true)]
    [InlineData(true, false, 1, false, false)]
    [InlineData(true, false, 2, true, true)]
    [InlineData(false, false, 1, true, true)]
    public void The_assist_of_the_command_line_holds_for_its_run_and_only_the_panels_choice_is_saved(
        bool saved, bool invincible, int switches, bool onInPlay, bool savedAfter)
    {
        // Load writes the static Assists.Invincible, so the static fields are reset before the
        // test and again in the finally block. Otherwise one case's assist could carry over into
        // the next test.
        StaticFields.ResetAll();
        try
        {
            var o = new GameOptions();
            var settings = new HostSettings { Assist = saved };
            OptionsBridge.Load(o, settings, new ControlBindings(), new LaunchOptions { Invincible = invincible });
            // Either source is enough to turn the assist on: the saved setting or the command
            // line.
            Assert.Equal(saved || invincible, o.Assist);
            Assert.Equal(o.Assist, Assists.Invincible);
            var bridge = new OptionsBridge(o);
            // Another setting changes first, as a player would turn the music down.
            o.MusicVolume = 0.2f;
            settings = bridge.SettingsOf(o, settings);
            for (int i = 0; i < switches; i++)
            {
                // With false saved and the assist given on the command line, one switch turns it
                // off and saves false. A second turns it on again and now saves true, because this
                // time the panel chose it.
                o.Assist = !o.Assist;
                settings = bridge.SettingsOf(o, settings);
            }
            Assert.Equal(onInPlay, o.Assist);
            Assert.Equal(savedAfter, settings.Assist);
            Assert.Equal(0.2f, settings.MusicVolume);
        }
        finally
        {
            StaticFields.ResetAll();
        }
    }

    [Fact]
    public void With_shake_switched_off_a_hit_leaves_the_camera_still()
    {
        using var t = new TestWorld();
        CameraShake shake = null!;
        VirtualCamera vcam = null!;
        t.LoadScene("shake test", w =>
        {
            var v = w.CreateObject("CM vcam1");
            vcam = v.AddComponent<VirtualCamera>();
            shake = v.AddComponent<CameraShake>();
        });
        t.Step();
        t.World.Options.ScreenShake = false;
        shake.Shake(4f, 0.23f);
        // The same call that gives 4 below leaves the gain at 0 here. The option is read when the
        // shake is asked for, so switching it needs no reload.
        Assert.Equal(0f, vcam.GetNoiseStage()!.AmplitudeGain);
        t.World.Options.ScreenShake = true;
        shake.Shake(4f, 0.23f);
        Assert.Equal(4f, vcam.GetNoiseStage()!.AmplitudeGain);
    }
}
