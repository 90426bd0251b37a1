using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// A marker in the corridor that keeps two background pieces ahead of the hero: when he
/// walks into it and both pieces lie behind the marker, the rear one leaps ahead of the other;
/// when both lie beyond it, the front one leaps back. The piece is hidden for the leap.
/// </summary>
public sealed class InfiniteBackGround : Component
{
    public Transform? Transform1;
    public Transform? Transform2;
    public float Xposition1;
    public float Xposition2;

    private string scene = "";

    /// <summary>How far a piece leaps in each corridor scene; elsewhere it stays where it is.</summary>
    public static float LeapDistance(string scene) => EpisodeDefinition.ForScene(scene)?.BackgroundLeap ?? 0f;

    public override void OnFirstFrame() => scene = World.Scenes.ActiveSceneName;

    public override void OnFrame()
    {
        if (Transform1 != null) Xposition1 = Transform1.Position.X;
        if (Transform2 != null) Xposition2 = Transform2.Position.X;
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.Name != ObjectNames.Hero) return;
        float s = Transform.Position.X;
        if (s > Xposition1 && s > Xposition2)
        {
            if (Xposition2 > Xposition1) StartSequence(PlusEnumTransform1position(), nameof(PlusEnumTransform1position));
            else if (Xposition2 < Xposition1) StartSequence(PlusEnumTransform2position(), nameof(PlusEnumTransform2position));
        }
        else if (s < Xposition1 && s < Xposition2)
        {
            if (Xposition2 < Xposition1) StartSequence(eksiEnumTransform1position(), nameof(eksiEnumTransform1position));
            else if (Xposition2 > Xposition1) StartSequence(eksiEnumTransform2position(), nameof(eksiEnumTransform2position));
        }
    }

    public IEnumerator<Wait> PlusEnumTransform1position() => Leap(Transform1, +1f);
    public IEnumerator<Wait> PlusEnumTransform2position() => Leap(Transform2, +1f);
    public IEnumerator<Wait> eksiEnumTransform1position() => Leap(Transform1, -1f);
    public IEnumerator<Wait> eksiEnumTransform2position() => Leap(Transform2, -1f);

    private IEnumerator<Wait> Leap(Transform? piece, float direction)
    {
        if (piece == null) yield break;
        SpriteRenderer.SetChildrenVisible(piece.GameObject, false);
        yield return Wait.Seconds(0.1f);
        var p = piece.Position;
        piece.Position = new Vector3(p.X + direction * LeapDistance(scene), p.Y, p.Z);
        yield return Wait.Seconds(0.1f);
        SpriteRenderer.SetChildrenVisible(piece.GameObject, true);
    }
}
