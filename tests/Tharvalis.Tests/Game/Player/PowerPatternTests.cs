using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Player;

/// <summary>
/// Each skill level's casting pattern wave by wave: which markers get a column, how long after
/// the press each wave falls, the wave on which the banner is told to leave, and the cost.
/// </summary>
public class PowerPatternTests
{
    private static readonly ObjectTemplate Column = new("FireColumn", _ => { });
    private static readonly float[] MarkerX = { -6f, -2f, 2f, 6f };

    /// <summary>Level, then per wave: its time after the cast begins and its markers (1 first to 4 fourth); the banner leaves on wave <c>gone</c>.</summary>
    public static TheoryData<int, float[], string[], int> Patterns() => new()
    {
        { 2, new[] { 0f, 1f, 2f }, new[] { "2", "3", "23" }, 3 },
        { 3, new[] { 0f, 0.9f, 1.8f, 2.7f, 3.6f }, new[] { "2", "3", "2", "3", "23" }, 4 },
        { 4, new[] { 0f, 0.5f, 1f, 1.5f, 2f, 2.5f, 3f }, new[] { "12", "43", "12", "43", "12", "43", "2314" }, 6 },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_level_casts_its_waves_at_its_markers_on_time_and_costs_30(int level, float[] times, string[] markers, int goneWave)
    {
        var banner = new ObjectTemplate("Banner", o =>
        {
            var c = new AnimatorController("banner").AddBool("isgone");
            c.BaseLayer.DefaultState = c.BaseLayer.AddState("shown", new AnimationClip("shown", 1f, loop: true));
            o.AddComponent<Animator>().Controller = c;
        });
        using var f = new HeroFixture(links: l =>
        {
            var w = l.CutsceneManager!.World;
            l.MaxPower = 120;
            l.FireColumn = Column;
            l.SkillBanner = banner;
            l.FirePoint1 = Point(w, "FirstPoint", MarkerX[0]);
            l.FirePoint2 = Point(w, "SecondPoint", MarkerX[1]);
            l.FirePoint3 = Point(w, "ThirdPoint", MarkerX[2]);
            l.FirePoint4 = Point(w, "FourthPoint", MarkerX[3]);
            w.CreateObject("coin");
        }, store: s => s.SetInt("canseviye4", level));
        f.Settle();
        f.PressFire2();
        f.Step();
        Assert.Equal(90, f.Power.CurrentPower);
        Assert.Equal(90, f.World.Store.GetInt("power"));
        var start = f.Time;
        var bannerAnim = f.World.Find("Banner(Clone)")!.GetComponent<Animator>()!;

        var waves = new List<(float Time, string Markers)>();
        int seen = 0, goneAt = -1;
        for (int frame = 0; frame < 60 * 5 && f.Power.runningsequence != null; frame++)
        {
            f.Step();
            var now = Columns(f);
            if (now.Count > seen)
            {
                var wave = now.GetRange(seen, now.Count - seen);
                waves.Add((f.Time - start, string.Concat(wave.ConvertAll(x => (Array.IndexOf(MarkerX, x) + 1).ToString()))));
                seen = now.Count;
            }
            if (goneAt < 0 && bannerAnim.GetBool("isgone")) goneAt = waves.Count;
        }

        Assert.Null(f.Power.runningsequence);
        Assert.Equal(markers, waves.ConvertAll(w => w.Markers).ToArray());
        for (int i = 0; i < times.Length; i++) Assert.Equal(times[i], waves[i].Time, 0.05f);
        Assert.Equal(goneWave, goneAt);
        Assert.False(f.Animator.GetBool("iskilling"));
    }

    private static GameObject Point(World w, string name, float x)
    {
        var o = w.CreateObject(name);
        o.Transform.Position = new Vector3(x, HeroFixture.GroundTop, 0f);
        return o;
    }

    /// <summary>The x of every column made so far, in the order they were made.</summary>
    private static List<float> Columns(HeroFixture f)
    {
        var xs = new List<float>();
        foreach (var o in f.World.Objects)
            if (o.Name == "FireColumn(Clone)") xs.Add(o.Transform.Position.X);
        return xs;
    }
}
