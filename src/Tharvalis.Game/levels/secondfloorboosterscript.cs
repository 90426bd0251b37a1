using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// The booster from the second floor to the top, switched on once the second stairs are drawn.
/// It throws the hero up through the top floor's tiles once; 0.4 s after he leaves it the tiles
/// are solid again, 1 s later he has his control back, and 1 s after that the top floor's
/// cut-scene may start (and in the arena scene the music changes to the boss music).
/// </summary>
public sealed class secondfloorboosterscript : Component
{
    public const float BoostSpeed = 25f;

    /// <summary>Scene index of the episode-1 arena, where the booster changes the music.</summary>
    public const int ArenaSceneIndex = 2;

    public static secondfloorboosterscript? instance;

    /// <summary>The tile layer passed through.</summary>
    public Tilemap? tilemap;

    /// <summary>Activated after the lift.</summary>
    public GameObject? Boxcollider;

    /// <summary>The scene coordinator, whose music sources are switched.</summary>
    public MainScriptEveryKindofUnimportantstufs? karamamba;

    public bool isJumping;

    /// <summary>The lift has started the change to the boss music.</summary>
    public bool candecrease;

    /// <summary>The top floor's cut-scene may start (its ending component clears it).</summary>
    public bool cancutscene;

    public Collider2D? collider;

    private GameObject? tharvalis;
    private Rigidbody2D? tharvalisRb;

    public override void OnCreate()
    {
        instance = this;
        collider = GetComponent<Collider2D>();
        tharvalis = World.FindIncludingInactive(ObjectNames.Hero);
        tharvalisRb = tharvalis?.GetComponent<Rigidbody2D>();
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        candecrease = true;
        SetTileCollision(false);
    }

    public override void OnTriggerStay(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || isJumping) return;
        LiftHold.Hold(tharvalis);
        if (tharvalisRb != null) tharvalisRb.Velocity = new Vector2(0f, BoostSpeed);
    }

    public override void OnTriggerEnd(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        isJumping = true;
        if (collider != null) collider.Enabled = false;
        StartSequence(geriac(), nameof(geriac));
    }

    private IEnumerator<Wait> geriac()
    {
        yield return Wait.Seconds(0.4f);
        Boxcollider?.SetActive(true);
        SetTileCollision(true);
        yield return Wait.Seconds(1f);
        LiftHold.Release(tharvalis);
        yield return Wait.Seconds(1f);
        cancutscene = true;
        if (World.Scenes.ActiveSceneIndex == ArenaSceneIndex && karamamba != null)
        {
            if (karamamba.source1 != null) karamamba.source1.Enabled = false;
            yield return Wait.Seconds(0.01f);
            if (karamamba.source2 != null) karamamba.source2.Enabled = true;
        }
    }

    private void SetTileCollision(bool on)
    {
        var c = tilemap?.GetComponent<TilemapCollider2D>();
        if (c != null) c.Enabled = on;
    }
}
