using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The menu's title sequence: once the title's intro allows it, the fourteen barricades come
/// down one by one; then the spear passes, the title shakes and the play button shows.
/// </summary>
public sealed class MainMenuManagerScript : Component
{
    public const float BarricadeDelay = 0.066f;

    public static MainMenuManagerScript? instance;

    /// <summary>The 14 barricades, inactive at start.</summary>
    public List<GameObject> Barricades = new();

    public bool iscompleted;
    public GameObject? TharvalisYazisi;
    public Animator? yazianimasyon;
    public GameObject? Spear;
    public Animator? spearanimasyon;
    public GameObject? PlayButton;
    public tharvalistextanimation? canenumbool;
    public barricadeplaceraudioscript? audioscript;

    /// <summary>The barricade sequence, started once.</summary>
    private Sequence? barricades;

    public override void OnCreate() => instance = this;

    public override void OnFirstFrame()
    {
        yazianimasyon = TharvalisYazisi?.GetComponent<Animator>();
        spearanimasyon = Spear?.GetComponent<Animator>();
    }

    public override void OnFrame()
    {
        if (canenumbool != null && canenumbool.canenum && barricades == null)
            barricades = StartSequence(BringDownBarricades(BarricadeDelay), nameof(BringDownBarricades));
        if (iscompleted) spearanimasyon?.SetBool("canpass", true);
        var shake = shakeisenabled.instance;
        if (shake != null && shake.canshake)
        {
            yazianimasyon?.SetBool("shake", true);
            PlayButton?.SetActive(true);
        }
    }

    public IEnumerator<Wait> BringDownBarricades(float Delay)
    {
        for (int i = 0; i < Barricades.Count; i++)
        {
            Barricades[i].SetActive(true);
            if (audioscript != null) audioscript.Enabled = true;
            yield return Wait.Seconds(Delay);
        }
        if (tharvalistextanimation.instance != null) tharvalistextanimation.instance.canenum = false;
        iscompleted = true;
    }
}
