using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The hero's feet: a step each time a foot comes down in the run cycle (twice a cycle, while
/// he runs on the ground), on the floor he stands on; the push of a jump; and the thump of a
/// landing, louder the faster he fell. Floors are the scene's own (<see cref="floor"/>), with
/// stretches of another floor (<see cref="AddFloor"/>): the arena's planks, a ship's deck.
/// </summary>
public sealed class FootstepSounds : Component
{
    public CharacterController2D? controller;
    public Animator? animator;
    public Rigidbody2D? body;
    public AudioSource? feet;

    public AudioClip? floor;
    public AudioClip? jump;
    public AudioClip? land;

    /// <summary>Where, in the run cycle, the feet come down (fractions of the cycle).</summary>
    public float firstFootfall = 0f, secondFootfall = 0.5f;

    /// <summary>Steps played so far (for tests and the dump).</summary>
    public int steps;

    private readonly List<(float MinX, float MaxX, float MinY, AudioClip Clip)> floors = new();
    private bool wasGrounded = true;
    private float airTime, fallSpeed, lastCycle = -1f;

    /// <summary>Between <paramref name="minX"/> and <paramref name="maxX"/>, at or above <paramref name="minY"/>, the floor sounds like <paramref name="clip"/>.</summary>
    public void AddFloor(float minX, float maxX, float minY, AudioClip clip) => floors.Add((minX, maxX, minY, clip));

    public override void OnFrame()
    {
        if (controller == null || feet == null) return;
        bool grounded = controller.m_Grounded;
        float vy = body?.Velocity.Y ?? 0f;
        if (!grounded)
        {
            airTime += Time.DeltaTime;
            fallSpeed = MathF.Max(fallSpeed, -vy);
        }
        if (wasGrounded && !grounded && vy > 2f && jump != null) feet.PlayOneShot(jump, 0.6f);
        if (!wasGrounded && grounded && airTime > 0.2f && land != null)
            feet.PlayOneShot(land, Math.Clamp(0.35f + fallSpeed / 25f, 0.35f, 1f));
        if (grounded) { airTime = 0f; fallSpeed = 0f; }
        wasGrounded = grounded;

        bool running = grounded && animator != null && animator.IsInState(HeroStates.Run);
        if (!running) { lastCycle = -1f; return; }
        float cycle = animator!.NormalizedTime();
        if (lastCycle >= 0f && (Crossed(lastCycle, cycle, firstFootfall) || Crossed(lastCycle, cycle, secondFootfall)))
        {
            var clip = FloorHere();
            if (clip != null)
            {
                feet.PlayOneShot(clip, 0.55f);
                steps++;
            }
        }
        lastCycle = cycle;
    }

    /// <summary>The run cycle passed the footfall at <paramref name="at"/> between the two times (whole cycles counted).</summary>
    private static bool Crossed(float before, float now, float at)
    {
        if (now <= before) return false;
        return MathF.Floor(now - at) > MathF.Floor(before - at);
    }

    private AudioClip? FloorHere()
    {
        var p = Transform.Position;
        for (int i = 0; i < floors.Count; i++)
        {
            var f = floors[i];
            if (p.X >= f.MinX && p.X <= f.MaxX && p.Y >= f.MinY) return f.Clip;
        }
        return floor;
    }
}
