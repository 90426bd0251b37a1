using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

/// <summary>
/// Puts what each tag of the hit dispatch stands for in front of the hero, and reads the
/// damage its row's receiver took. Rows that reach a static instance get two of the class:
/// the struck one in front and the one created last out of reach, which takes the hit.
/// </summary>
internal static class HitTargets
{
    public const float InFront = 1.5f;
    public const float OutOfReach = 30f;

    /// <summary>
    /// FastSkeletonFactory.Kind serves two tags; the second entry is a copy that differs only in
    /// its Tag, so both rows meet the same fighter.
    /// </summary>
    private static readonly Dictionary<string, FighterKind> Kinds = new()
    {
        [SkeletonCharacterLogic.Tag] = SkeletonFactory.Kind,
        [SkeletonCharacterLogic1.Tag] = SimpleSkeleton2Factory.Kind,
        [SkeletonCharacterLogic2.Tag] = BigAxeSkeletonFactory.Kind,
        [SkeletonCharacterLogic3.Tag] = CombatSkeletonFactory.Kind,
        [SkeletonCharacterLogic4.Tag] = SpartanFactory.Kind,
        [SkeletonCharacterLogic5.Tag] = CombatSkeleton2Factory.Kind,
        [SkeletonCharacterLogic6.Tag] = Spartan2Factory.Kind,
        [SkeletonCharacterLogicHizliPic.Tag] = FastSkeletonFactory.Kind,
        [SkeletonCharacterLogicHizliPic.SecondTag] = FastSkeletonFactory.Kind with { Tag = SkeletonCharacterLogicHizliPic.SecondTag },
    };

    /// <summary>
    /// Zero speed and zero damage keep the fighter where it was put and the hero unhurt, while 400
    /// health leaves ample room for one blow of 40 to be read in full.
    /// </summary>
    public static FighterCore Fighter(HeroFixture f, FighterKind kind, float x, string name)
    {
        var o = FighterFactory.Build(f.World, kind, new SkeletonFighterSetup
        {
            Name = name,
            Position = new Vector3(x, kind.StandingY(HeroFixture.GroundTop), 0f),
            FacingLeft = true,
            Player = f.Hero,
            MaxHealth = 400,
            MoveSpeed = 0f,
            Demage = 0,
            DemageShield = 0,
        });
        return o.GetComponent<FighterCore>()!;
    }

    /// <summary>Places the row's target; returns how to read the damage its receiver took since.</summary>
    public static Func<int> Place(HeroFixture f, HitRow row)
    {
        if (Kinds.TryGetValue(row.Tag, out var kind))
        {
            var struck = Fighter(f, kind, InFront, "Struck");
            var receiver = row.Receiver == HitReceiver.Static ? Fighter(f, kind, OutOfReach, "Last") : struck;
            f.Step();
            int start = receiver.currenthealth, struckStart = struck.currenthealth;
            return () =>
            {
                if (receiver != struck) Assert.Equal(struckStart, struck.currenthealth);
                return start - receiver.currenthealth;
            };
        }
        if (row.Tag == FlyingEnemyCharacterLogic.Tag)
        {
            var flyer = f.Target<FlyingEnemyCharacterLogic>(row.Tag);
            f.Step();
            int start = flyer.currentcan;
            return () => start - flyer.currentcan;
        }
        if (row.Tag == Tags.Undead)
        {
            var boss = UndeadBossFactory.Build(f.World, new UndeadBossSetup
            {
                Position = new Vector3(1.2f, HeroFixture.GroundTop - 0.5f, 0f),
                Demage = 0,
            });
            f.Step();
            var health = boss.GetComponent<UndeadCan>()!;
            float start = health.Currenthealthvalue;
            return () => (int)(start - health.Currenthealthvalue);
        }
        if (row.Tag == Tags.GreatWarrior)
        {
            var w = GreatWarriorFactory.Build(f.World, new GreatWarriorSetup
            {
                Position = new Vector3(1.6f, HeroFixture.GroundTop + GreatWarriorFactory.OriginAboveFloor, 0f),
                FacingLeft = true,
                Player = f.Hero,
            }).GetComponent<TheGreatWarriorGucluAdam>()!;
            f.Step();
            int start = w.CurrentHealth;
            return () => start - w.CurrentHealth;
        }
        if (row.Tag == Tags.Vezir || row.Tag == VezirHits.AirTag)
        {
            var v = CourtFighterFactory.Build(f.World, new CourtFighterSetup
            {
                Position = new Vector3(1.4f, HeroFixture.GroundTop + 1.3f, 0f), MaxHealth = 500,
            });
            // The boss as its scenes build it: the root tagged for the ground strikes, its
            // "airhitbox" child for the air strikes.
            var vezir = v.GetComponent<TheVezir>()!;
            f.Step();
            int start = vezir.currenthealth;
            return () => start - vezir.currenthealth;
        }
        if (row.Tag == Tags.AxeBlade)
        {
            var boss = AxeBossFactory.Build(f.World, new AxeBossFactory.Setup
            {
                Position = new Vector3(2.2f, HeroFixture.GroundTop + 1.5f, 0f),
            }).GetComponent<BossScriptAI>()!;
            f.Step();
            int start = boss.currenthealht;
            return () => start - boss.currenthealht;
        }
        if (row.Tag == Tags.LightningCaster)
        {
            var caster = LightningCasterFactory.Build(f.World, new LightningCasterFactory.Setup
            {
                Position = new Vector3(1.6f, HeroFixture.GroundTop + LightningCasterFactory.OriginAboveFloor, 0f),
                Active = true,
                Health = 5000,
                Damage = 0,
            }).GetComponent<OLUMLUENEMYLOGIC>()!;
            caster.movementspeed = 0f;
            f.Step();
            // It comes in beside the hero, behind him; put it back in front.
            caster.Transform.Position = new Vector3(1.6f, HeroFixture.GroundTop + LightningCasterFactory.OriginAboveFloor, 0f);
            f.Step();
            int start = caster.CurrentHealthValue;
            return () => start - caster.CurrentHealthValue;
        }
        // A receiver that is not in the game yet: the hit still cuts, bleeds, shakes and logs.
        Assert.Null(row.Deliver);
        f.Target<healtbar>(row.Tag);
        f.Step();
        return () => 0;
    }
}
