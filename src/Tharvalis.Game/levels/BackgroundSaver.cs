using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>A background piece that starts where it stood for the saved checkpoint (checkpoints 2 to 5).</summary>
public sealed class BackgroundSaver : Component
{
    public float pos1, pos2, pos3, pos4;

    public override void OnCreate()
    {
        float? x = World.Store.GetString(SaveKeys.Checkpoint) switch
        {
            "CheckPoint2" => pos1,
            "CheckPoint3" => pos2,
            "CheckPoint4" => pos3,
            "CheckPoint5" => pos4,
            _ => null,
        };
        if (x is not { } v) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(v, p.Y, p.Z);
    }
}
