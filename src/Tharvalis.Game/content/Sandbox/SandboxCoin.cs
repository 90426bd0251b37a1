using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>A coin lying in the sandbox: the hero walking into it takes it.</summary>
public sealed class SandboxCoin : Component
{
    public override void OnTriggerBegin(Collider2D other)
    {
        var hero = other.GameObject.GetComponent<SandboxHero>() ?? other.AttachedRigidbody?.GameObject.GetComponent<SandboxHero>();
        if (hero == null) return;
        hero.AddCoin();
        Destroy(GameObject);
    }
}
