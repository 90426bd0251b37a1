using System.Numerics;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// What a fighter reads from the top point on its head: the slides it asks for (left, right),
/// whether a slide is under way, and where a fixed-target slide goes.
/// </summary>
public interface ITopPoint
{
    bool SlideLeft { get; set; }
    bool SlideRight { get; set; }
    bool Sliding { get; set; }
    Vector3 LeftTarget { get; }
    Vector3 RightTarget { get; }
}
