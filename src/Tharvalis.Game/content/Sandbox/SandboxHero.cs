using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The sandbox's hero: walks with the touch layer's "Horizontal", jumps with "Jump" (or the
/// platform's "Jump") from the ground, swings with "Fire1" (a sound only), faces the way he
/// walks, and drives the placeholder animations.
/// </summary>
public sealed class SandboxHero : Component
{
    public float MoveSpeed = 5f;
    public float JumpSpeed = 9f;

    /// <summary>Standing on something this frame.</summary>
    public bool Grounded;

    public int Coins;

    public float Health = 100f;

    public float MaxHealth = 100f;

    private Rigidbody2D? body;
    private Animator? animator;
    private AudioSource? voice;

    public override void OnFirstFrame()
    {
        body = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        voice = GetComponent<AudioSource>();
    }

    public override void OnFrame()
    {
        var input = World.Input;
        float h = input.Touch.GetAxis("Horizontal");
        bool jump = input.Touch.GetButtonDown("Jump") || input.GetButtonDown("Jump");
        var feet = Transform.Position2D;
        Grounded = World.Physics.Raycast(feet + new Vector2(0f, 0.1f), -Vector2.UnitY, 0.2f, GameLayers.Mask(GameLayers.Ground)).Hit;

        if (body != null)
        {
            var v = body.Velocity;
            v.X = h * MoveSpeed;
            if (jump && Grounded)
            {
                v.Y = JumpSpeed;
                voice?.PlayOneShot(SoundBank.Jump);
            }
            body.Velocity = v;
        }
        if (input.Touch.GetButtonDown("Fire1")) voice?.PlayOneShot(SoundBank.SwordSwing);

        if (h > 0.01f || h < -0.01f)
        {
            var s = Transform.LocalScale;
            s.X = MathF.Abs(s.X) * MathF.Sign(h);
            Transform.LocalScale = s;
        }
        if (animator != null)
        {
            animator.SetFloat(GladiatorAnimations.Speed, MathF.Abs(h));
            animator.SetBool(GladiatorAnimations.Grounded, Grounded);
        }
    }

    /// <summary>A coin was picked up.</summary>
    public void AddCoin()
    {
        Coins++;
        voice?.PlayOneShot(SoundBank.Coin);
    }
}
