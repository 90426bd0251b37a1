/*
 * Closes the shop by clearing a bool on the panel's animator, found by object name.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>The shop's close button: slides the "Shop" panel away.</summary>
public sealed class CloseButtonScript : Component
{
    public Animator? animasyon;

    public override void OnFirstFrame() => animasyon = World.Find(ObjectNames.Shop)?.GetComponent<Animator>();

    public void CloseShop()
    {
        // Looks again if the first frame found no animator; if there is still none, nothing
        // happens.
        animasyon ??= World.Find(ObjectNames.Shop)?.GetComponent<Animator>();
        animasyon?.SetBool("isShoping", false);
    }
}
