using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// The blow of the axe-blade boss's axes: at the frames its clips choose (<c>BladeBlow</c>) the
/// hero is struck once if he stands within reach of either blade, the shield taking it when
/// raised, as every enemy blow does.
/// </summary>
public sealed class AxeBladeStrike : Component
{
    public int Damage = FighterData.Current.Bosses.AxeBoss.Damage;
    public int ShieldDamage = FighterData.Current.Bosses.AxeBoss.ShieldDamage;
    public float Reach = FighterData.Current.Bosses.AxeBoss.Reach;
    public int Mask;
    public GameObject[] Blades = Array.Empty<GameObject>();
    public shieldbar? ShieldBar;
    public ObjectTemplate? BloodEffect;
    public AudioSource? HitSound;
    public AudioSource? ShieldSound;
    public AudioSource? ShieldBreakSound;

    private readonly List<Collider2D> found = new();

    public void BladeBlow()
    {
        for (int b = 0; b < Blades.Length; b++)
        {
            found.Clear();
            int count = World.Physics.OverlapCircleAll(Blades[b].Transform.Position2D, Reach, Mask, found);
            for (int i = 0; i < count; i++)
            {
                var hero = found[i].GameObject;
                if (!hero.CompareTag(Tags.Player)) continue;
                PlayerStrike.Land(this, hero.GetComponent<Animator>(), ShieldBar, ShieldDamage, Damage, ShieldSound, ShieldBreakSound,
                    HitSound, BloodEffect, hero.Transform, null);
                return;
            }
        }
    }
}
