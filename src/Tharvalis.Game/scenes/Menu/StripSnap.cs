using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

/// <summary>
/// Keeps the episode strip on a card: after a drag (or a flick) it glides to the nearest card;
/// the arrows, the mouse wheel, and left and right on the keyboard or pad move it one card; the
/// focus follows the centred card (its continue button lies on it: the card is the one stop).
/// </summary>
public sealed class StripSnap : Component, IUiNavigator
{
    /// <summary>Canvas pixels between two cards' centres.</summary>
    public const float Spacing = 480f;

    public UiScrollRect? scroll;
    public UiElement? content;
    public UiButton[] cards = Array.Empty<UiButton>();

    /// <summary>The continue button under each card (none for card 1).</summary>
    public GameObject?[] continues = Array.Empty<GameObject?>();

    public UiFocusGroup? focus;

    /// <summary>The card (0 to 3) the strip glides to, or -1 while the player drags it.</summary>
    public int target;

    public static float PositionOf(int card) => -card * Spacing;

    /// <summary>The card nearest the centre.</summary>
    public int Nearest
    {
        get
        {
            if (content == null) return 0;
            int n = (int)MathF.Round(-content.AnchoredPosition.X / Spacing);
            return Math.Clamp(n, 0, Math.Max(0, cards.Length - 1));
        }
    }

    public void previouscard() => GoTo(Nearest - 1);

    public void nextcard() => GoTo(Nearest + 1);

    public void GoTo(int card)
    {
        if (cards.Length == 0) return;
        target = Math.Clamp(card, 0, cards.Length - 1);
        if (focus != null && IsCard(focus.Selected) >= 0) focus.Selected = cards[target];
    }

    private int IsCard(UiButton? b)
    {
        for (int i = 0; i < cards.Length; i++)
            if (cards[i] == b) return i;
        return -1;
    }

    private int IsContinue(UiButton? b)
    {
        if (b == null) return -1;
        for (int i = 0; i < continues.Length; i++)
            if (continues[i] == b.GameObject) return i;
        return -1;
    }

    public bool Move(UiFocusGroup group, Vector2 direction)
    {
        int card = IsCard(group.Selected);
        int cont = IsContinue(group.Selected);
        if (direction.X != 0f && (card >= 0 || cont >= 0))
        {
            int from = card >= 0 ? card : cont;
            int to = Math.Clamp(from + (int)direction.X, 0, cards.Length - 1);
            target = to;
            group.Selected = cards[to];
            return true;
        }
        if (direction.Y < 0f && cont >= 0)
        {
            group.Selected = cards[cont];
            return true;
        }
        return false;
    }

    private bool heldFocus;

    /// <summary>The newest episode open (the one after the last finished), as a card index: where the strip starts.</summary>
    public static int NewestOpen(SettingsStore store, int cards)
    {
        int newest = 0;
        for (int i = 1; i < cards; i++)
            if (store.GetString(SaveKeys.EpisodeFinished(i)) == SaveKeys.IsFinished) newest = i;
        return newest;
    }

    /// <summary>The strip comes in on the newest open episode, not on one already finished.</summary>
    public override void OnFirstFrame()
    {
        if (cards.Length == 0) return;
        target = NewestOpen(World.Store, cards.Length);
        if (content != null) content.AnchoredPosition = new Vector2(PositionOf(target), content.AnchoredPosition.Y);
        if (focus != null && (focus.Selected == null || IsCard(focus.Selected) >= 0)) focus.Selected = cards[target];
    }

    /// <summary>
    /// When the strip takes the focus back from a panel over it (the shop, the settings, a notice),
    /// the focus goes to the centred card: the top bar's button that opened the panel would
    /// otherwise keep it, with Left and Right dead and Enter opening the panel again.
    /// </summary>
    private void TakeFocusBack()
    {
        bool holds = focus != null && World.Ui.ActiveFocusGroup == focus;
        if (holds && !heldFocus && cards.Length > 0 && IsCard(focus!.Selected) < 0 && IsContinue(focus.Selected) < 0)
            focus.Selected = cards[target >= 0 ? target : Nearest];
        heldFocus = holds;
    }

    public override void OnFrame()
    {
        TakeFocusBack();
        if (scroll == null || content == null) return;
        var input = World.Input;
        if (input.ScrollWheel != 0f && scroll.horizontal && scroll.ScreenRect.Contains(input.MousePosition))
            GoTo(Nearest - MathF.Sign(input.ScrollWheel));
        if (scroll.IsDragging)
        {
            target = -1;
            return;
        }
        if (target < 0)
        {
            if (MathF.Abs(scroll.Velocity.X) > 250f) return;
            target = Nearest;
        }
        scroll.StopMovement();
        var p = content.AnchoredPosition;
        float goal = PositionOf(target);
        float dt = Time.UnscaledDeltaTime;
        float x = MathF.Abs(goal - p.X) < 0.5f ? goal : p.X + (goal - p.X) * MathF.Min(1f, dt * 12f);
        content.AnchoredPosition = new Vector2(x, p.Y);
        // A dragged strip takes the focus along to the card now in the middle.
        if (focus != null && IsCard(focus.Selected) is int i and >= 0 && i != target) focus.Selected = cards[target];
    }
}
