using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// A shop opened inside a level holds the enemies' attacks and chase while it is open, as a
/// side cut-scene does, so the fighters around the stall do not strike a hero who is choosing
/// his upgrades. (The clock runs on: a purchase's refill comes a tenth of a second later as usual.)
/// </summary>
public sealed class ShopHoldsTheFight : Component
{
    public const string OpenBool = "isShoping";

    public Animator? shop;

    private MainScriptEveryKindofUnimportantstufs? coordinator;

    public override void OnFrame()
    {
        if (coordinator == null || !coordinator.Enabled)
            coordinator = World.Find(ObjectNames.GameManager)?.GetComponent<MainScriptEveryKindofUnimportantstufs>();
        if (coordinator != null) coordinator.HeroIsShopping = shop != null && shop.GetBool(OpenBool);
    }

    public override void OnDisabled()
    {
        if (coordinator != null) coordinator.HeroIsShopping = false;
    }
}
