/*
 * Finds the panel's Animator on the first frame and looks again on a press if it is still null;
 * without one, a press does nothing.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>The shop button: slides the "Shop" panel in.</summary>
public sealed class OpenButtonScipt : Component
{
    public Animator? animasyon;

    public override void OnFirstFrame() => animasyon = World.Find(ObjectNames.Shop)?.GetComponent<Animator>();

    public void OpenShop()
    {
        animasyon ??= World.Find(ObjectNames.Shop)?.GetComponent<Animator>();
        animasyon?.SetBool("isShoping", true);
    }
}
