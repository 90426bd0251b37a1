using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// The scene coordinator, on "GameManager". Two archer towers guard a zone each: the first time
/// the hero walks into one he is stopped, the camera turns to the archers, a warning is spoken
/// and he is put back; the second time a last warning; the third time the archers shoot. It also
/// tells the enemies whether the camera shows one of its side cut-scenes
/// (<see cref="PlayerIsInLuidge"/>), so they hold their attacks meanwhile.
/// </summary>
public sealed class MainScriptEveryKindofUnimportantstufs : Component, IHoldsEnemies
{
    public const string CameraControllerName = "Cameracontroller";
    public const string LeftCutsceneState = "Cutscneleft,";
    public const string RightCutsceneState = "cutsceneright";
    public const string LeftCameraBool = "istriggeredcamera";
    public const string RightCameraBool = "istriggeredcamera2";
    public const string ArcherCutsceneBool = "isCutscene";
    public const float LeftPushBackX = 48.63f;
    public const float RightPushBackX = 86.12f;
    public const float SpeedAfterWarning = 71.7f;

    public GameObject? FuriousTharvalis;
    public Transform? tharvalistransform;
    public Hareket? hareket;

    public GameObject? triggerpointleftfirst;
    public GameObject? triggerpointleftsecond;
    public GameObject? triggerpointrightsecond;
    public GameObject? triggerpointrightfirst;

    /// <summary>Its height separates the upper from the lower level.</summary>
    public GameObject? yeksenidetection;

    /// <summary>The camera's cut-scene machine ("istriggeredcamera", "istriggeredcamera2").</summary>
    public GameObject? CutsceneArchertowerone;

    public GameObject? Archer;
    public GameObject? Archer2;

    public AudioSource? whereyougoing;
    public AudioSource? lastwarning;
    public AudioSource? gettinghit;

    /// <summary>The arrows shown when the right (<see cref="ok"/>) or left (<see cref="ok2"/>) archers shoot.</summary>
    public GameObject? ok;
    public GameObject? ok2;

    public ObjectTemplate? arrow;
    public GameObject? arrowpoint;

    /// <summary>The scene's level and boss music; the booster to the top floor switches them.</summary>
    public AudioSource? source1;
    public AudioSource? source2;

    public bool isworkingfirst = true;
    public bool isworkingsecond;
    public bool isworkingthird;

    /// <summary>The right archers are shooting.</summary>
    public bool isactivearrowing;

    /// <summary>The left archers are shooting.</summary>
    public bool isactivearrowing2;

    public bool gameover;

    /// <summary>The hero is at or above <see cref="yeksenidetection"/>.</summary>
    public bool getcurrentYaxis;

    /// <summary>The camera shows a side cut-scene: enemies hold their attacks.</summary>
    public bool PlayerIsInLuidge;

    /// <summary>
    /// The arena's cut-scene machine: while it is away from "MainCAmera" (the king speaks) the
    /// enemies hold their attacks as well. Not set in scenes without the king.
    /// </summary>
    public Animator? kingCutsceneMachine;

    private Animator? Cutsceneoneanim;
    private Animator? ArchersAnimation;
    private Animator? ArchersAnimation2;
    private Animator? cameraController;

    /// <summary>The shop is open at a stall of the level.</summary>
    public bool HeroIsShopping;

    /// <summary>Enemies hold their attacks and their chase: a side cut-scene, the king speaking, or the hero at a stall's shop.</summary>
    public bool HoldsEnemies =>
        PlayerIsInLuidge || HeroIsShopping || (kingCutsceneMachine != null && !kingCutsceneMachine.IsInState(HeroGates.PlayCameraState));

    public override void OnFirstFrame()
    {
        if (FuriousTharvalis != null)
        {
            tharvalistransform = FuriousTharvalis.Transform;
            hareket = FuriousTharvalis.GetComponent<Hareket>();
        }
        Cutsceneoneanim = CutsceneArchertowerone?.GetComponent<Animator>();
        ArchersAnimation = Archer?.GetComponent<Animator>();
        ArchersAnimation2 = Archer2?.GetComponent<Animator>();
    }

    public override void OnFrame()
    {
        if (cameraController.IsGone()) cameraController = World.Find(CameraControllerName)?.GetComponent<Animator>();
        PlayerIsInLuidge = cameraController != null
                           && (cameraController.IsInState(LeftCutsceneState) || cameraController.IsInState(RightCutsceneState));
        if (tharvalistransform == null) return;
        float y = tharvalistransform.Position.Y;
        getcurrentYaxis = yeksenidetection != null && y >= yeksenidetection.Transform.Position.Y;

        if (isactivearrowing2) Shoot(ok2);
        if (isactivearrowing) Shoot(ok);

        float px = tharvalistransform.Position.X;
        if (Between(triggerpointleftfirst, px, triggerpointleftsecond))
        {
            if (isworkingfirst) Warn(whereyougoing, ArchersAnimation, LeftCameraBool, nameof(Cutscene), nameof(cutscenekapat), lastOne: false);
            if (isworkingsecond) Warn(lastwarning, ArchersAnimation, LeftCameraBool, nameof(Cutscene), nameof(cutscenekapat), lastOne: true);
            if (isworkingthird)
            {
                StopHero();
                isactivearrowing2 = true;
                return;
            }
        }
        if (Between(triggerpointrightsecond, px, triggerpointrightfirst))
        {
            if (isworkingfirst) Warn(whereyougoing, ArchersAnimation2, RightCameraBool, nameof(Cutscene2), nameof(cutscenekapat2), lastOne: false);
            if (isworkingsecond) Warn(lastwarning, ArchersAnimation2, RightCameraBool, nameof(Cutscene2), nameof(cutscenekapat2), lastOne: true);
            if (isworkingthird)
            {
                StopHero();
                if (!gameover) isactivearrowing = true;
            }
        }
    }

    private void Warn(AudioSource? warning, Animator? archers, string cameraBool, string pushBack, string cameraBack, bool lastOne)
    {
        StopHero();
        warning?.Play();
        archers?.SetBool(ArcherCutsceneBool, true);
        Cutsceneoneanim?.SetBool(cameraBool, true);
        Invoke(pushBack, 1f);
        Invoke(cameraBack, 4f);
        Invoke(nameof(hızac), 4.9f);
        if (lastOne) Invoke(nameof(dead), 4.9f);
    }

    private void Shoot(GameObject? arrowShown)
    {
        StopHero();
        arrowShown?.SetActive(true);
        gettinghit?.Play();
        gameover = true;
    }

    private void StopHero()
    {
        if (hareket != null) hareket.hız = 0f;
    }

    private static bool Between(GameObject? from, float x, GameObject? to) =>
        from != null && to != null && from.Transform.Position.X < x && x < to.Transform.Position.X;

    // ---------------------------------------------------------------- delayed calls

    /// <summary>Puts the hero back out of the left zone, on the level he was on.</summary>
    public void Cutscene() => PushBack(LeftPushBackX);

    /// <summary>Puts the hero back out of the right zone, on the level he was on.</summary>
    public void Cutscene2() => PushBack(RightPushBackX);

    public void cutscenekapat() => Cutsceneoneanim?.SetBool(LeftCameraBool, false);

    public void cutscenekapat2() => Cutsceneoneanim?.SetBool(RightCameraBool, false);

    /// <summary>His speed back; the next visit gets the last warning.</summary>
    public void hızac()
    {
        if (hareket != null) hareket.hız = SpeedAfterWarning;
        isworkingfirst = false;
        isworkingsecond = true;
    }

    /// <summary>The next visit is shot at.</summary>
    public void dead()
    {
        isworkingsecond = false;
        isworkingthird = true;
    }

    private void PushBack(float x)
    {
        if (tharvalistransform == null || yeksenidetection == null) return;
        float y = yeksenidetection.Transform.Position.Y + (getcurrentYaxis ? 2f : -2f);
        tharvalistransform.Position = new Vector3(x, y, tharvalistransform.Position.Z);
    }

    // ---------------------------------------------------------------- animation events

    /// <summary>An arrow from the arrow point (an animation event).</summary>
    public void Instantiatearrow()
    {
        if (arrow == null || arrowpoint == null) return;
        Instantiate(arrow, arrowpoint.Transform.Position, arrowpoint.Transform.LocalEulerAngles);
    }

    /// <summary>Writes the text to the log one character a second.</summary>
    public void enuma(string input) => StartSequence(Spell(input), nameof(enuma));

    private IEnumerator<Wait> Spell(string input)
    {
        for (int i = 0; i < input.Length; i++)
        {
            Log(input[i].ToString());
            yield return Wait.Seconds(1f);
        }
    }
}
