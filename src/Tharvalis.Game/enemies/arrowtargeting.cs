using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>An arrow that homes in on the hero and stays on him, harmless.</summary>
public sealed class arrowtargeting : Component
{
    /// <summary>Not used.</summary>
    public GameObject? arrowpoint;

    public GameObject? tharvalisobject;

    /// <summary>Units per second.</summary>
    public float movespeed;

    public override void OnFrame() => ArrowHoming.Step(Transform, tharvalisobject, movespeed, Time.DeltaTime);
}
