using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>The caster's operations that its clips call: the strike, the escape, the cast and its lightning, the death.</summary>
public sealed partial class OLUMLUENEMYLOGIC
{
    /// <summary>The three strikes of a cast, by the pattern picked: x offsets from the hero.</summary>
    public static readonly float[][] StrikePatterns =
    {
        new[] { 0f, 4.5f, -4.5f },
        new[] { 4.5f, 0f, -4.5f },
        new[] { -4.5f, 4.5f, 0f },
    };

    /// <summary>How high over the hero each bolt is placed.</summary>
    public const float BoltHeight = 5f;

    /// <summary>How far outside the two summoning points the small monsters appear.</summary>
    public const float SummonOffset = 3f;

    private readonly List<Collider2D> struck = new();

    /// <summary>The staff comes down: the hero in the circle pays once (his shield, if raised, instead).</summary>
    public void Attack()
    {
        if (attackPoint == null) return;
        int n = World.Physics.OverlapCircleAll(attackPoint.Position2D, AttackRadius, layermask, struck);
        for (int i = 0; i < n; i++)
        {
            var o = struck[i].GameObject;
            if (o.Name != ObjectNames.Hero || candetec) continue;
            var anim = o.GetComponent<Animator>();
            if (anim != null && anim.IsInState(PlayerStrike.GuardState))
            {
                float v = shieldbarscript?.shieldBar != null ? shieldbarscript.shieldBar.Value : 0f;
                shieldbarscript?.Shield(TharvalisDemage);
                if (v - TharvalisDemage <= 0f) shieldbreaksound?.Play();
                else shieldsound?.Play();
            }
            else
            {
                tharvalisgetDemagesound?.Play();
                if (BloodEffect != null) Instantiate(BloodEffect, o.Transform.Position, o.Transform.EulerAngles);
                cancs.ornek?.demage(TharvalisDemage);
            }
            Log("Attacking Episode 3 GucluAdam");
            candetec = true;
        }
    }

    public void AttackingFalse()
    {
        Timer = DefaultTimer;
        animasyon?.SetBool(AttackBool, false);
        Log("Attacking is false");
        candetec = false;
    }

    /// <summary>The escape clip: away for good after the fifteenth hit, back to the fight after a return.</summary>
    public void isbeingsuper() => issuper = sayac > HitsPerEscape - 1;

    /// <summary>The escape clip: to one of the three teleport points (only when escaping).</summary>
    public void Supericinisinla()
    {
        if (sayac < HitsPerEscape) return;
        var to = rastgelesayi() switch
        {
            1 => isinlanmanoktasi1,
            2 => isinlanmanoktasi2,
            _ => isinlanmanoktasi3,
        };
        if (to != null) Transform.Position = to.Position;
    }

    public void iscasttrue()
    {
        if (issuper) animasyon?.SetBool(CastBool, true);
    }

    /// <summary>The cast clip's end: the lightning comes down.</summary>
    public void iscastfalsevesımsek()
    {
        animasyon?.SetBool(CastBool, false);
        myrunningsequence = StartSequence(myenumsımsek(), nameof(myenumsımsek));
    }

    /// <summary>A random 1, 2 or 3.</summary>
    public int rastgelesayi() => World.Random.Range(1, 4);

    /// <summary>Three bolts round the hero a second apart, then two small monsters from the summoning points.</summary>
    public IEnumerator<Wait> myenumsımsek()
    {
        var pattern = StrikePatterns[rastgelesayi() - 1];
        for (int i = 0; i < 3; i++)
        {
            Bolt(pattern[i]);
            if (i < 2) yield return Wait.Seconds(1f);
        }
        var first = Summon(kucukpıcdogacakyer1, -SummonOffset);
        var second = Summon(kucukpıcdogacakyer2, SummonOffset);
        if (kucukpic1.IsGone() && kucukpic2.IsGone())
        {
            kucukpic1 = first;
            kucukpic2 = second;
        }
        summonedThisEscape = true;
        myrunningsequence = null;
    }

    private void Bolt(float dx)
    {
        if (TheLightning == null || tharvalistransform == null) return;
        var h = tharvalistransform.Position;
        Instantiate(TheLightning, new Vector3(h.X + dx, h.Y + BoltHeight, h.Z), Vector3.Zero);
    }

    private GameObject? Summon(Transform? at, float dx) =>
        at == null ? null : KucukPıcInstantiater(at.Position + new Vector3(dx, 0f, 0f));

    /// <summary>A small monster at that point.</summary>
    public GameObject? KucukPıcInstantiater(Vector3 simsekposition)
    {
        if (kucukpicAnaObje == null || AtSummonLimit()) return null;
        summonedThisEscape = true;
        // A bolt by a wall must not drop its monster where the hero cannot reach it.
        if (SummonRight > SummonLeft) simsekposition.X = Math.Clamp(simsekposition.X, SummonLeft, SummonRight);
        return Instantiate(kucukpicAnaObje, simsekposition, Vector3.Zero);
    }

    /// <summary>As many of its small monsters stand as the clearing takes.</summary>
    public bool AtSummonLimit()
    {
        if (SummonLimit <= 0) return false;
        kucukpıcler.Clear();
        World.FindAllWithTag(Tags.LittleMonster, kucukpıcler);
        return kucukpıcler.Count >= SummonLimit;
    }

    /// <summary>The death clip: the cry, and the hero's closing words begin.</summary>
    public void olussesı()
    {
        girissesi?.Play();
        tharvalisolduruskonusması?.SetActive(true);
    }

    /// <summary>The death clip's end: it sinks out of sight (and stays there).</summary>
    public void olumluasagıkaybolus()
    {
        Transform.Position += new Vector3(0f, -100f, 0f);
        if (rb != null) rb.BodyType = RigidbodyType2D.Static;
    }

    public void raycastdebuggerYukari() { }
    public void raycastdebuggerLeftt() { }
    public void raycastdebuggerRight() { }
}
