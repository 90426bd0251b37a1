using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The 1280 x 720 canvas of UI widgets. It keeps the widgets in hierarchy order (which draws
/// over which, which takes a tap first), runs the presses of the frame right after input, moves
/// dragged scroll views, sliders and scrollbars, and runs the late placement of the frame
/// (virtual cameras first, then the UI that follows world points).
/// </summary>
public sealed partial class UiCanvas
{
    public const float Width = CameraView.CanvasWidth;
    public const float Height = CameraView.CanvasHeight;

    /// <summary>Canvas pixels the pointer must travel, held down, before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World world;
    private readonly List<UiElement> elements = new();
    private UiElement[] ordered = new UiElement[64];
    private long[] orderKeys = new long[64];
    private int orderedCount;
    private int orderSequence;
    private bool orderDirty = true;
    private readonly List<GameObject> roots = new();
    private readonly List<UiScrollRect> scrollViews = new();
    private readonly List<WorldPointFollower> followers = new();

    private bool pointerDown;
    private bool pointerDragging;
    private Vector2 pointerStart;
    private Vector2 pointerLast;
    private IUiDragHandler? pointerDrag;
    private UiButton? pointerButton;
    private bool pointerPressedThisFrame;
    private bool hasHeldTap;
    private Vector2 heldTap;

    internal UiCanvas(World world) => this.world = world;

    /// <summary>Measures text for word wrapping; the desktop host sets its real font's measure. The default guesses half the size per character.</summary>
    public TextMeasure MeasureText { get; set; } = EstimateTextWidth;

    public static float EstimateTextWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 0.5f;

    /// <summary>The button the pointer is holding down, if any.</summary>
    public UiButton? PointerButton => pointerButton;

    /// <summary>The pointer is dragging a widget (taps made meanwhile, and on release, are not presses).</summary>
    public bool PointerDragging => pointerDragging;

    // ------------------------------------------------------------ input

    /// <summary>Runs the operations of buttons pressed this frame (clicks, taps, automation presses).</summary>
    internal void DispatchInput(InputState input)
    {
        EnsureOrder();
        if (GiveInputToModal(input)) return;
        bool dragEnded = UpdatePointer(input);
        var taps = input.Taps;
        if (!pointerDragging && !dragEnded)
        {
            for (int i = 0; i < taps.Count; i++)
            {
                var t = taps[i];
                // A tap made as the pointer went down on a scroll view waits for the release:
                // it is a press only if the pointer comes up without dragging.
                if (pointerPressedThisFrame && pointerDrag != null && !pointerDrag.DragsAtOnce && Vector2.Distance(t, pointerStart) < 1f)
                {
                    hasHeldTap = true;
                    heldTap = t;
                    continue;
                }
                FocusPressed(TapAt(t));
            }
        }
        var names = input.ButtonPresses;
        for (int i = 0; i < names.Count; i++) PressByName(names[i]);
        float dt = world.Time.UnscaledDeltaTime;
        for (int i = 0; i < scrollViews.Count; i++)
        {
            var s = scrollViews[i];
            if (s.IsActiveAndEnabled) s.Tick(dt);
        }
        Navigate(input);
    }

    /// <summary>Presses the button a tap at this canvas point reaches; returns it, or null when the tap reaches none.</summary>
    public UiButton? TapAt(Vector2 point)
    {
        var hit = Raycast(point);
        if (hit == null) return null;
        var button = Bubble<UiButton>(hit.GameObject);
        if (button == null || !button.IsInteractable) return null;
        button.Press();
        return button;
    }

    /// <summary>Presses the button on the active object of that name, as automation does; a missing button is logged.</summary>
    public bool PressByName(string name)
    {
        var o = world.Find(name);
        var button = o?.GetComponent<UiButton>();
        if (button == null)
        {
            world.Log.Write($"no button named {name}");
            return false;
        }
        if (!button.IsInteractable)
        {
            world.Log.Write($"button {name} is not interactable");
            return false;
        }
        button.Press();
        return true;
    }

    /// <summary>The topmost shown element at the point that takes taps, or null.</summary>
    public UiElement? Raycast(Vector2 point)
    {
        EnsureOrder();
        for (int i = orderedCount - 1; i >= 0; i--)
        {
            var e = ordered[i];
            if (!e.Registered || !e.RaycastTarget || !e.IsActiveAndEnabled) continue;
            if (!e.ScreenRect.Contains(point) || !e.GroupsBlockRaycasts) continue;
            return e;
        }
        return null;
    }

    /// <summary>The first running T on the object or above it (a tap on a label reaches the button it belongs to).</summary>
    private static T? Bubble<T>(GameObject? o) where T : class
    {
        for (; o != null; o = o.Parent)
        {
            var cs = o.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T t && cs[i].IsActiveAndEnabled) return t;
        }
        return null;
    }

    private static IUiDragHandler? BubbleDrag(GameObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            var cs = o.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is IUiDragHandler d && cs[i].IsActiveAndEnabled && d.AcceptsDrag) return d;
        }
        return null;
    }

    /// <summary>Follows the left mouse button; returns true when a drag ended this frame.</summary>
    private bool UpdatePointer(InputState input)
    {
        bool down = input.GetMouseButton(0);
        var pos = input.MousePosition;
        pointerPressedThisFrame = false;
        if (down && !pointerDown)
        {
            pointerPressedThisFrame = true;
            hasHeldTap = false;
            pointerDown = true;
            pointerDragging = false;
            pointerStart = pointerLast = pos;
            var hit = Raycast(pos);
            pointerButton = hit == null ? null : Bubble<UiButton>(hit.GameObject);
            if (pointerButton != null && !pointerButton.IsInteractable) pointerButton = null;
            pointerDrag = hit == null ? null : BubbleDrag(hit.GameObject);
            if (pointerDrag != null && pointerDrag.DragsAtOnce)
            {
                pointerDragging = true;
                pointerDrag.BeginDrag(pos);
            }
            return false;
        }
        if (down)
        {
            var delta = pos - pointerLast;
            pointerLast = pos;
            if (pointerDrag == null || (pointerDrag is Component c && c.IsGone())) return false;
            if (!pointerDragging)
            {
                if (Vector2.Distance(pos, pointerStart) < DragThreshold) return false;
                pointerDragging = true;
                pointerButton = null;
                hasHeldTap = false;
                pointerDrag.BeginDrag(pos);
                delta = pos - pointerStart;
            }
            pointerDrag.Drag(pos, delta);
            return false;
        }
        if (!pointerDown) return false;
        pointerDown = false;
        pointerButton = null;
        if (hasHeldTap)
        {
            hasHeldTap = false;
            if (!pointerDragging) FocusPressed(TapAt(heldTap));
        }
        bool ended = pointerDragging && pointerDrag != null && !pointerDrag.DragsAtOnce;
        if (pointerDragging) pointerDrag?.EndDrag();
        pointerDragging = false;
        pointerDrag = null;
        return ended;
    }

    // ------------------------------------------------------------ order

    internal void Register(UiElement e)
    {
        if (e.Registered) return;
        e.Registered = true;
        elements.Add(e);
        orderDirty = true;
    }

    internal void Unregister(UiElement e)
    {
        if (!e.Registered) return;
        e.Registered = false;
        elements.Remove(e);
        orderDirty = true;
        if (pointerButton == e) pointerButton = null;
        if (ReferenceEquals(pointerDrag, e)) pointerDrag = null;
    }

    internal void MarkOrderDirty() => orderDirty = true;

    /// <summary>The draw order of an element among the screen primitives (later in the hierarchy draws over earlier).</summary>
    /// <summary>The element that draws at a draw-list order (tools reading a frame's list use it), or null.</summary>
    public UiElement? ElementDrawnAt(float order)
    {
        EnsureOrder();
        int rank = (int)order;
        return rank == order && rank >= 0 && rank < orderedCount ? ordered[rank] : null;
    }

    internal float OrderOf(UiElement e)
    {
        EnsureOrder();
        return e.Rank;
    }

    private void EnsureOrder()
    {
        if (!orderDirty) return;
        orderDirty = false;
        roots.Clear();
        for (int i = 0; i < elements.Count; i++)
        {
            var r = elements[i].GameObject;
            while (r.Parent != null) r = r.Parent;
            if (roots.Contains(r)) continue;
            // Roots in creation order.
            int at = roots.Count;
            while (at > 0 && roots[at - 1].Serial > r.Serial) at--;
            roots.Insert(at, r);
        }
        if (ordered.Length < elements.Count)
        {
            int n = Math.Max(elements.Count, ordered.Length * 2);
            ordered = new UiElement[n];
            orderKeys = new long[n];
        }
        orderedCount = 0;
        orderSequence = 0;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], 0, false);
        Array.Sort(orderKeys, ordered, 0, orderedCount);
        for (int i = 0; i < orderedCount; i++) ordered[i].Rank = i;
        Array.Clear(ordered, orderedCount, ordered.Length - orderedCount);
    }

    private void Visit(GameObject o, int layer, bool insideTree)
    {
        var cs = o.Components;
        bool here = false;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not UiElement e || !e.Registered) continue;
            if (!insideTree && !here) layer = e.SortingOrder;
            here = true;
            if (orderedCount == ordered.Length) break;
            orderKeys[orderedCount] = ((long)layer << 32) | (uint)orderSequence++;
            ordered[orderedCount++] = e;
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], layer, insideTree || here);
    }

    // ------------------------------------------------------------ late work

    internal void AddScrollView(UiScrollRect s)
    {
        if (!scrollViews.Contains(s)) scrollViews.Add(s);
    }

    internal void RemoveScrollView(UiScrollRect s) => scrollViews.Remove(s);

    internal void AddFollower(WorldPointFollower f)
    {
        if (!followers.Contains(f)) followers.Add(f);
    }

    internal void RemoveFollower(WorldPointFollower f) => followers.Remove(f);

    /// <summary>The late step's UI work: each running follower places its element at its world point through the main camera.</summary>
    internal void PlaceFollowers()
    {
        for (int i = 0; i < followers.Count; i++)
        {
            var f = followers[i];
            if (f.Started && f.IsActiveAndEnabled) f.Place();
        }
    }
}
