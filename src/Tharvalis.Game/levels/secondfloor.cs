using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// The lift column from the ground floor to the second floor. While the hero stands in it his
/// own movement is off and he is carried up through the second floor's tiles; once he leaves it
/// he gets his control back and, half a second later, the floor he passed through is solid
/// again. Falling back below the second floor brings the lower tile layer back.
/// </summary>
public sealed class secondfloor : Component
{
    public const float LiftSpeed = 23f;
    public const float FallBackHeight = -12f;
    public const string LeftLog = "is not enabled anymore";

    public GameObject? tharvalis;
    public Rigidbody2D? tharvalisRb;

    /// <summary>The tile layer restored when the hero falls back below the second floor.</summary>
    public Collider2D? tilemapcollider;

    /// <summary>The tile layer he is lifted through.</summary>
    public Collider2D? tilemap2collider2D;

    private Animator? tharvalisanimasyon;
    private readonly List<Collider2D> bodyColliders = new();

    public override void OnFirstFrame()
    {
        tharvalisanimasyon = tharvalis?.GetComponent<Animator>();
        bodyColliders.Clear();
        if (tharvalis == null) return;
        tharvalis.GetComponents(bodyColliders);
        for (int i = bodyColliders.Count - 1; i >= 0; i--)
            if (bodyColliders[i].IsTrigger) bodyColliders.RemoveAt(i);
    }

    public override void OnFrame()
    {
        if (tharvalis != null && tharvalis.Transform.Position.Y < FallBackHeight && tilemapcollider != null)
            tilemapcollider.Enabled = true;
    }

    public override void OnTriggerStay(Collider2D other)
    {
        if (!IsHero(other)) return;
        LiftHold.Hold(tharvalis);
        tharvalisanimasyon?.SetBool(HeroParams.IsJumping, true);
        if (tharvalisRb != null) tharvalisRb.Velocity = new Vector2(0f, LiftSpeed);
        SetBodyColliders(solid: false);
        if (tilemap2collider2D != null) tilemap2collider2D.Enabled = false;
    }

    public override void OnTriggerEnd(Collider2D other)
    {
        if (!IsHero(other)) return;
        Log(LeftLog);
        LiftHold.Release(tharvalis);
        SetBodyColliders(solid: true);
        tharvalisanimasyon?.SetBool(HeroParams.IsJumping, false);
        StartSequence(kopruiptal(), nameof(kopruiptal));
    }

    private IEnumerator<Wait> kopruiptal()
    {
        yield return Wait.Seconds(0.5f);
        if (tilemapcollider != null) tilemapcollider.Enabled = false;
        if (tilemap2collider2D != null) tilemap2collider2D.Enabled = true;
    }

    /// <summary>
    /// His body stops meeting anything solid while he is carried. It is turned into a trigger
    /// rather than switched off, so the column still feels him and carries him all the way up.
    /// </summary>
    private void SetBodyColliders(bool solid)
    {
        for (int i = 0; i < bodyColliders.Count; i++) bodyColliders[i].IsTrigger = !solid;
    }

    private bool IsHero(Collider2D other) => tharvalis != null && other.GameObject == tharvalis;
}
