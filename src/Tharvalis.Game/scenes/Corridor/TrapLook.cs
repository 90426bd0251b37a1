using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// How a push trap shows and bites: the spikes lie flat while it rests ("bosta"), their tips
/// tremble in the last moments before a strike, and they stand up while it strikes. Their
/// sensor is switched on only while they stand, so the hero who is on the trap when it strikes
/// is caught as well as one who walks onto the raised spikes.
/// </summary>
public sealed class TrapLook : Component
{
    public trap? trapScript;
    public Animator? animator;
    public Transform? spikes;
    public Collider2D? sensor;
    public float warnSeconds = 0.7f;
    public float raisedY = 0f;
    public float loweredY = -0.75f;

    /// <summary>The rasp of the spikes shooting up, heard when the hero is within <see cref="hearing"/> of the trap.</summary>
    public AudioSource? sound;
    public float hearing = 18f;

    private bool wasResting = true;
    private Transform? hero;

    public override void OnFrame()
    {
        if (trapScript == null || animator == null || spikes == null) return;
        bool resting = animator.IsInState(trap.RestState);
        if (wasResting && !resting && sound != null && Near()) sound.Play();
        wasResting = resting;
        float y = resting ? loweredY : raisedY;
        if (resting && trapScript.Timer < warnSeconds)
            y = loweredY + 0.22f + 0.06f * MathF.Sin(trapScript.Timer * 60f);
        var p = spikes.LocalPosition;
        if (p.Y != y) spikes.LocalPosition = new Vector3(p.X, y, p.Z);
        if (sensor != null && sensor.Enabled == resting) sensor.Enabled = !resting;
    }

    private bool Near()
    {
        hero ??= World.FindWithTag(Tags.Player)?.Transform;
        if (hero == null) return false;
        var d = hero.Position - Transform.Position;
        return d.X * d.X + d.Y * d.Y <= hearing * hearing;
    }
}
