using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// The arena's wave spawner. At creation it prepares hidden instances of every enemy the two
/// floors will use; every frame it runs a fixed chain of rules, each waiting for the enemies of
/// the previous wave and then releasing the next one from the side away from the hero; it drops
/// hearts as rewards, and when a floor is cleared it turns the view to the king. The king's
/// words end by calling back here to build the way up (the building steps live in the
/// partial file beside this one).
/// </summary>
public sealed partial class Enemyinstantiate : Component
{
    /// <summary>The arena's spawner (the one created last).</summary>
    public static Enemyinstantiate? instance;

    /// <summary>Above this height the hero is on the second floor.</summary>
    public const float SecondFloorHeight = -13.11f;

    public const string SpartanDeathState = "spartandeadanimatin";

    // ---------------------------------------------------------------- enemy templates (stored inactive)

    public ObjectTemplate? newSkeleton;
    public ObjectTemplate? newCombatSkeleton;
    public ObjectTemplate? newBigAxeSkeleton;
    public ObjectTemplate? newSpartan;
    public ObjectTemplate? iskelet;
    public ObjectTemplate? ucanpislık;
    public ObjectTemplate? skeletonenemy7;

    /// <summary>The heart item (stored active: a heart shows up at once).</summary>
    public ObjectTemplate? heartgameobjectprefeb;

    // ---------------------------------------------------------------- spawn points, left to right

    public GameObject? leftenemyspawnerpoint;
    public GameObject? leftmiddleenemyspawnerpoint;
    public GameObject? rightmiddleenemyspawnerpoint;
    public GameObject? rightenemyspawnerpoint;

    // ---------------------------------------------------------------- the hero

    public GameObject? Tharvalis;
    public Transform? tharvalistransform;

    /// <summary>Rewards drop from here.</summary>
    public GameObject? tharvalisattackpoint;

    // ---------------------------------------------------------------- enemies placed in the scene

    /// <summary>The first opponent, there and active from the start.</summary>
    public GameObject? SkeletonEnemy1;

    public GameObject? S1keletonEnemy1Clone1;
    public GameObject? S2keletonEnemy1Clone2;
    public GameObject? s1partanenemyclone;
    public GameObject? s2partanenemyclone;
    public GameObject? s3partanenemyclone;
    public GameObject? s4partanenemyclone;
    public GameObject? BiggaAxeeSkeleton;
    public GameObject? BiggaAxeeSkeleton2;

    // ---------------------------------------------------------------- the king's cut-scenes

    public GameObject? kingConversation;
    public GameObject? kingConversation2;

    /// <summary>Its "kinganim1" turns the view to the king.</summary>
    public Animator? CutsceneMachine;

    // ---------------------------------------------------------------- once-flags (public ones set by the scene)

    public bool birdefaokutsslere;
    public bool merdivenleriindir;
    public bool ucanpislikbool;

    private bool bothdead = true;
    private bool gonder;
    private bool spartanlar;
    private bool gonderyukardangelenler = true;
    private bool ucanlar, ucanlar2, ucanlar3, ucanlar4, ucanlar6;

    // A rule whose release waits for the hero to enter a zone does its first step only once per firing.
    private bool heartBeforeSixthWave;
    private bool newFirstMemberMade;

    // ---------------------------------------------------------------- prepared members

    private GameObject? eleman1, eleman2, eleman3, eleman4, eleman5, eleman6, eleman7;
    private GameObject? elemanSS, elemanSS2;
    private GameObject? eleman8, eleman9, eleman10, eleman11, eleman12, eleman13, eleman14;
    private GameObject? ucanpislik1, ucanpislik2, ucanpislik3, ucanpislik4, ucanpislik5, ucanpislik6, ucanpislik7;
    private GameObject? spartaneleman1;
    private GameObject? secondfloorCombatSkeleton1, secondfloorCombatSkeleton2;
    private GameObject? BigAxeSkeletonsecondfloor1;
    private GameObject? easyskeleton;

    private GameObject? heartitempickupsecondfloor;

    // ---------------------------------------------------------------- enemy logic

    private SkeletonCharacterLogic? skeletonenemy1logic;
    private SkeletonCharacterLogic4? SpartanEnemy1logic, SpartanEnemy3logic;
    private SkeletonCharacterLogic6? SpartanEnemy2logic, SpartanEnemy4logic;
    private SkeletonCharacterLogic2? biggaeaxe1logic, biggaeaxe2logic;
    private Animator? spartaneleman1animator;

    private enum Zone { None, Left, Right, Middle }

    public override void OnCreate()
    {
        instance = this;
        // The members of the waves, as the arena's data file lists them.
        foreach (var m in ArenaWaves.Current.Members)
            SetMember(m.Name, Make(TemplateNamed(m.Template), PointNamed(m.Point), new Vector3(m.Offset.X, m.Offset.Y, 0f)));

        biggaeaxe1logic = BiggaAxeeSkeleton?.GetComponent<SkeletonCharacterLogic2>();
        biggaeaxe2logic = BiggaAxeeSkeleton2?.GetComponent<SkeletonCharacterLogic2>();
        SpartanEnemy1logic = s1partanenemyclone?.GetComponent<SkeletonCharacterLogic4>();
        SpartanEnemy2logic = s2partanenemyclone?.GetComponent<SkeletonCharacterLogic6>();
        SpartanEnemy3logic = s3partanenemyclone?.GetComponent<SkeletonCharacterLogic4>();
        SpartanEnemy4logic = s4partanenemyclone?.GetComponent<SkeletonCharacterLogic6>();
    }

    public override void OnFirstFrame()
    {
        skeletonenemy1logic = SkeletonEnemy1?.GetComponent<SkeletonCharacterLogic>();
        if (newSkeleton != null && leftenemyspawnerpoint != null)
        {
            var rotation = Tharvalis != null ? Tharvalis.Transform.LocalEulerAngles : Vector3.Zero;
            Instantiate(newSkeleton, leftenemyspawnerpoint.Transform.Position, rotation);
        }
    }

    /// <summary>An instance of the template at the point plus the offset (inactive, as the enemy templates are stored).</summary>
    private GameObject? Make(ObjectTemplate? template, GameObject? point, Vector3 offset = default)
    {
        if (template == null || point == null) return null;
        return Instantiate(template, point.Transform.Position + offset);
    }
}
