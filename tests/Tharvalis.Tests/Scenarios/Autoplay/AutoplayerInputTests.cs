/*
 * Checks what the autoplayer feeds into the game and what comes of it. For the roster fights,
 * Roster wraps its provider in RawFrames, which lets the inner provider fill each frame and then
 * records keys, touch values and guards; the tests step for a minute or more and read the totals.
 * The menu tests attach the driver without a wrapper and watch the difficulty option and the
 * active scene.
 */
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Autoplay;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Autoplay;

/// <summary>
/// The autoplayer is a player at the keyboard: all it gives the game is the keys of the bindings
/// (and the menus' arrows, Enter, Escape and E), through the input provider, and the game acts on
/// them as on the keyboard's; it answers a wind-up no sooner than its reaction time.
/// </summary>
public sealed class AutoplayerInputTests
{
    /// <summary>Sees the autoplayer's raw frames (before the bindings turn keys into the touch layer).</summary>
    private sealed class RawFrames(IInputProvider inner, World world, float reaction) : IInputProvider
    {
        public readonly HashSet<Key> Pressed = new();
        /// <summary>
        /// Once set, these stay set, so a single offending frame in a long run is enough to show.
        /// </summary>
        public bool TouchLayerSet, ButtonsPressed, Clicked;
        public int AnsweredWindUps, EarlyGuards;
        private bool guardWasDown;

        public void Poll(long frame, InputFrame into)
        {
            // The inner provider has to fill the frame first; everything below reads what it
            // wrote.
            inner.Poll(frame, into);
            for (int k = 1; k < InputFrame.KeyCount; k++)
                if (into.Keys[k]) Pressed.Add((Key)k);
            TouchLayerSet |= into.Horizontal != 0f || into.Vertical != 0f || into.Jump || into.Fire1 || into.Fire2;
            ButtonsPressed |= into.ButtonPresses.Count > 0;
            Clicked |= into.Taps.Count > 0 || into.Mouse[0];
            JudgeGuard(into);
        }

        /// <summary>
        /// A guard raised while enemies in view are winding up, none of them for the reaction time
        /// yet, came too soon; one raised when some wind-up has run that long answers it.
        /// </summary>
        private void JudgeGuard(InputFrame into)
        {
            // Without a hero nothing is judged, and the remembered wind-ups and guard state stay
            // as they were.
            var hero = world.FindWithTag(Tags.Player);
            if (hero == null) return;
            double now = world.Time.Time;
            seen.Clear();
            foreach (var tag in FoeReader.EnemyTags)
            {
                world.FindAllWithTag(tag, found);
                foreach (var o in found)
                    if (FoeReader.Read(o, out bool windingUp, out _) && windingUp && MathF.Abs(o.Transform.Position.X - hero.Transform.Position.X) < 12f)
                        seen.Add(o);
            }
            // An enemy that stopped winding up or moved out of range loses its start time, so its
            // next swing is timed afresh.
            foreach (var o in since.Keys.ToList())
                if (!seen.Contains(o)) since.Remove(o);
            // TryAdd keeps the time at which a wind-up was first seen; overwriting it would make
            // each swing look new in every frame.
            foreach (var o in seen) since.TryAdd(o, now);
            bool guardDown = into.Keys[(int)world.Options.KeysOf("guard")[0]];
            // Only the frame in which the guard key goes down is judged, and only with a wind-up
            // in view and stamina at or above the reserve. A missing stamina bar counts as 100.
            if (guardDown && !guardWasDown && since.Count > 0 && (StaminaBarcs.instance?.currentvalue ?? 100) >= FieldPilot.StaminaReserve)
            {
                // The oldest wind-up decides. With a reaction of 0.25 and a guard at 10.26, one
                // begun at 10.0 makes it an answer; if the only one began at 10.2, it is early.
                // The 1e-6 absorbs rounding.
                if (since.Values.Min() > now - reaction + 1e-6) EarlyGuards++;
                else AnsweredWindUps++;
            }
            guardWasDown = guardDown;
        }

        private readonly List<GameObject> found = new();
        private readonly HashSet<GameObject> seen = new();
        /// <summary>
        /// Unlike the two scratch collections above, this one carries over from poll to poll.
        /// </summary>
        private readonly Dictionary<GameObject, double> since = new();
    }

    /// <summary>
    /// Starts a new game, attaches the wrapped autoplayer and only then loads the roster. The
    /// caller owns the returned TestWorld and must dispose it.
    /// </summary>
    private static (TestWorld Test, RawFrames Raw, Autoplayer Player) Roster(ControlBindings bindings, float reaction)
    {
        var test = new TestWorld();
        GameScenes.Register(test.World);
        SavedProgress.InitialiseNewGame(test.World.Store);
        RawFrames? raw = null;
        var player = AutoplayDriver.Attach(test.World, reaction, bindings, wrap: inner => raw = new RawFrames(inner, test.World, reaction));
        test.World.LoadSceneNow(SceneNames.Roster);
        return (test, raw!, player);
    }

    [Fact]
    public void It_presses_the_keys_of_the_bindings_and_follows_a_rebinding_into_the_fight()
    {
        var bindings = new ControlBindings
        {
            Left = new[] { Key.H }, Right = new[] { Key.L }, Guard = new[] { Key.U }, Down = new[] { Key.N },
            Jump = new[] { Key.B }, Attack = new[] { Key.F }, Power = new[] { Key.G },
        };
        var (test, raw, _) = Roster(bindings, 0.25f);
        using var _ = test;
        // Listed before the fight, so that fighters killed and removed later can still be counted
        // as struck.
        var fighters = test.World.AllComponents.OfType<FighterCore>().ToList();
        Assert.NotEmpty(fighters);

        test.Step(60 * 60);

        // Only keys, and only those a player of these bindings presses (the menus' keys aside).
        Assert.False(raw.TouchLayerSet, "the autoplayer set the touch layer itself");
        Assert.False(raw.ButtonsPressed, "the autoplayer pressed a button by name");
        var allowed = new HashSet<Key> { Key.H, Key.L, Key.U, Key.N, Key.B, Key.F, Key.G, Key.Enter, Key.Escape, Key.Left, Key.Right, Key.Up, Key.Down, Key.E };
        // Except leaves the pressed keys that are not allowed, so a failure names them.
        Assert.Empty(raw.Pressed.Except(allowed));
        Assert.DoesNotContain(Key.J, raw.Pressed);
        Assert.DoesNotContain(Key.D, raw.Pressed);
        Assert.Contains(Key.L, raw.Pressed);
        Assert.Contains(Key.F, raw.Pressed);

        // The rebound keys reached the game: he walked right and his strikes landed.
        var hero = test.World.FindWithTag(Tags.Player)!;
        Assert.True(hero.Transform.Position.X > Tharvalis.Game.Scenes.Roster.RosterScene.FirstX, $"hero at {hero.Transform.Position}");
        Assert.True(fighters.Any(f => f.IsGone() || f.currenthealth < f.maxhealth), "no strike landed");
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void It_raises_the_shield_against_a_swing_no_sooner_than_its_reaction(float reaction)
    {
        var (test, raw, _) = Roster(ControlBindings.Defaults, reaction);
        using var _ = test;
        test.Step(60 * 90);
        Assert.Equal(0, raw.EarlyGuards);
        // An autoplayer that never guards would have no early guards either; this rules that out.
        Assert.True(raw.AnsweredWindUps > 0, "it never guarded a swing");
    }

    [Theory]
    [InlineData(Difficulty.Story)]
    [InlineData(Difficulty.Normal)]
    public void It_sets_the_fights_it_was_told_in_settings_before_it_starts_episode_one(string difficulty)
    {
        using var test = new TestWorld();
        GameScenes.Register(test.World);
        SavedProgress.InitialiseNewGame(test.World.Store);
        AutoplayDriver.Attach(test.World, difficulty: difficulty);
        test.World.LoadSceneNow(SceneNames.MainMenu);
        Assert.True(test.StepUntil(() => test.World.Scenes.ActiveSceneName == SceneNames.Episode1, 60 * 40), "episode 1 never began");
        // Read only once episode 1 is active, so the choice has to have been made in the menu and
        // to have survived the scene change.
        Assert.Equal(difficulty, test.World.Options.Difficulty);
    }

    [Theory]
    [InlineData(Difficulty.Story)]
    [InlineData(Difficulty.Normal)]
    public void On_a_first_start_it_answers_the_question_of_the_fights_as_told(string difficulty)
    {
        using var test = new TestWorld();
        GameScenes.Register(test.World);
        SavedProgress.InitialiseNewGame(test.World.Store);
        // Marks the question as unanswered; the wait below ends when the autoplayer's answer sets
        // it again.
        test.World.Options.DifficultyChosen = false;
        AutoplayDriver.Attach(test.World, difficulty: difficulty);
        test.World.LoadSceneNow(SceneNames.MainMenu);
        Assert.True(test.StepUntil(() => test.World.Options.DifficultyChosen, 60 * 20), "the question was never answered");
        Assert.Equal(difficulty, test.World.Options.Difficulty);
    }

    [Fact]
    public void A_reaction_below_a_fair_players_is_refused()
    {
        using var test = new TestWorld();
        // The constructor itself must refuse 0.1, before any frame is played; the guard test above
        // runs with 0.2.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Autoplayer(test.World, new AutoplaySettings { ReactionSeconds = 0.1f }, _ => { }));
    }
}
