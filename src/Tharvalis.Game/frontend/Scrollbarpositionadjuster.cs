using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// On the scrolled content of the episode strip: once the panel has slid in, it tells which card
/// stands centred (the content's horizontal position inside one of four windows), lets only that
/// card take taps, and lights the title art of that episode.
/// </summary>
public sealed class Scrollbarpositionadjuster : Component
{
    public static Scrollbarpositionadjuster? instance;

    /// <summary>Title art of episodes 2, 3 and 4.</summary>
    public Animator? Adventurebegins;
    public Animator? darkforestbegins;
    public Animator? castle;

    /// <summary>The strip content's own layout.</summary>
    public UiElement? rectTransform;

    /// <summary>The bounds of the four centring windows: card n is centred while D[2n-1] &lt; x &lt; D[2n-2].</summary>
    public List<float> Distances = new();

    public GameObject? panel2;
    public Animator? panel2Animasyonlari;
    public bool canpush, canpush2, canpush3, canpush4;

    /// <summary>The four card images; only the centred one takes taps.</summary>
    public UiElement? episode1, episode2, episode3, episode4;

    public override void OnCreate()
    {
        instance = this;
        rectTransform = GetComponent<UiElement>();
        panel2 = World.Find(ObjectNames.MenuPanel2);
        panel2Animasyonlari = panel2?.GetComponent<Animator>();
    }

    /// <summary>The card (1 to 4) whose window holds x, or 0.</summary>
    public int WindowOf(float x)
    {
        for (int card = 1; card <= 4; card++)
        {
            int hi = 2 * card - 2, lo = 2 * card - 1;
            if (lo < Distances.Count && Distances[lo] < x && x < Distances[hi]) return card;
        }
        return 0;
    }

    public override void OnFrame()
    {
        var panel = PanelBitiskanıt.instance;
        if (panel == null || !panel.panel1bitiskanit || rectTransform == null) return;
        switch (WindowOf(rectTransform.AnchoredPosition.X))
        {
            case 1:
                panel2Animasyonlari?.SetBool("canArenaBack", false);
                panel2Animasyonlari?.SetBool("canArena", true);
                canpush = true;
                TakeTaps(1);
                break;
            case 2:
                Adventurebegins?.SetBool("adventure", true);
                canpush2 = true;
                TakeTaps(2);
                break;
            case 3:
                darkforestbegins?.SetBool("adventure", true);
                canpush3 = true;
                TakeTaps(3);
                break;
            case 4:
                castle?.SetBool("adventure", true);
                canpush4 = true;
                TakeTaps(4);
                break;
            default:
                panel2Animasyonlari?.SetBool("canArena", false);
                panel2Animasyonlari?.SetBool("canArenaBack", true);
                Adventurebegins?.SetBool("adventure", false);
                darkforestbegins?.SetBool("adventure", false);
                castle?.SetBool("adventure", false);
                canpush = canpush2 = canpush3 = canpush4 = false;
                TakeTaps(0);
                break;
        }
    }

    private void TakeTaps(int card)
    {
        if (episode1 != null) episode1.RaycastTarget = card == 1;
        if (episode2 != null) episode2.RaycastTarget = card == 2;
        if (episode3 != null) episode3.RaycastTarget = card == 3;
        if (episode4 != null) episode4.RaycastTarget = card == 4;
    }
}
