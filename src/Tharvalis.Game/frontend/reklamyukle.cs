using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>Lets a control or an animation event ask the scene's advert manager to load an advert.</summary>
public sealed class reklamyukle : Component
{
    /// <summary>The object that carries the <see cref="AdManager"/>.</summary>
    public GameObject? admanager;

    /// <summary>Also load each time this object is switched on (a death screen or an end panel appearing).</summary>
    public bool loadWhenShown;

    public override void OnEnabled()
    {
        if (loadWhenShown) reklamyukleee();
    }

    public void reklamyukleee() => admanager?.GetComponent<AdManager>()?.reklamyukle();
}
