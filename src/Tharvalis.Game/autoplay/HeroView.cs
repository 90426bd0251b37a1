using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Autoplay;

/// <summary>The hero as the screen shows him: where he stands, which way he faces, his bars.</summary>
public sealed class HeroView
{
    private GameObject? hero;

    public GameObject? Object => hero;
    public cancs? Health { get; private set; }
    public CharacterController2D? Controller { get; private set; }
    public Hareket? Movement { get; private set; }
    public PowerScript? Power { get; private set; }

    /// <summary>Finds the hero of the scene again when he changed (a scene load); false when there is none.</summary>
    public bool Refresh(World world)
    {
        if (hero.IsGone() || !hero!.ActiveInHierarchy)
        {
            hero = world.FindWithTag(Tags.Player);
            if (hero == null) return false;
            Health = hero.GetComponent<cancs>();
            Controller = hero.GetComponent<CharacterController2D>();
            Movement = hero.GetComponent<Hareket>();
            Power = hero.GetComponent<PowerScript>() ?? world.FindObjectOfType<PowerScript>();
        }
        return true;
    }

    public Vector2 Position => hero!.Transform.Position2D;

    public bool Alive => Health == null || Health.currenhealthvalue > 0;

    public bool FacingRight => Controller?.m_FacingRight ?? true;

    public bool Grounded => Controller?.m_Grounded ?? true;

    public int Stamina => StaminaBarcs.instance?.currentvalue ?? 100;

    public int HealthValue => Health?.currenhealthvalue ?? 0;

    public int MaxHealth => Health?.maxhealtvalue ?? 1;

    public void Forget() => hero = null;
}
