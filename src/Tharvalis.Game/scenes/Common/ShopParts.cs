using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>The shop panel's parts: the "Shop" object (its animator's "isShoping" shows it), the four lines and the buttons.</summary>
public sealed class ShopParts
{
    public required GameObject Shop;
    public required Animator Animator;
    public required GameObject Window;
    public required UiButton CloseButton;
    public required canshop Health;
    public required zirhal Armour;
    public required kilicyukselt Sword;
    public required skillacveyukselt Skill;
    public required UiFocusGroup Focus;

    /// <summary>A button that opens this shop (the menu's shop button, a level's shop-area button).</summary>
    public void BindOpen(UiButton button)
    {
        var open = button.GameObject.GetComponent<OpenButtonScipt>() ?? button.GameObject.AddComponent<OpenButtonScipt>();
        button.OnClick.Bind(open, nameof(OpenButtonScipt.OpenShop));
    }
}
