using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

// What the waves look like from outside: how many enemies of each floor still stand (for the
// state dump), and the prepared members by name (for tests and tools).
public sealed partial class Enemyinstantiate
{
    /// <summary>Enemies of the ground floor's waves that are out and still alive.</summary>
    public int GroundFloorStanding =>
        Standing(SkeletonEnemy1) + Standing(S1keletonEnemy1Clone1) + Standing(S2keletonEnemy1Clone2)
        + Standing(s1partanenemyclone) + Standing(s2partanenemyclone) + Standing(s3partanenemyclone) + Standing(s4partanenemyclone)
        + Standing(BiggaAxeeSkeleton) + Standing(BiggaAxeeSkeleton2)
        + Standing(eleman1) + Standing(eleman2) + Standing(eleman3) + Standing(eleman9) + Standing(eleman10)
        + Standing(eleman11) + Standing(eleman13) + Standing(elemanSS) + Standing(elemanSS2);

    /// <summary>Enemies of the second floor's waves that are out and still alive.</summary>
    public int SecondFloorStanding =>
        Standing(ucanpislik1) + Standing(ucanpislik2) + Standing(ucanpislik3) + Standing(ucanpislik4) + Standing(ucanpislik5)
        + Standing(ucanpislik6) + Standing(ucanpislik7) + Standing(spartaneleman1)
        + Standing(secondfloorCombatSkeleton1) + Standing(secondfloorCombatSkeleton2) + Standing(BigAxeSkeletonsecondfloor1);

    /// <summary>Both floors' waves have been released and every one of their enemies is down.</summary>
    public bool WavesDone => birdefaokutsslere && ucanpislikbool && GroundFloorStanding == 0 && SecondFloorStanding == 0;

    public const int GroundFloorWaves = 9, SecondFloorWaves = 6;
    public const int GroundFloorEnemies = 15, SecondFloorEnemies = 11;

    /// <summary>Waves of each floor out so far (the first opponent is the ground floor's first), and their enemies.</summary>
    public int groundWaves = 1, secondWaves, groundReleased = 1, secondReleased;

    /// <summary>Enemies of the ground floor still to beat: those standing and those still to come.</summary>
    public int GroundFloorLeft => GroundFloorStanding + Math.Max(0, GroundFloorEnemies - groundReleased);

    /// <summary>Enemies of the second floor still to beat.</summary>
    public int SecondFloorLeft => SecondFloorStanding + Math.Max(0, SecondFloorEnemies - secondReleased);

    private void GroundWave(int enemies)
    {
        groundWaves++;
        groundReleased += enemies;
    }

    private void SecondWave(int enemies)
    {
        secondWaves++;
        secondReleased += enemies;
    }

    private static int Standing(GameObject? o)
    {
        if (o.IsGone() || !o!.ActiveInHierarchy) return 0;
        var fighter = o.GetComponent<FighterCore>();
        if (fighter != null) return fighter.currenthealth > 0 ? 1 : 0;
        var flyer = o.GetComponent<FlyingEnemyCharacterLogic>();
        if (flyer != null) return flyer.currentcan > 0 && !flyer.isdead ? 1 : 0;
        return 1;
    }

    /// <summary>A prepared member by its name (the current one, after a rule has replaced it).</summary>
    internal GameObject? Member(string name) => name switch
    {
        nameof(eleman1) => eleman1, nameof(eleman2) => eleman2, nameof(eleman3) => eleman3, nameof(eleman4) => eleman4,
        nameof(eleman5) => eleman5, nameof(eleman6) => eleman6, nameof(eleman7) => eleman7, nameof(eleman8) => eleman8,
        nameof(eleman9) => eleman9, nameof(eleman10) => eleman10, nameof(eleman11) => eleman11, nameof(eleman12) => eleman12,
        nameof(eleman13) => eleman13, nameof(eleman14) => eleman14, nameof(elemanSS) => elemanSS, nameof(elemanSS2) => elemanSS2,
        nameof(ucanpislik1) => ucanpislik1, nameof(ucanpislik2) => ucanpislik2, nameof(ucanpislik3) => ucanpislik3,
        nameof(ucanpislik4) => ucanpislik4, nameof(ucanpislik5) => ucanpislik5, nameof(ucanpislik6) => ucanpislik6,
        nameof(ucanpislik7) => ucanpislik7, nameof(spartaneleman1) => spartaneleman1,
        nameof(secondfloorCombatSkeleton1) => secondfloorCombatSkeleton1, nameof(secondfloorCombatSkeleton2) => secondfloorCombatSkeleton2,
        nameof(BigAxeSkeletonsecondfloor1) => BigAxeSkeletonsecondfloor1, nameof(easyskeleton) => easyskeleton,
        nameof(heartitempickupsecondfloor) => heartitempickupsecondfloor,
        _ => throw new ArgumentException("no member named " + name, nameof(name)),
    };

    /// <summary>Puts <paramref name="o"/> in the member slot the rules know as <paramref name="name"/> (one of the arena data's member names).</summary>
    internal void SetMember(string name, GameObject? o)
    {
        switch (name)
        {
            case nameof(eleman1): eleman1 = o; break; case nameof(eleman2): eleman2 = o; break; case nameof(eleman3): eleman3 = o; break;
            case nameof(eleman4): eleman4 = o; break; case nameof(eleman5): eleman5 = o; break; case nameof(eleman6): eleman6 = o; break;
            case nameof(eleman7): eleman7 = o; break; case nameof(elemanSS): elemanSS = o; break; case nameof(elemanSS2): elemanSS2 = o; break;
            case nameof(eleman8): eleman8 = o; break; case nameof(eleman9): eleman9 = o; break; case nameof(eleman10): eleman10 = o; break;
            case nameof(eleman11): eleman11 = o; break; case nameof(eleman12): eleman12 = o; break; case nameof(eleman13): eleman13 = o; break;
            case nameof(eleman14): eleman14 = o; break; case nameof(ucanpislik1): ucanpislik1 = o; break; case nameof(ucanpislik2): ucanpislik2 = o; break;
            case nameof(spartaneleman1): spartaneleman1 = o; break; case nameof(ucanpislik3): ucanpislik3 = o; break; case nameof(ucanpislik4): ucanpislik4 = o; break;
            case nameof(secondfloorCombatSkeleton1): secondfloorCombatSkeleton1 = o; break; case nameof(secondfloorCombatSkeleton2): secondfloorCombatSkeleton2 = o; break; case nameof(ucanpislik5): ucanpislik5 = o; break;
            case nameof(ucanpislik6): ucanpislik6 = o; break; case nameof(BigAxeSkeletonsecondfloor1): BigAxeSkeletonsecondfloor1 = o; break; case nameof(ucanpislik7): ucanpislik7 = o; break;
            case nameof(easyskeleton): easyskeleton = o; break;
            default: throw new ArgumentException("no member named " + name, nameof(name));
        }
    }

    /// <summary>Puts a fighter standing in the arena in the slot the rules know as <paramref name="name"/>.</summary>
    internal void SetPlaced(string name, GameObject? o)
    {
        switch (name)
        {
            case nameof(SkeletonEnemy1): SkeletonEnemy1 = o; break; case nameof(S1keletonEnemy1Clone1): S1keletonEnemy1Clone1 = o; break; case nameof(S2keletonEnemy1Clone2): S2keletonEnemy1Clone2 = o; break;
            case nameof(s1partanenemyclone): s1partanenemyclone = o; break; case nameof(s2partanenemyclone): s2partanenemyclone = o; break; case nameof(s3partanenemyclone): s3partanenemyclone = o; break;
            case nameof(s4partanenemyclone): s4partanenemyclone = o; break; case nameof(BiggaAxeeSkeleton): BiggaAxeeSkeleton = o; break; case nameof(BiggaAxeeSkeleton2): BiggaAxeeSkeleton2 = o; break;
            default: throw new ArgumentException("no standing fighter named " + name, nameof(name));
        }
    }

    /// <summary>Puts a template in the slot named <paramref name="name"/>.</summary>
    internal void SetTemplate(string name, ObjectTemplate? t)
    {
        switch (name)
        {
            case nameof(newSkeleton): newSkeleton = t; break; case nameof(newCombatSkeleton): newCombatSkeleton = t; break; case nameof(newBigAxeSkeleton): newBigAxeSkeleton = t; break;
            case nameof(newSpartan): newSpartan = t; break; case nameof(iskelet): iskelet = t; break; case nameof(ucanpislık): ucanpislık = t; break;
            case nameof(skeletonenemy7): skeletonenemy7 = t; break;
            default: throw new ArgumentException("no template named " + name, nameof(name));
        }
    }

    private ObjectTemplate? TemplateNamed(string name) => name switch
    {
        nameof(newSkeleton) => newSkeleton,
        nameof(newCombatSkeleton) => newCombatSkeleton,
        nameof(newBigAxeSkeleton) => newBigAxeSkeleton,
        nameof(newSpartan) => newSpartan,
        nameof(iskelet) => iskelet,
        nameof(ucanpislık) => ucanpislık,
        nameof(skeletonenemy7) => skeletonenemy7,
        _ => throw new ArgumentException("no template named " + name, nameof(name)),
    };

    private GameObject? PointNamed(string point) => point switch
    {
        "left" => leftenemyspawnerpoint, "middleLeft" => leftmiddleenemyspawnerpoint,
        "middleRight" => rightmiddleenemyspawnerpoint, "right" => rightenemyspawnerpoint,
        _ => throw new ArgumentException("no spawn point " + point, nameof(point)),
    };

    /// <summary>
    /// Development entries: the ground floor counts as fought. Its first opponent leaves (the
    /// chain that follows him never starts) and the first bridge and stairs are built at once.
    /// </summary>
    internal void SkipGroundFloor()
    {
        SkeletonEnemy1?.SetActive(false);
        birdefaokutsslere = true;
        firstfloorbringdown();
    }

    /// <summary>Development entries: the second floor counts as fought; its waves never come and the way to the top is built.</summary>
    internal void SkipSecondFloor()
    {
        gonderyukardangelenler = false;
        ucanpislikbool = true;
        secondfloorbringdown();
    }
}
