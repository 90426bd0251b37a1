using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// Lets the fight rise in a level's music: while an enemy is within <see cref="reach"/> of the
/// hero the drums and brass of the music's fight layer come in (on the next bar line), and
/// <see cref="hold"/> seconds after the last one is gone they fall back. It only sets the
/// layer: which track plays, and how loud, stays with the rules that switch and fade them.
/// </summary>
public sealed class FightMusicLayer : Component
{
    public const int Layer = 1;

    private static readonly string[] EnemyTags =
    {
        Tags.SimpleSkeleton, Tags.SimpleSkeleton2, Tags.BigAxeSkeleton, Tags.CombatSkeleton, Tags.CombatSkeleton2,
        Tags.Spartan, Tags.Spartan2, Tags.FastPick, Tags.LittleMonster, Tags.FlyingCreature,
        // Bosses fought under a level's own music (the castle's axe-blade boss) raise it too.
        Tags.AxeBlade, Tags.GreatWarrior, Tags.Undead, Tags.LightningCaster, Tags.Vezir,
    };

    /// <summary>The level tracks that carry a fight layer.</summary>
    public readonly List<AudioSource> music = new();
    public float reach = 16f;
    public float hold = 4f;

    /// <summary>An enemy is near now (or was, less than <see cref="hold"/> seconds ago).</summary>
    public bool fighting;

    private readonly List<GameObject> found = new();
    private Transform? hero;
    private float sinceNear = float.MaxValue, untilLook;

    public override void OnFrame()
    {
        float dt = Time.UnscaledDeltaTime;
        sinceNear += dt;
        if ((untilLook -= dt) <= 0f)
        {
            // Four looks a second are plenty for music that changes on bar lines.
            untilLook = 0.25f;
            if (EnemyNear()) sinceNear = 0f;
        }
        fighting = sinceNear < hold;
        float level = fighting ? 1f : 0f;
        for (int i = 0; i < music.Count; i++) music[i].SetLayer(Layer, level);
    }

    private bool EnemyNear()
    {
        hero ??= World.FindWithTag(Tags.Player)?.Transform;
        if (hero == null) return false;
        var at = hero.Position;
        float reach2 = reach * reach;
        foreach (var tag in EnemyTags)
        {
            World.FindAllWithTag(tag, found);
            for (int i = 0; i < found.Count; i++)
            {
                var p = found[i].Transform.Position;
                float dx = p.X - at.X, dy = p.Y - at.Y;
                if (dx * dx + dy * dy <= reach2) return true;
            }
        }
        return false;
    }
}
