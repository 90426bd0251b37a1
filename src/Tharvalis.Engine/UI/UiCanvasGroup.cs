namespace Tharvalis.Engine;

/// <summary>Fades a panel and everything below it, and can switch off its buttons or let taps through it.</summary>
public sealed class UiCanvasGroup : Component
{
    /// <summary>Opacity 0 to 1, multiplied into every UI element on this object and below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, no button on this object or below can be pressed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, taps pass through every element on this object and below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
