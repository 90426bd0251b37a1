using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// What the corridor scenes' checkpoint managers share: the four area lists and their gates.
/// On the first frame it rebuilds the scene from the saved checkpoint (the enemies of the
/// cleared areas switched off, their gates open); every frame it opens each gate whose area
/// has been cleared. A gate is open when its collider is a trigger.
/// </summary>
public class CorridorCheckPointManager : Component
{
    public List<GameObject?> enemiesInFirstArea = new();
    public List<GameObject?> enemiesInSecondArea = new();
    public List<GameObject?> enemies3 = new();
    public List<GameObject?> enemies4 = new();

    /// <summary>The gates after areas 1 to 4.</summary>
    public GameObject? CheckPoint1;
    public GameObject? CheckPoint2;
    public GameObject? CheckPoint3;
    public GameObject? CheckPoint4;

    public GameObject? Tharvalis;

    private const string HeroName = ObjectNames.Hero;

    /// <summary>How many first entries of each area's list count (areas 1 to 4): the episode's roster lengths.</summary>
    private int[] areaCounts = new int[4];

    /// <summary>Sets how many first entries of each area's list count (areas 1 to 4).</summary>
    public void UseCounts(int[] counts)
    {
        if (counts.Length != 4) throw new ArgumentException("a corridor has four areas, not " + counts.Length, nameof(counts));
        areaCounts = (int[])counts.Clone();
    }

    /// <summary>The count in use for area 1 to 4.</summary>
    public int CountOf(int area) => areaCounts[area - 1];

    public override void OnCreate()
    {
        Tharvalis = World.Find(HeroName);
    }

    public override void OnFirstFrame()
    {
        string saved = World.Store.GetString(SaveKeys.Checkpoint);
        Log(saved);
        int k = saved switch
        {
            "CheckPoint2" => 1,
            "CheckPoint3" => 2,
            "CheckPoint4" => 3,
            "CheckPoint5" => 4,
            _ => 0,
        };
        if (k == 0 || Area(k).Count == 0) return;
        for (int gate = 1; gate <= k; gate++) Open(Gate(gate));
        for (int area = 1; area <= k; area++)
        {
            var list = Area(area);
            for (int i = 0; i < list.Count; i++) list[i]?.SetActive(false);
        }
    }

    public override void OnFrame()
    {
        var counts = areaCounts;
        for (int k = 1; k <= 4; k++)
        {
            if (Cleared(Area(k), counts[k - 1], needsSecondArea: k >= 3)) Open(Gate(k));
        }
    }

    /// <summary>
    /// Every counted entry is gone (killed), or every one is still there and switched off (a
    /// restore), the latter for areas 3 and 4 only while area 2's first enemy is still there.
    /// A list shorter than its count is checked as far as it goes; an empty one never clears.
    /// </summary>
    private bool Cleared(List<GameObject?> list, int count, bool needsSecondArea)
    {
        int n = Math.Min(count, list.Count);
        if (n == 0) return false;
        bool allGone = true, allPresentAndOff = true;
        for (int i = 0; i < n; i++)
        {
            var e = list[i];
            if (e.IsGone()) allPresentAndOff = false;
            else
            {
                allGone = false;
                if (e!.ActiveSelf) allPresentAndOff = false;
            }
        }
        if (allGone) return true;
        if (!allPresentAndOff) return false;
        return !needsSecondArea || (enemiesInSecondArea.Count > 0 && !enemiesInSecondArea[0].IsGone());
    }

    private List<GameObject?> Area(int k) => k switch
    {
        1 => enemiesInFirstArea,
        2 => enemiesInSecondArea,
        3 => enemies3,
        _ => enemies4,
    };

    private GameObject? Gate(int k) => k switch
    {
        1 => CheckPoint1,
        2 => CheckPoint2,
        3 => CheckPoint3,
        _ => CheckPoint4,
    };

    /// <summary>Makes a gate passable: its collider becomes a trigger (it never closes again).</summary>
    public static void Open(GameObject? gate)
    {
        var c = gate?.GetComponent<Collider2D>();
        if (c != null && !c.IsTrigger) c.IsTrigger = true;
    }

    /// <summary>Whether the gate lets the hero through.</summary>
    public static bool IsOpen(GameObject? gate) => gate?.GetComponent<Collider2D>() is { IsTrigger: true };
}
