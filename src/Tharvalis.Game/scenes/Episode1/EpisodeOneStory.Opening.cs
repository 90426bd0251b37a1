using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

// The opening: the black screen with its four texts, the sounds, the two blocking objects.
public static partial class EpisodeOneStory
{
    public const string BlackScreenName = "blackground";
    public const string BlackScreenGoneState = "BlackScreenGone";
    public const float BlackScreenFadeSeconds = 1f;

    /// <summary>How far either side of the hero the blocking objects stand: far enough that the first opponent reaches him only after the screen has cleared.</summary>
    public const float BlockerDistance = 8f;

    public static readonly Color Parchment = new(240, 226, 196);
    public static readonly Color Shout = new(236, 70, 50);

    private static void Opening(World world, EpisodeOneStage stage)
    {
        var black = StoryKit.Screen(world, BlackScreenName, Color.Black, 900, active: true);
        var animator = black.AddComponent<Animator>();
        var fade = black.AddComponent<ScreenFade>();
        fade.FadeState = BlackScreenGoneState;
        fade.From = 1f;
        fade.To = 0f;
        var events = black.AddComponent<animationevent>();

        // The texts lie on the black screen and fade with it.
        // The first line runs narrower than the screen, clear of the sound sign in the top right corner.
        var t1 = StoryKit.Caption(world, "BeginningText", 110f, 30f, Parchment, 910, black, width: 900f);
        var t2 = StoryKit.Caption(world, "BeginningText2", 240f, 30f, Parchment, 910, black);
        var t3 = StoryKit.Caption(world, "BeginningText3", 320f, 30f, Parchment, 910, black);
        var t4 = StoryKit.Caption(world, "BeginningText4", 450f, 44f, Shout, 910, black);
        events.text = t1.GameObject;
        events.text2 = t2.GameObject;
        events.text3 = t3.GameObject;
        events.text4 = t4.GameObject;
        animator.Controller = StoryKit.TwoStates("BlackScreen", TheOpening.GoneBool, "BlackScreenShown", BlackScreenGoneState,
            BlackScreenFadeSeconds, nameof(animationevent.destroy));

        // Either side of the hero while the screen is black: the waves cannot reach him.
        var c1 = Blocker(world, "ColliderObject1", new Vector2(stage.HeroStart.X - BlockerDistance, stage.HeroStart.Y + 1.5f));
        var c2 = Blocker(world, "ColliderObject2", new Vector2(stage.HeroStart.X + BlockerDistance, stage.HeroStart.Y + 1.5f));

        var o = world.CreateObject("TheOpening");
        var opening = o.AddComponent<TheOpening>();
        opening.floorobje = stage.Booster.GameObject;
        opening.TheCrowdCheering = SceneKit.Sound(world, o, "TheCrowdCheering", SoundBank.Crowd);
        opening.TheTharvalisGrooling = SceneKit.Sound(world, o, "TheTharvalisGrooling", SoundBank.Growl);
        opening.TheTharvalisShouting = SceneKit.Sound(world, o, "TheTharvalisShouting", SoundBank.Shout);
        opening.BeginningText = t1;
        opening.BeginningText2 = t2;
        opening.BeginningText3 = t3;
        opening.BeginningText4 = t4;
        opening.blackgroundanimation = animator;
        opening.Wintermusic = stage.LevelMusic;
        opening.bossmusic = stage.BossMusic;
        opening.ColliderObject1 = c1;
        opening.ColliderObject2 = c2;
    }

    private static void Retry(World world, EpisodeOneStage stage)
    {
        var retry = world.CreateObject("TheOpening1").AddComponent<TheOpening1>();
        retry.floorobje = stage.Booster.GameObject;
        retry.Wintermusic = stage.LevelMusic;
        retry.bossmusic = stage.BossMusic;
    }

    /// <summary>An unseen wall, as tall as the floor's height allows a jump.</summary>
    private static GameObject Blocker(World world, string name, Vector2 center)
    {
        var o = world.CreateObject(name);
        o.Layer = GameLayers.Ground;
        o.Transform.Position = new Vector3(center, 0f);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 7f);
        return o;
    }
}
