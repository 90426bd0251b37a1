/*
 * Deals each kind of harm twice, in a fresh scene each time, first with Assists.Invincible on and
 * then with it off. The second pass keeps the first honest: if a harm stopped working altogether,
 * the hero would stay whole in both and the test would fail.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Player;

/// <summary>The invincible assist: no blow, shield blow or arrow harms the hero; without it they do.</summary>
public class InvincibleTests
{
    public static TheoryData<string> Harms => new() { "blow", "shield", "arrow" };

    [Theory]
    [MemberData(nameof(Harms))]
    public void The_assist_keeps_health_and_shield_whole_and_without_it_they_suffer(string harm)
    {
        foreach (bool invincible in new[] { true, false })
        {
            using var f = new HeroFixture();
            Assists.Invincible = invincible;
            f.World.Step(1f / 60f);
            var shield = f.Hero.GetComponentInChildren<shieldbar>(includeInactive: true)!;
            int health = f.Health.currenhealthvalue, strength = shield.currenvalue;
            switch (harm)
            {
                case "blow": f.Health.demage(30); break;
                case "shield": shield.Shield(40); break;
                // The arrow does not fly; its trigger handler is called by hand with the hero's
                // collider.
                default: Arrow(f).OnTriggerBegin(f.Hero.GetComponent<Collider2D>()!); break;
            }
            // One flag covers the three harms: lost health, lost shield strength, or a health
            // slider at zero or below.
            bool harmed = f.Health.currenhealthvalue < health || shield.currenvalue < strength || f.HealthSlider.Value <= 0f;
            Assert.Equal(!invincible, harmed);
        }
    }

    private static arrowgoesplayer Arrow(HeroFixture f)
    {
        arrowgoesplayer arrow = null!;
        using (f.World.Building())
        {
            arrow = f.World.CreateObject("ok").AddComponent<arrowgoesplayer>();
            arrow.playertharvalis = f.Hero;
            arrow.Transform.Position = new Vector3(5f, 0f, 0f);
        }
        return arrow;
    }
}
