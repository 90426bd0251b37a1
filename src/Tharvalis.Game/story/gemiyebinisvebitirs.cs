using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// Boarding the ship: the hero steps on deck, the controls go, the bars come in, and the ship
/// sails off with him, gathering speed, while he says his last words. The deck carries him: his
/// own mover holds his speed to what the controls ask, so without it the ship would sail from
/// under him and leave him in the sea.
/// </summary>
public sealed class gemiyebinisvebitirs : Component
{
    /// <summary>Where the hero stands on the ship's deck.</summary>
    public static readonly Vector3 Deck = new(887.98f, -124.22f, 0f);

    public GameObject? ConversationPanel;
    public GameObject? tharvaliskonusma;
    public List<GameObject> tuslar = new();
    public GameObject? gemi;
    public bool bindim;

    private Rigidbody2D? heroBody;
    private Rigidbody2D? shipBody;
    private Transform? hero;
    private float shipX;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.Name != ObjectNames.Hero) return;
        if (ConversationPanel != null && !ConversationPanel.ActiveSelf) ConversationPanel.SetActive(true);
        StoryPanel.Bars(ConversationPanel, true);
        other.GameObject.Transform.Position = Deck;
        StoryPanel.SetAll(tuslar, false);
        hero = other.GameObject.Transform;
        heroBody = other.GameObject.GetComponent<Rigidbody2D>();
        shipBody = gemi?.GetComponent<Rigidbody2D>();
        if (gemi != null) shipX = gemi.Transform.Position.X;
        bindim = true;
    }

    public override void OnFrame()
    {
        if (!bindim) return;
        if (tharvaliskonusma != null && !tharvaliskonusma.ActiveSelf) tharvaliskonusma.SetActive(true);
        if (shipBody != null) shipBody.Velocity += new Vector2(0.1f * Time.DeltaTime, 0f);
        if (heroBody != null) heroBody.Velocity += new Vector2(3f * Time.DeltaTime, 0f);
        if (gemi == null || hero == null) return;
        float x = gemi.Transform.Position.X;
        if (x != shipX) hero.Position += new Vector3(x - shipX, 0f, 0f);
        shipX = x;
    }
}
