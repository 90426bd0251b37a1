using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>Lets a control or an animation event ask the scene's advert manager to show its advert.</summary>
public sealed class reklamgosterr : Component
{
    /// <summary>The object that carries the <see cref="AdManager"/>.</summary>
    public GameObject? admanager;

    public void reklamgosterre() => admanager?.GetComponent<AdManager>()?.reklamshow();
}
