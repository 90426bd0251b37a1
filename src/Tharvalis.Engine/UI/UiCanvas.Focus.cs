using System.Numerics;

namespace Tharvalis.Engine;

public sealed partial class UiCanvas
{
    private readonly List<IUiModal> modals = new();
    private readonly List<UiFocusGroup> focusGroups = new();
    private long focusGroupSerial;
    private int lastStepX, lastStepY;
    private Vector2 lastMouse = new(float.NaN, float.NaN);

    /// <summary>The button the keyboard and gamepad act on (drawn with a focus ring), or null.</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>The focus group holding the focus this frame, or null.</summary>
    public UiFocusGroup? ActiveFocusGroup { get; private set; }

    /// <summary>A modal screen is up over the game.</summary>
    public bool IsModalActive
    {
        get
        {
            for (int i = 0; i < modals.Count; i++)
                if (modals[i].IsModalUp) return true;
            return false;
        }
    }

    public void AddModal(IUiModal modal)
    {
        if (!modals.Contains(modal)) modals.Add(modal);
    }

    public void RemoveModal(IUiModal modal) => modals.Remove(modal);

    internal void AddFocusGroup(UiFocusGroup g)
    {
        g.Order = ++focusGroupSerial;
        focusGroups.Add(g);
    }

    internal void RemoveFocusGroup(UiFocusGroup g)
    {
        focusGroups.Remove(g);
        if (ActiveFocusGroup == g) ActiveFocusGroup = null;
    }

    /// <summary>The first modal screen that is up takes the whole frame's input; true when one did.</summary>
    private bool GiveInputToModal(InputState input)
    {
        for (int i = 0; i < modals.Count; i++)
        {
            var m = modals[i];
            if (!m.IsModalUp) continue;
            m.TakeInput(input);
            input.Swallow();
            Focused = null;
            ForgetPointer();
            return true;
        }
        return false;
    }

    private UiFocusGroup? TopFocusGroup()
    {
        UiFocusGroup? top = null;
        for (int i = 0; i < focusGroups.Count; i++)
        {
            var g = focusGroups[i];
            if (!g.IsActiveAndEnabled) continue;
            if (top == null || g.Priority > top.Priority || (g.Priority == top.Priority && g.Order > top.Order)) top = g;
        }
        return top;
    }

    /// <summary>A button pressed by a tap takes the focus when it belongs to the focused group.</summary>
    private void FocusPressed(UiButton? pressed)
    {
        var g = ActiveFocusGroup;
        if (pressed != null && g != null && g.Buttons.Contains(pressed)) g.Selected = pressed;
    }

    /// <summary>Keyboard and gamepad steering of the focused group; a modal group then keeps the input from the game.</summary>
    private void Navigate(InputState input)
    {
        var g = TopFocusGroup();
        ActiveFocusGroup = g;
        int stepX = StepOf(input.Touch.GetAxis("Horizontal"));
        int stepY = -StepOf(input.Touch.GetAxis("Vertical"));
        bool moveX = stepX != 0 && stepX != lastStepX;
        bool moveY = stepY != 0 && stepY != lastStepY;
        lastStepX = stepX;
        lastStepY = stepY;
        var mouse = input.MousePosition;
        bool mouseMoved = mouse != lastMouse && !float.IsNaN(lastMouse.X);
        lastMouse = mouse;
        if (g == null)
        {
            Focused = null;
            return;
        }
        if (!UiFocusGroup.CanFocus(g.Selected)) g.Selected = g.First();
        // Decided before any press: a press that closes the group must not reach the game either.
        bool modal = g.Modal;

        if (mouseMoved && !pointerDragging)
        {
            var hit = Raycast(mouse);
            var hover = hit == null ? null : Bubble<UiButton>(hit.GameObject);
            if (hover != null && UiFocusGroup.CanFocus(hover) && g.Buttons.Contains(hover)) g.Selected = hover;
        }

        // Keys give one step per press; the stick and d-pad come through the touch layer's axes.
        int dx = 0, dy = 0;
        if (input.GetKeyDown(Key.Left)) dx = -1;
        else if (input.GetKeyDown(Key.Right)) dx = 1;
        else if (moveX) dx = stepX;
        if (input.GetKeyDown(Key.Up)) dy = -1;
        else if (input.GetKeyDown(Key.Down)) dy = 1;
        else if (moveY) dy = stepY;
        if (dx != 0) Step(g, new Vector2(dx, 0f));
        if (dy != 0) Step(g, new Vector2(0f, dy));
        Focused = g.Selected;

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
        {
            var b = g.Selected;
            if (UiFocusGroup.CanFocus(b)) b!.Press();
        }
        else if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace))
        {
            var back = g.Back;
            if (back != null && !back.IsGone() && back.IsInteractable) back.Press();
        }
        if (modal) input.Swallow();
    }

    private static void Step(UiFocusGroup g, Vector2 dir)
    {
        if (g.Navigator != null && g.Navigator.Move(g, dir)) return;
        if (g.Selected == null)
        {
            g.Selected = g.First();
            return;
        }
        var next = g.Nearest(g.Selected, dir);
        if (next != null) g.Selected = next;
    }

    private static int StepOf(float axis) => axis > 0.5f ? 1 : axis < -0.5f ? -1 : 0;

    private void ForgetPointer()
    {
        pointerDown = false;
        pointerDragging = false;
        pointerButton = null;
        pointerDrag = null;
        hasHeldTap = false;
    }
}
