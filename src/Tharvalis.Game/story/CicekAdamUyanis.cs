using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>A sleeper that wakes when the hero bumps into it; its waking clip then calls <see cref="NormaleGecis"/>, which switches its own behaviour on.</summary>
public sealed class CicekAdamUyanis : Component
{
    public const string WakeBool = "ison";

    public Animator? animasyon;
    public Component? TheScript;

    public override void OnFirstFrame() => animasyon = GetComponent<Animator>();

    public override void OnCollisionBegin(Collision2D collision)
    {
        if (collision.GameObject.Name != ObjectNames.Hero) return;
        animasyon?.SetBool(WakeBool, true);
        Enabled = false;
    }

    public void NormaleGecis()
    {
        if (TheScript != null) TheScript.Enabled = true;
    }
}
