using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>A widget the pointer can drag (sliders, scrollbars, scroll views).</summary>
internal interface IUiDragHandler
{
    /// <summary>Takes drags now (sliders and scrollbars only while interactable).</summary>
    bool AcceptsDrag { get; }

    /// <summary>Reacts as soon as the pointer goes down; otherwise only once the pointer has moved past the drag threshold.</summary>
    bool DragsAtOnce { get; }

    void BeginDrag(Vector2 pointer);

    void Drag(Vector2 pointer, Vector2 delta);

    void EndDrag();
}
