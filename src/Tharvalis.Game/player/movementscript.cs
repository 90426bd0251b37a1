using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>An early movement test, not part of the hero: it puts its object at (the keyboard's raw horizontal axis, 0, 0) and pushes it up every frame.</summary>
public sealed class movementscript : Component
{
    public float movement;
    public Rigidbody2D? rb;
    public float jumpforce = 4f;

    public override void OnFirstFrame() => rb = GetComponent<Rigidbody2D>();

    public override void OnFrame()
    {
        movement = World.Input.GetAxisRaw("Horizontal");
        Transform.Position = new Vector3(movement, 0f, 0f);
        rb?.AddForce(new Vector2(0f, jumpforce), ForceMode2D.Impulse);
    }
}
