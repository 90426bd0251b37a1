using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// Keeps its object facing the hero (the sign of the x scale, whose size stays above 1) until
/// the axe-blade boss is dead.
/// </summary>
public sealed class CharacterFlipAccordingToMainCharacter : Component
{
    public GameObject? MainCharacter;

    public override void OnCreate() => MainCharacter = World.FindWithTag(Tags.Player);

    public override void OnFrame()
    {
        if (BossScriptAI.instance is { isdead: true } || MainCharacter == null || MainCharacter.IsGone) return;
        float x = Transform.Position.X, px = MainCharacter.Transform.Position.X;
        var scale = Transform.LocalScale;
        if ((x < px && scale.X < 1f) || (x > px && scale.X > 1f)) Transform.LocalScale = scale with { X = -scale.X };
    }
}
