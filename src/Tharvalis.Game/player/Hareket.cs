using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// The hero's movement: the touch layer's horizontal axis and jump button become a wanted speed
/// and a jump request every frame; conversations, cut-scenes and special animations hold him;
/// and the pickups he walks into (hearts, power orbs, the golden heart, coins) are taken here.
/// </summary>
public sealed class Hareket : Component
{
    /// <summary>The first living one keeps it.</summary>
    public static Hareket? hareketornek;


    /// <summary>States in which the frame's work ends before the jump (air strikes).</summary>
    private static readonly string[] AirStrikeStates = { HeroStates.AttackOnAir, HeroStates.AttackOnAirSecond, HeroStates.AttackOnAirThird };

    /// <summary>States from which no jump starts.</summary>
    private static readonly string[] NoJumpStates =
        { HeroStates.Jumping, HeroStates.OnShield, HeroStates.AirAttackStart, HeroStates.FinalJump, HeroStates.FinalRun };

    /// <summary>Booleans cleared while the undead boss lies dead.</summary>
    private static readonly string[] FrozenBools =
    {
        HeroParams.Attack1, HeroParams.Attack2, HeroParams.Attack3, HeroParams.IsJumping, HeroParams.OnGuard,
        HeroParams.AttackOnAirFirst, HeroParams.AttackOnAir2, HeroParams.AttackOnAir3,
    };

    /// <summary>Spawned when a power orb is picked up.</summary>
    public ObjectTemplate? GetPowerEffect;

    public AudioSource? coinsoundeffect;

    /// <summary>Touching an object tagged "Border".</summary>
    public bool isborder;

    public GameObject? canbari;

    /// <summary>While true he may not jump and "speed" is not updated.</summary>
    public bool cantcount;

    public IBossEnd? undead;

    /// <summary>Spawned when the golden heart is picked up.</summary>
    public ObjectTemplate? altıncanalmaefekti;

    /// <summary>He moves only while this object's animator shows "MainCAmera".</summary>
    public GameObject? CutsceneManager;

    public CharacterController2D? hareket;

    /// <summary>Wanted horizontal speed (axis times <see cref="hız"/>).</summary>
    public float topspeed;

    public float hız = 40f;

    /// <summary>A lift is carrying him: his movement stays off until the lift lets go, whatever the combo does.</summary>
    public bool heldByLift;

    public Animator? animasyon;

    /// <summary>A jump asked for the next physics step.</summary>
    public bool jump;

    public Rigidbody2D? rb;

    /// <summary>While true, "Attack1" is held on (each scene starts with half a second of the first strike).</summary>
    public bool attack1aktiflestir = true;

    public bool jumpingisenabled;

    /// <summary>While true the axis is not read (horizontal movement happens only while it is false).</summary>
    public bool leftandrightmovingisenabled;

    public ObjectTemplate? hearteffect;

    public AudioSource? pickhealthsound;

    /// <summary>Set to 0.05 s when a jump starts; the air combo waits for it to run out.</summary>
    public float timerforair;

    public ComboHits? combohitscript;

    public override void OnCreate()
    {
        combohitscript = GetComponent<ComboHits>();
        if (hareketornek.IsGone()) hareketornek = this;
    }

    public override void OnFirstFrame()
    {
        var store = World.Store;
        Log(store.GetString(SaveKeys.Episode3Finished));
        if (World.Scenes.ActiveSceneName == HeroGates.Episode2Scene && store.GetInt(SaveKeys.Continue) == 1
            && store.GetString(SaveKeys.Checkpoint) == SaveKeys.FirstCheckpoint)
        {
            var spawn = World.Find(ObjectNames.SpawningPoint);
            if (spawn != null) Transform.Position = spawn.Transform.Position;
        }
    }

    public override void OnFrame()
    {
        var anim = animasyon;
        string state = anim?.GetCurrentStateName(0) ?? "";
        bool talking = MainVariablesScript.isconversation || StoryHold.HeroIsHeld(World);
        bool inSkill = state == HeroStates.Skill;
        bool playCamera = HeroGates.CutsceneAllowsPlay(CutsceneManager);
        bool undeadGone = HeroGates.UndeadIsNoMore(undead);
        var input = World.Input;

        // 1. A conversation holds him.
        if (talking)
        {
            topspeed = 0f;
            anim?.SetFloat(HeroParams.Speed, 0f);
        }

        // 2. The skill freezes him in place.
        if (rb != null)
        {
            var type = inSkill ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic;
            if (rb.BodyType != type) rb.BodyType = type;
        }

        // 3. Keep him in the depth plane.
        var p = Transform.Position;
        if (p.Z != 0f) Transform.Position = new Vector3(p.X, p.Y, 0f);

        // 4. A cut-scene holds him.
        if (!playCamera && !inSkill) topspeed = 0f;

        // 5. After the undead boss has died (outside episode 2) he stands still.
        if (World.Scenes.ActiveSceneName != HeroGates.Episode2Scene && undeadGone)
        {
            topspeed = 0f;
            if (anim != null)
            {
                anim.SetFloat(HeroParams.Speed, 0f);
                for (int i = 0; i < FrozenBools.Length; i++) anim.SetBool(FrozenBools[i], false);
            }
        }

        // 6. The first strike is held on until the first scheduled "dis" runs.
        if (attack1aktiflestir)
        {
            anim?.SetBool(HeroParams.Attack1, true);
            Invoke(nameof(dis), 0.5f);
        }

        // 7. Walking.
        bool episode2Talk = HeroGates.Episode2OpeningTalks(World);
        if (!leftandrightmovingisenabled && playCamera && !undeadGone && !inSkill && !talking && !episode2Talk)
            topspeed = input.Touch.GetAxis("Horizontal") * hız;
        // The opening's conversation holds him where he stands (he would walk on at the speed he had).
        else if (episode2Talk) topspeed = 0f;

        // 8.
        if (!cantcount && !talking) anim?.SetFloat(HeroParams.Speed, MathF.Abs(topspeed));

        // 9. Air strikes, the skill and conversations end the frame's work here.
        if (IsOneOf(state, AirStrikeStates) || inSkill || talking) return;

        // 10. Jump.
        if (input.Touch.GetButtonDown("Jump"))
        {
            if (cantcount) return;
            if (!input.Touch.GetButtonDown("Fire1") && playCamera && !IsOneOf(state, NoJumpStates) && !episode2Talk)
            {
                timerforair = 0.05f;
                jump = true;
                StartSequence(zıplatmadakigecikme(), nameof(zıplatmadakigecikme));
            }
        }

        // 11. Behind the shield he creeps with the raw axis.
        if (!cantcount && state == HeroStates.OnShield) topspeed = input.Touch.GetAxis("Horizontal");
    }

    public override void OnPhysicsStep()
    {
        hareket?.Move(topspeed * Time.DeltaTime, false, jump);
        // A jump request lives only until this step, whatever the step did with it.
        jump = false;
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        var obj = other.GameObject;
        var store = World.Store;
        if (obj.CompareTag(Tags.Heart))
        {
            Destroy(obj);
            SpawnAt(hearteffect, obj);
            pickhealthsound?.Play();
            cancs.ornek?.gethealth(HeartHealth(store.GetInt(SaveKeys.MaxHealth)));
            Log("okudum");
        }
        else if (obj.CompareTag(Tags.Power))
        {
            Destroy(obj);
            SpawnAt(GetPowerEffect, obj);
            pickhealthsound?.Play();
            PowerScript.instance?.GetPower(30);
            Log("okudum");
        }
        else if (obj.CompareTag(Tags.GoldenHeart))
        {
            Destroy(obj);
            SpawnAt(altıncanalmaefekti, obj);
            pickhealthsound?.Play();
            if (cancs.ornek != null) cancs.ornek.maxhealtvalue = 7400;
            StartSequence(delay(), nameof(delay));
            Log("okudum");
        }
        else if (obj.CompareTag(Tags.Coin))
        {
            Destroy(obj);
            coinsoundeffect?.Play();
            CoinCounter.instance?.countForNormalCoinPickable();
            Log("okudum");
        }
        if (obj.CompareTag(Tags.Border)) isborder = true;
    }

    public override void OnTriggerEnd(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.Border)) isborder = false;
    }

    public override void OnQuit()
    {
        if (World.Scenes.ActiveSceneName == HeroGates.Episode2Scene && cancs.ornek != null)
            World.Store.SetInt(SaveKeys.Health, cancs.ornek.maxhealtvalue);
    }

    /// <summary>The health a heart gives, by the maximum health bought ("tharvalismaxcan").</summary>
    public static int HeartHealth(int maxHealthBought) => maxHealthBought switch
    {
        500 => 40,
        700 => 70,
        1000 => 150,
        _ => 35,
    };

    /// <summary>Wired to the mover's landing event.</summary>
    public void OnLanding() => animasyon?.SetBool(HeroParams.IsJumping, false);

    /// <summary>Ends the held first strike (called by name half a second after it is scheduled).</summary>
    public void dis()
    {
        animasyon?.SetBool(HeroParams.Attack1, false);
        attack1aktiflestir = false;
    }

    /// <summary>"isJumping" turns on 0.06 s after a jump starts.</summary>
    public IEnumerator<Wait> zıplatmadakigecikme()
    {
        yield return Wait.Seconds(0.06f);
        animasyon?.SetBool(HeroParams.IsJumping, true);
    }

    /// <summary>The golden heart's health, 0.01 s after its pickup.</summary>
    public IEnumerator<Wait> delay()
    {
        yield return Wait.Seconds(0.01f);
        cancs.ornek?.gethealth(4300);
    }

    public void deneme() => Log("okunuyor");

    private void SpawnAt(ObjectTemplate? effect, GameObject at)
    {
        if (effect != null) Instantiate(effect, at.Transform.Position, Vector3.Zero);
    }

    private static bool IsOneOf(string state, string[] states)
    {
        for (int i = 0; i < states.Length; i++)
            if (state == states[i]) return true;
        return false;
    }
}
