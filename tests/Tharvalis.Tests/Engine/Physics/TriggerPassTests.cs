using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Physics;

/// <summary>
/// A trigger that meets only a few colliders tries each of them; one that meets many asks the
/// broad phase. Either way it must report the same meetings, in the same order.
/// </summary>
public class TriggerPassTests
{
    private const int Walker = 9, Sensor = 13, Crowd = 10;

    /// <summary>
    /// Sensor zones in a row that meet only the walker's layer, one trigger that meets every layer,
    /// the walker (dynamic or kinematic) crossing them all, and <paramref name="bystanders"/>
    /// bodies on the walker's layer far off (enough of them to make the zones ask the broad phase).
    /// </summary>
    private static List<string> Crossing(int bystanders, RigidbodyType2D walkerType)
    {
        var world = new World();
        var lines = new List<string>();
        for (int i = 0; i < 32; i++)
            if (i != Walker) world.Physics.IgnoreLayerCollision(Sensor, i);
        for (int i = 0; i < 6; i++)
        {
            var zone = world.Circle("Zone" + i, new Vector2(i * 3f, 0f), 1f, trigger: true);
            zone.GameObject.Layer = Sensor;
            zone.GameObject.Log(lines);
        }
        world.Box("Everything", new Vector2(7.5f, 0f), new Vector2(2f, 2f), trigger: true).GameObject.Log(lines);
        for (int i = 0; i < 12; i++) world.Box("Crowd" + i, new Vector2(i * 1.5f, 0.5f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic).GameObject.Layer = Crowd;
        for (int i = 0; i < bystanders; i++)
            world.Box("Bystander" + i, new Vector2(500f + i * 2f, 0f), Vector2.One, RigidbodyType2D.Static).GameObject.Layer = Walker;

        var walker = world.Box("Walker", new Vector2(-3f, 0f), new Vector2(0.6f, 0.6f), walkerType);
        walker.GameObject.Layer = Walker;
        walker.Body().GravityScale = 0f;
        for (int i = 0; i < 120; i++)
        {
            walker.Transform.Position += new Vector3(0.2f, 0f, 0f);
            world.Steps(1);
        }
        lines.RemoveAll(l => l.Contains("Stay"));
        return lines;
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic)]
    public void Zones_report_the_same_meetings_whether_they_try_each_collider_or_ask_the_broad_phase(RigidbodyType2D walker)
    {
        var few = Crossing(0, walker);
        var many = Crossing(80, walker);

        Assert.Contains("Zone0: TriggerBegin Walker", few);
        Assert.Contains("Zone5: TriggerEnd Walker", few);
        Assert.Contains("Everything: TriggerBegin Walker", few);
        Assert.Contains(few, l => l.StartsWith("Everything: TriggerBegin Crowd", StringComparison.Ordinal));
        Assert.DoesNotContain(few, l => l.StartsWith("Zone", StringComparison.Ordinal) && l.Contains("Crowd"));
        Assert.Equal(few, many);
    }
}
