/*
 * Assembles the entrance as objects linked by references, and leaves running it to the components
 * it attaches. Entrance takes the already built boss and the stage, creates the picture and the
 * two speech panels, then gives finalCutscenes the booster, the picture, the boss with its health
 * bar and the hero's panel. The king's panel is reached from the hero's words instead, through
 * kingconversation3. The picture's movement comes from one shared controller whose clip also
 * triggers the roar.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

// The undead boss's entrance once the booster has brought the hero up: its picture rises, the
// hero's first words and the king's answer, then the boss itself.
public static partial class EpisodeOneStory
{
    public const string ImpressionState = "UndeadImpressionRise";
    /// <summary>
    /// Seconds; it is both the clip's length and the time of its last keys, so the rise at 1.2 s
    /// stays put when this changes.
    /// </summary>
    public const float ImpressionLength = 3f;
    /// <summary>
    /// Both of the hero's panels are named kingconversation3.PanelName, so their labels' names are
    /// what tells the first words from the later answer.
    /// </summary>
    public const string HeroFirstWordsName = "HeroFirstWords";
    public const string HeroAnswerName = "HeroAnswer";

    /// <summary>
    /// Built once and shared by each build of the scene, so a change made to it at run time would
    /// carry over.
    /// </summary>
    private static readonly AnimatorController ImpressionController = BuildImpressionController();

    private static void Entrance(World world, EpisodeOneStage stage, UndeadBossParts boss, FinaleParts finale)
    {
        var impression = world.CreateObject("UndeadImpression");
        impression.Transform.Position = new Vector3(EntrancePoint(stage).X, stage.TopFloorTop + 0.6f, 0f);
        // The negative X mirrors the figure; the 1.5 also scales children, so the aura's local
        // height of 2 becomes 3 in the world.
        impression.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1f);
        var picture = impression.AddComponent<justUndeadImage>();
        picture.ses = SceneKit.Sound(world, impression, "UndeadRoar", SoundBank.Growl);
        var aura = world.CreateObject("UndeadImpressionAura", impression);
        aura.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var glow = aura.AddComponent<ParticleEmitter>();
        glow.Preset = ParticlePreset.Fire;
        glow.Tint = UndeadRig.Glow;
        glow.Scale = 2.2f;
        // One below the figure's own order, which keeps the fire behind it.
        glow.SortingOrder = FigureOrder.Boss - 1;
        impression.AddComponent<Animator>().Controller = ImpressionController;
        var drawing = impression.AddComponent<RigRenderer>();
        drawing.Rig = UndeadRig.Shared;
        drawing.SortingOrder = FigureOrder.Boss;
        impression.SetActive(false);

        // The hero's first words, and the king's answer they call up.
        var heroWords = StoryKit.Panel(world, kingconversation3.PanelName, "Tharvalis", StoryKit.HeroRed, hangsLeft: false,
            labelName: HeroFirstWordsName);
        var kingWords = StoryKit.Panel(world, "kingConversation3", GameText.Get("boss.king"), StoryKit.KingBlue, hangsLeft: true);
        var c3 = heroWords.Label.AddComponent<kingconversation3>();
        c3.animasyon = heroWords.Animator;
        c3.TheKingOne = kingWords.Panel;
        var c4 = kingWords.Label.AddComponent<kingconversation4>();
        c4.animasyon = kingWords.Animator;
        c4.anaobje = kingWords.Panel;
        c4.kral = stage.King;

        var cut = world.CreateObject("FinalCutscenes");
        cut.AddComponent<Animator>().Controller = StoryKit.TwoStates("FinalCutscenes", finalCutscenes.BossBool, "NoBoss", "BossShown", 1f);
        var cutscenes = cut.AddComponent<finalCutscenes>();
        cutscenes.floorscript = stage.Booster;
        cutscenes.UndeadImpression = impression;
        cutscenes.UndeadItSelf = boss.Boss;
        cutscenes.UndeadHealthbar = boss.HealthBar;
        cutscenes.finalconvertharvalis1 = heroWords.Panel;
    }

    /// <summary>The picture rises out of the floor in green fire and roars.</summary>
    private static AnimatorController BuildImpressionController()
    {
        var c = new AnimatorController("UndeadImpression");
        // The core climbs from -4 to 0 in 1.2 s while growing from 0.6 to full size, then drifts
        // slightly up to 0.3 until the end. The event at 1.2 s names a method of justUndeadImage,
        // which sits on the same object as the animator, so the roar falls as the rise ends.
        var clip = new AnimationClip(ImpressionState, ImpressionLength)
            .Key(UndeadRig.Core, 0f, y: -4f, scaleX: 0.6f, scaleY: 0.6f)
            .Key(UndeadRig.Core, 1.2f, y: 0f, scaleX: 1f, scaleY: 1f)
            .Key(UndeadRig.Core, ImpressionLength, y: 0.3f, scaleX: 1.05f, scaleY: 1.05f)
            .Rotate(UndeadRig.ArmBack, (0f, 0f), (1.2f, 170f), (ImpressionLength, 160f))
            .Rotate(UndeadRig.ArmFront, (0f, 0f), (1.2f, 150f), (ImpressionLength, 140f))
            .Rotate(UndeadRig.Hood, (0f, 0f), (1.2f, 15f), (ImpressionLength, 10f))
            .Hold(UndeadRig.Nova, visible: false)
            .Event(1.2f, nameof(justUndeadImage.sescal));
        c.BaseLayer.AddState(ImpressionState, clip);
        return c;
    }
}
