using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// The autoplayer's hands in a level: it walks the way on, turns to the nearest enemy, strikes
/// in combos while its stamina lasts, raises the shield against a blow it has seen coming (a
/// reaction after the wind-up began), steps out of warning rings, jumps what it walks into,
/// and presses Open at a chest.
/// </summary>
public sealed class FieldPilot
{
    /// <summary>Closer than this (in x) an enemy is fought instead of walked past.</summary>
    public const float EngageRange = 9f;

    /// <summary>An enemy within this height of the hero stands on his level.</summary>
    public const float SameLevel = 2.6f;

    /// <summary>In this reach (in x) the sword lands.</summary>
    public const float StrikeRange = 1.45f;

    /// <summary>A wind-up within this reach (in x) is guarded.</summary>
    public const float GuardRange = 4.2f;

    /// <summary>Seconds after answering a wind-up that the shield stays up for it; an enemy that stays wound up longer is struck.</summary>
    public const float WindUpAnswered = 1.2f;

    /// <summary>Strikes are left for the combos only above this stamina.</summary>
    public const int StaminaReserve = 20;

    private readonly World world;
    private readonly GameRandom random;
    private readonly HeroView hero;
    private readonly ThreatBoard board;
    private readonly Hazards hazards;
    private readonly Pickups pickups = new();
    private readonly float reaction;

    private float lastX = float.NaN;
    private int stillFrames;
    private int jumpsHere;
    private float blockedAt = float.NaN;
    private int backOffFrames;
    private int strikeGap;
    private int strikesInCombo;
    private int restFrames;
    private int letGoFrames;
    private GameObject? shutGate;
    private double fetchingSince = double.NaN;
    private double pickupsResume;

    /// <summary>Seconds spent fetching pickups before it gives them up for a while.</summary>
    public const double GiveUpFetching = 10.0;

    /// <summary>Seconds the pickups are left alone after giving up.</summary>
    public const double FetchPause = 30.0;

    public FieldPilot(World world, GameRandom random, HeroView hero, ThreatBoard board, float reaction)
    {
        this.world = world;
        this.random = random;
        this.hero = hero;
        this.board = board;
        this.reaction = reaction;
        hazards = new Hazards();
    }

    /// <summary>The furthest the hero has come along the way in this scene (for the stuck watch).</summary>
    public float Furthest { get; private set; } = float.NegativeInfinity;

    public void Reset()
    {
        lastX = float.NaN;
        stillFrames = jumpsHere = backOffFrames = strikeGap = strikesInCombo = restFrames = letGoFrames = 0;
        blockedAt = float.NaN;
        Furthest = float.NegativeInfinity;
        fetchingSince = double.NaN;
        pickupsResume = 0;
        shutGate = null;
    }

    public void Act(VirtualPad pad, string scene)
    {
        if (!hero.Alive) return;
        double now = world.Time.Time;
        var at = hero.Position;
        board.Scan(world, at, now);
        if (strikeGap > 0) strikeGap--;
        if (restFrames > 0) restFrames--;

        float goal = RoutePlan.GoalX(world, scene, at.X, at.Y, out bool hold);
        if (!hold) Furthest = MathF.Max(Furthest, at.X);

        // A warning ring or a blast mark under him: out of it first.
        if (hazards.Escape(world, at, out float away))
        {
            pad.Hold(away > 0 ? PadKey.Right : PadKey.Left);
            return;
        }
        if (!RoutePlan.OutsideTowers(scene, at.X, at.Y, out float safeX))
        {
            Walk(pad, safeX - at.X, at);
            return;
        }

        int target = Target(at);
        // A gate found shut stays the task until it opens: back through the hall for whoever still stands in it.
        if (shutGate != null && (shutGate.IsGone() || CorridorCheckPointManager.IsOpen(shutGate))) shutGate = null;
        if (shutGate == null && GateShutAhead(at, out var gate)) shutGate = gate;
        if (target < 0 && shutGate != null) target = NearestAnyLevel(at, shutGate.Transform.Position.X);
        if (Threatened(at, now) || hazards.BallComing(world, at))
        {
            pad.Hold(PadKey.Guard);
            stillFrames = 0;
            return;
        }
        if (target >= 0)
        {
            Fight(pad, in board[target], at);
            return;
        }

        if (OpenPromptShows()) pad.Tap(PadKey.Interact);
        // Coins, hearts and chests close by, before the way on.
        if (now >= pickupsResume && pickups.Nearest(world, at, hero.HealthValue < hero.MaxHealth, out float pickupX))
        {
            // One it cannot get at (on a ledge, behind a rail) is given up after a while.
            if (double.IsNaN(fetchingSince)) fetchingSince = now;
            if (now - fetchingSince > GiveUpFetching)
            {
                pickupsResume = now + FetchPause;
                fetchingSince = double.NaN;
            }
            goal = pickupX;
            hold = true;
        }
        else fetchingSince = double.NaN;
        float dx = goal - at.X;
        if ((hold && MathF.Abs(dx) < 0.6f) || hazards.WaitForTrap(world, at, dx))
        {
            stillFrames = 0;
            return;
        }
        Walk(pad, dx, at);
    }

    /// <summary>
    /// With the fire skill bought and power enough for a cast, on the ground, against a crowd (three
    /// or more close on his level) or a boss: the power key, as a player calls the columns down.
    /// </summary>
    private bool CastsFire(VirtualPad pad, Vector2 at)
    {
        var power = hero.Power;
        if (power == null || power.runningsequence != null || !hero.Grounded || power.CurrentPower < PowerScript.CastThreshold) return false;
        if (world.Store.GetInt(SaveKeys.SkillLevel) < 2) return false;
        int close = 0;
        bool boss = false;
        for (int i = 0; i < board.Count; i++)
        {
            ref readonly var f = ref board[i];
            if (MathF.Abs(f.Position.X - at.X) > FireReach || MathF.Abs(f.Position.Y - at.Y) > SameLevel) continue;
            close++;
            boss |= f.Boss;
        }
        if (close < CrowdForFire && !boss) return false;
        return pad.Tap(PadKey.Power);
    }

    /// <summary>How far from him the columns come down (about their spread round him).</summary>
    private const float FireReach = 4f;

    /// <summary>So many enemies close make a cast worth its power.</summary>
    private const int CrowdForFire = 3;

    /// <summary>The enemy to fight: the nearest on his level and in range (a boss at any distance on his level).</summary>
    private int Target(Vector2 at)
    {
        for (int i = 0; i < board.Count; i++)
        {
            ref readonly var f = ref board[i];
            float dx = MathF.Abs(f.Position.X - at.X), dy = f.Position.Y - at.Y;
            // Below him too when he is up on their heads.
            float low = hero.Grounded ? -SameLevel : -SameLevel - 2f;
            if (dy < low || dy > SameLevel + 1.5f) continue;
            if (dx < EngageRange || (f.Boss && dx < 3f * EngageRange)) return i;
        }
        return -1;
    }

    /// <summary>A corridor's gate just ahead is still shut: some enemy of the hall before it still stands, wherever it is.</summary>
    private bool GateShutAhead(Vector2 at, out GameObject? gate)
    {
        gate = null;
        var corridor = world.FindObjectOfType<CorridorCheckPointManager>();
        if (corridor == null) return false;
        return Shut(corridor.CheckPoint1, at, ref gate) || Shut(corridor.CheckPoint2, at, ref gate) || Shut(corridor.CheckPoint3, at, ref gate)
            || Shut(corridor.CheckPoint4, at, ref gate);
    }

    private static bool Shut(GameObject? gate, Vector2 at, ref GameObject? found)
    {
        if (gate == null || CorridorCheckPointManager.IsOpen(gate)) return false;
        float ahead = gate.Transform.Position.X - at.X;
        if (ahead <= -0.5f || ahead >= 4f) return false;
        found = gate;
        return true;
    }

    /// <summary>The nearest enemy of the hall before the shut gate (not those behind its bars), above or below him too.</summary>
    private int NearestAnyLevel(Vector2 at, float gateX)
    {
        for (int i = 0; i < board.Count; i++)
            if (board[i].Position.X < gateX - 0.5f && at.X - board[i].Position.X < HallLength) return i;
        return -1;
    }

    /// <summary>The longest a corridor's hall runs from gate to gate.</summary>
    public const float HallLength = 450f;

    /// <summary>A blow is on its way that he has had time to see.</summary>
    private bool Threatened(Vector2 at, double now)
    {
        for (int i = 0; i < board.Count; i++)
        {
            ref readonly var f = ref board[i];
            // A wind-up seen a reaction ago and not yet long past: a swing lands well within that.
            if (!f.WindingUp || now - f.WindUpSeen < reaction || now - f.WindUpSeen > reaction + WindUpAnswered) continue;
            float reach = f.Boss ? GuardRange + 1.8f : GuardRange;
            float high = f.Boss ? 7f : SameLevel + 1f;
            if (MathF.Abs(f.Position.X - at.X) < reach && MathF.Abs(f.Position.Y - at.Y) < high) return true;
        }
        return false;
    }

    private void Fight(VirtualPad pad, in Foe foe, Vector2 at)
    {
        float dx = foe.Position.X - at.X;
        float dy = foe.Position.Y - at.Y;
        bool flyer = foe.Object.CompareTag(Tags.FlyingCreature);
        bool above = dy > (flyer ? 0.5f : 1.4f) && dy < 4.5f;
        if (MathF.Abs(dx) > StrikeRange || (above && !hero.Grounded && MathF.Abs(dx) > 0.8f))
        {
            Walk(pad, dx, at);
            return;
        }
        stillFrames = 0;
        bool facing = dx >= 0 ? hero.FacingRight : !hero.FacingRight;
        if (!facing)
        {
            pad.Hold(dx >= 0 ? PadKey.Right : PadKey.Left);
            return;
        }
        // A flyer over him: jump and strike in the air.
        if (above && hero.Grounded)
        {
            pad.Tap(PadKey.Jump);
            return;
        }
        // Up in the air over or under an enemy: the air combo.
        if (above || (!hero.Grounded && dy < -1.4f))
        {
            if (strikeGap == 0 && pad.Tap(PadKey.Attack)) strikeGap = 8;
            return;
        }
        if (restFrames > 0) return;
        if (CastsFire(pad, at)) return;
        if (hero.Stamina < StaminaReserve)
        {
            // Out of breath: shield up and let the bar fill.
            pad.Hold(PadKey.Guard);
            return;
        }
        if (strikeGap == 0 && pad.Tap(PadKey.Attack))
        {
            strikeGap = 9 + random.Range(0, 3);
            // Against a boss one blow at a time, so the shield can still come up for its swing.
            if (++strikesInCombo >= (foe.Boss ? 1 : 3))
            {
                strikesInCombo = 0;
                restFrames = 24 + random.Range(0, 12);
            }
        }
    }

    /// <summary>Walks toward dx; what stops him he jumps, and if a standing jump fails, he backs off for a run-up.</summary>
    private void Walk(VirtualPad pad, float dx, Vector2 at)
    {
        var toward = dx >= 0 ? PadKey.Right : PadKey.Left;
        var back = dx >= 0 ? PadKey.Left : PadKey.Right;
        if (backOffFrames > 0)
        {
            backOffFrames--;
            pad.Hold(back);
            lastX = at.X;
            return;
        }
        if (letGoFrames > 0)
        {
            letGoFrames--;
            lastX = at.X;
            return;
        }
        pad.Hold(toward);
        if (!float.IsNaN(lastX) && MathF.Abs(at.X - lastX) < 0.01f) stillFrames++;
        else stillFrames = 0;
        lastX = at.X;
        // Up against a wall in the air: let go of the key and drop, as a player does.
        if (stillFrames > 10 && !hero.Grounded)
        {
            letGoFrames = 20;
            stillFrames = 0;
            return;
        }
        if (!float.IsNaN(blockedAt) && MathF.Abs(at.X - blockedAt) > 3f) jumpsHere = 0;
        if (stillFrames > 8 && hero.Grounded)
        {
            if (pad.Tap(PadKey.Jump))
            {
                if (float.IsNaN(blockedAt) || MathF.Abs(at.X - blockedAt) > 0.5f) jumpsHere = 0;
                blockedAt = at.X;
                if (++jumpsHere > 2)
                {
                    jumpsHere = 0;
                    backOffFrames = 30 + random.Range(0, 20);
                }
            }
            stillFrames = 0;
        }
        // A run-up: jump just before the place that held him.
        if (!float.IsNaN(blockedAt) && jumpsHere == 0 && hero.Grounded && MathF.Abs(blockedAt - at.X) < 0.9f && MathF.Abs(blockedAt - at.X) > 0.3f)
            pad.Tap(PadKey.Jump);
    }

    private bool OpenPromptShows()
    {
        var button = world.Find(Scenes.ChestKit.OpenButtonName)?.GetComponent<UiButton>();
        return button != null && button.IsInteractable;
    }
}
