using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Episode4;

/// <summary>When its object appears, the objects it replaces go (the gangway lowered over the balcony's railing).</summary>
public sealed class DeactivateOnEnable : Component
{
    public List<GameObject> replaced = new();

    public override void OnEnabled()
    {
        for (int i = 0; i < replaced.Count; i++) replaced[i].SetActive(false);
    }
}
