using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A widget's place on the 1280 x 720 canvas (pixels, y down). The anchors are fractions of
/// the parent's rectangle (the nearest object above with a UI element, or the whole canvas):
/// (0, 0) its top-left corner, (1, 1) its bottom-right. <see cref="AnchoredPosition"/> is the
/// pivot's offset from the anchor point; <see cref="Size"/> is the size when both anchors are
/// the same point, and what is added to the anchors' span when they differ. The object's x and
/// y scale scale the element and its children about the pivot.
/// <para>
/// An object has one layout: the first UI element on the object holds it, and every other UI
/// element on the same object reads and writes that one (an image and a button on one object
/// share a rectangle). Children lie inside their parent's rectangle and are hidden with it when
/// an object is deactivated. Later objects in the hierarchy draw over earlier ones and are the
/// first to receive taps.
/// </para>
/// </summary>
public class UiElement : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 size = new(100f, 100f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private int sortingOrder;
    private ulong hierarchyStamp;

    /// <summary>Position in the canvas draw and tap order, kept by the canvas.</summary>
    internal int Rank;

    internal bool Registered;

    /// <summary>Whether taps stop at this element (the tap goes to the nearest button at or above it). Graphics default to true.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The object's first UI element, which holds the layout of the object.</summary>
    private UiElement Owner
    {
        get
        {
            if (Serial == 0) return this;
            var cs = GameObject.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is UiElement e) return e;
            return this;
        }
    }

    public Vector2 AnchorMin { get => Owner.anchorMin; set => Owner.anchorMin = value; }
    public Vector2 AnchorMax { get => Owner.anchorMax; set => Owner.anchorMax = value; }
    public Vector2 AnchoredPosition { get => Owner.anchoredPosition; set => Owner.anchoredPosition = value; }
    public Vector2 Size { get => Owner.size; set => Owner.size = value; }
    public Vector2 Pivot { get => Owner.pivot; set => Owner.pivot = value; }

    /// <summary>
    /// Draw layer of a whole panel tree: read on the topmost UI element of a tree; trees of a higher
    /// order draw over (and take taps before) trees of a lower one.
    /// </summary>
    public int SortingOrder
    {
        get => Owner.sortingOrder;
        set
        {
            var o = Owner;
            if (o.sortingOrder == value) return;
            o.sortingOrder = value;
            if (Serial != 0) World.Ui.MarkOrderDirty();
        }
    }

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent's rectangle, less an inset on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        Size = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>Anchors and pivot at one point of the parent (for example (0.5, 0) top centre), at an offset, with a size.</summary>
    public void Place(Vector2 anchor, Vector2 offset, Vector2 rectSize)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = offset;
        Size = rectSize;
    }

    /// <summary>The UI element of the nearest object above this one that has one, or null at the top of a tree.</summary>
    public UiElement? ParentElement
    {
        get
        {
            for (var o = GameObject.Parent; o != null; o = o.Parent)
            {
                var e = o.GetComponent<UiElement>();
                if (e != null) return e;
            }
            return null;
        }
    }

    /// <summary>Where the element is on the canvas, in pixels.</summary>
    public UiRect ScreenRect
    {
        get
        {
            Resolve(out var local, out var frame);
            return frame.Apply(local);
        }
    }

    /// <summary>The rectangle's size before any scale (the layout size).</summary>
    public Vector2 RectSize
    {
        get
        {
            Resolve(out var local, out _);
            return local.Size;
        }
    }

    /// <summary>The pivot's point on the canvas. Setting it moves the element there (through its anchored position).</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            Resolve(out _, out _, out var pivotPos, out var parentFrame);
            return parentFrame.Apply(pivotPos);
        }
        set
        {
            ResolveParent(out var prect, out var pframe);
            var o = Owner;
            var aMin = prect.Min + o.anchorMin * prect.Size;
            var aMax = prect.Min + o.anchorMax * prect.Size;
            var anchorRef = Vector2.Lerp(aMin, aMax, o.pivot);
            o.anchoredPosition = pframe.Inverse(value) - anchorRef;
        }
    }

    /// <summary>The product of the x and y scales down to this element (how much bigger it draws than laid out).</summary>
    public Vector2 CanvasScale
    {
        get
        {
            Resolve(out _, out var frame);
            return frame.Scale;
        }
    }

    public bool ContainsScreenPoint(Vector2 point) => ScreenRect.Contains(point);

    /// <summary>Moves the element back onto the canvas where it would be cut at an edge, keeping <paramref name="margin"/> pixels from it.</summary>
    public void KeepInsideCanvas(float margin)
    {
        var r = ScreenRect;
        float dx = r.Left < margin ? margin - r.Left : r.Right > UiCanvas.Width - margin ? UiCanvas.Width - margin - r.Right : 0f;
        float dy = r.Top < margin ? margin - r.Top : r.Bottom > UiCanvas.Height - margin ? UiCanvas.Height - margin - r.Bottom : 0f;
        if (dx != 0f || dy != 0f) ScreenPosition += new Vector2(dx, dy);
    }

    /// <summary>The opacity given by the canvas groups on this object and above it.</summary>
    public float Alpha
    {
        get
        {
            float a = 1f;
            for (var o = GameObject; o != null; o = o.Parent)
            {
                var g = o.GetComponent<UiCanvasGroup>();
                if (g != null && g.Enabled) a *= Math.Clamp(g.Alpha, 0f, 1f);
            }
            return a;
        }
    }

    /// <summary>No canvas group on this object or above it switches interaction off.</summary>
    public bool GroupsInteractable
    {
        get
        {
            for (var o = GameObject; o != null; o = o.Parent)
            {
                var g = o.GetComponent<UiCanvasGroup>();
                if (g != null && g.Enabled && !g.Interactable) return false;
            }
            return true;
        }
    }

    /// <summary>No canvas group on this object or above it lets taps pass through.</summary>
    public bool GroupsBlockRaycasts
    {
        get
        {
            for (var o = GameObject; o != null; o = o.Parent)
            {
                var g = o.GetComponent<UiCanvasGroup>();
                if (g != null && g.Enabled && !g.BlocksRaycasts) return false;
            }
            return true;
        }
    }

    // ------------------------------------------------------------ drawing helpers

    /// <summary>The order of this element's primitives among the screen primitives.</summary>
    protected float DrawOrder => World.Ui.OrderOf(this);

    /// <summary>A colour as drawn: tinted by the object's button state and faded by the canvas groups.</summary>
    protected Color Shade(Color c)
    {
        var b = GameObject.GetComponent<UiButton>();
        if (b != null) c = c.Tint(b.StateTint);
        float a = Alpha;
        return a >= 1f ? c : c.WithAlpha(c.A / 255f * a);
    }

    // ------------------------------------------------------------ lifecycle

    public override void OnCreate()
    {
        hierarchyStamp = HierarchyStamp();
        World.Ui.Register(this);
    }

    internal override void EngineRemoved()
    {
        if (Registered) World.Ui.Unregister(this);
    }

    internal override void TransformChanged()
    {
        if (!Registered) return;
        ulong s = HierarchyStamp();
        if (s == hierarchyStamp) return;
        hierarchyStamp = s;
        World.Ui.MarkOrderDirty();
    }

    /// <summary>A fingerprint of the chain of parents: changes whenever the element or an object above it is re-parented.</summary>
    private ulong HierarchyStamp()
    {
        ulong h = 1469598103934665603UL;
        for (var o = GameObject.Parent; o != null; o = o.Parent)
            h = (h ^ (ulong)o.Serial) * 1099511628211UL;
        return h;
    }

    // ------------------------------------------------------------ layout

    internal void Resolve(out UiRect local, out UiFrame frame) => Resolve(out local, out frame, out _, out _);

    private void ResolveParent(out UiRect rect, out UiFrame frame)
    {
        var p = ParentElement;
        if (p != null)
        {
            p.Resolve(out rect, out frame);
        }
        else
        {
            rect = UiRect.Canvas;
            frame = UiFrame.Identity;
        }
    }

    private void Resolve(out UiRect local, out UiFrame frame, out Vector2 pivotPos, out UiFrame parentFrame)
    {
        ResolveParent(out var prect, out parentFrame);
        var o = Owner;
        var aMin = prect.Min + o.anchorMin * prect.Size;
        var aMax = prect.Min + o.anchorMax * prect.Size;
        var sz = aMax - aMin + o.size;
        pivotPos = Vector2.Lerp(aMin, aMax, o.pivot) + o.anchoredPosition;
        local = new UiRect(pivotPos - sz * o.pivot, sz);
        var ls = Transform.LocalScale;
        var s = new Vector2(ls.X, ls.Y);
        frame = new UiFrame(parentFrame.Origin + parentFrame.Scale * (pivotPos * (Vector2.One - s)), parentFrame.Scale * s);
    }
}
