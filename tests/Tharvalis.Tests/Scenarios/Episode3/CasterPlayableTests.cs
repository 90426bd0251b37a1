using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Scenarios.Episode3;

public class CasterPlayableTests
{
    /// <summary>
    /// From the last checkpoint, a player with the upgrades the first two episodes' coins buy
    /// (the sword's second level, the health's third) who walks into the clearing, steps out of
    /// the bolts' warning rings, closes in on the caster and strikes, guarding while it swings,
    /// beats it. (With the new-game sword and health the same player falls at about half its
    /// health: the fight asks for the shop.)
    /// </summary>
    [Fact]
    public void A_player_who_chases_and_strikes_the_caster_beats_it()
    {
        using var f = new Episode3Fixture("CheckPoint5", store: s =>
        {
            s.SetInt(SaveKeys.SwordDamage, 120);
            s.SetInt(SaveKeys.HealthLevel, 3);
            s.SetInt(SaveKeys.MaxHealth, 700);
        });
        f.Step(2);
        f.Play((frame, input) =>
        {
            var caster = f.CasterObject;
            if (!caster.ActiveInHierarchy)
            {
                input.Horizontal = 1f;
                return;
            }
            // A bolt's warning ring near him: step out of it.
            foreach (var bolt in f.All("TheLightning(Clone)"))
            {
                float bx = bolt.Transform.Position.X - f.Hero.Transform.Position.X;
                if (MathF.Abs(bx) < 2.2f)
                {
                    input.Horizontal = bx > 0 ? -1f : 1f;
                    return;
                }
            }
            float dx = caster.Transform.Position.X - f.Hero.Transform.Position.X;
            bool swinging = f.CasterState == OLUMLUENEMYLOGIC.AttackState;
            if (swinging && MathF.Abs(dx) < 5f) input.Vertical = 1f;
            else if (MathF.Abs(dx) > 1.8f) input.Horizontal = MathF.Sign(dx);
            else if (frame % 18 < 2) input.Fire1 = true;
        });
        Assert.True(f.StepUntil(() => f.CasterObject.ActiveInHierarchy && f.Caster.CurrentHealthValue > 0, 60 * 120), "the caster never came");
        bool over = f.StepUntil(() => f.Caster.CurrentHealthValue <= 0 || f.Health.currenhealthvalue <= 0, 60 * 60 * 8);
        Assert.True(over && f.Caster.CurrentHealthValue <= 0, $"caster at {f.Caster.CurrentHealthValue}, hero at {f.Health.currenhealthvalue}");
    }
}
