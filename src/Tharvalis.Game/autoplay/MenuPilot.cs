using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// The autoplayer on the game's screens: it moves the focus ring with the arrow keys to the
/// button it wants and presses Enter, as a keyboard player does (a click where no ring reaches).
/// On the menu it presses PLAY, spends its coins in the shop on what helps most, and picks the
/// open card; on a death screen it presses Restart, on an end panel its button, on a notice OK.
/// </summary>
public sealed class MenuPilot
{
    /// <summary>Frames between two key presses on a screen, so each one is seen and answered.</summary>
    public const int PressGap = 12;

    /// <summary>Focus steps tried before the button is clicked instead.</summary>
    public const int StepsBeforeClick = 8;

    /// <summary>What the coins buy first: the sword, health, the fire skill, then armour.</summary>
    private static readonly (string Button, string Price)[] Wishes =
    {
        ("SwordBuyButton", SaveKeys.SwordPrice),
        ("HealthBuyButton", SaveKeys.HealthPrice),
        ("FireBuyButton", SaveKeys.SkillPrice),
        ("ArmourBuyButton", SaveKeys.ArmourPrice),
    };

    private static readonly string[] CardNames = { "EpisodeCard1", "EpisodeCard2", "EpisodeCard3", "EpisodeCard4" };

    private readonly World world;
    private int gap;
    private int steps;
    private UiButton? stepTarget;
    private bool shopped;
    private double unknownSince = double.NaN;

    private readonly string difficulty;
    private readonly string difficultyButton;

    public MenuPilot(World world, string difficulty)
    {
        this.world = world;
        this.difficulty = difficulty;
        difficultyButton = difficulty == Difficulty.Story ? "DifficultyStoryButton" : "DifficultyNormalButton";
    }

    /// <summary>The fights are not yet as this player wants them: Settings' "Fights" button changes them.</summary>
    private bool WantsOtherFights => world.Options.Difficulty != difficulty;

    /// <summary>The shop is worth a visit: something it sells is affordable and it has not been visited since the scene began.</summary>
    public bool WantsToShop => !shopped && AnyAffordable();

    /// <summary>A new scene: the shop may be visited again on the next menu.</summary>
    public void Reset()
    {
        shopped = false;
        steps = 0;
        stepTarget = null;
        unknownSince = double.NaN;
    }

    /// <summary>Acts on the screen that is up; false when no screen wants anything and the level is played.</summary>
    public bool Act(VirtualPad pad, string scene)
    {
        if (gap > 0) gap--;
        var ui = world.Ui;
        bool onMenu = scene == SceneNames.MainMenu;
        if (ui.IsModalActive)
        {
            // An advert card: it closes with Enter once it allows.
            Press(pad, PadKey.Enter);
            return true;
        }
        var group = ui.ActiveFocusGroup;
        var target = group == null ? null : Choose(group, onMenu);
        if (target == null)
        {
            var loose = LooseButton();
            if (loose != null)
            {
                Click(pad, loose);
                return true;
            }
            if (group != null && group.Modal && UiFocusGroup.CanFocus(ui.Focused))
            {
                // A screen this player does not know: its focused button after a look at it.
                if (double.IsNaN(unknownSince)) unknownSince = world.Time.UnscaledTime;
                if (world.Time.UnscaledTime - unknownSince > 2.0) Press(pad, PadKey.Enter);
                return true;
            }
            unknownSince = double.NaN;
            return onMenu;
        }
        unknownSince = double.NaN;
        if (target.GameObject.Name == "ShopCloseButton") shopped = true;
        Steer(pad, target);
        return true;
    }

    /// <summary>The button this player wants among the focused group's, or null.</summary>
    private UiButton? Choose(UiFocusGroup g, bool onMenu)
    {
        var buttons = g.Buttons;
        UiButton? best = null;
        int bestRank = int.MaxValue;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!UiFocusGroup.CanFocus(b)) continue;
            int rank = Rank(b.GameObject.Name, onMenu);
            if (rank < bestRank)
            {
                bestRank = rank;
                best = b;
            }
        }
        return bestRank == int.MaxValue ? null : best;
    }

    private int Rank(string name, bool onMenu)
    {
        switch (name)
        {
            case "RestartButton": return 0;
            // A first start's profile: the first slot, with the game's own name.
            case "ProfileSlot1Button": return 0;
            case "DifficultyStoryButton" or "DifficultyNormalButton": return name == difficultyButton ? 0 : int.MaxValue;
            case EpisodeEndPanel.ButtonName: return 0;
            case "PlayButton": return 1;
            case "ResumeButton": return 1;
            case "SettingsCloseButton": return 1;
            case "DifficultyButton": return WantsOtherFights ? 0 : int.MaxValue;
        }
        if (name.EndsWith("OkButton", StringComparison.Ordinal)) return 0;
        // The shop, on the menu or at a stall in a level: what helps most first, then out.
        for (int w = 0; w < Wishes.Length; w++)
            if (name == Wishes[w].Button) return CanAfford(Wishes[w].Price) ? 2 + w : int.MaxValue;
        if (name == "ShopCloseButton") return 10;
        if (!onMenu) return int.MaxValue;
        if (name == "MenuSettingsButton") return WantsOtherFights ? 9 : int.MaxValue;
        if (name == "ShopOpenButton") return !shopped && AnyAffordable() ? 11 : int.MaxValue;
        int open = OpenEpisode();
        if (open > 0 && name == CardNames[open - 1]) return 12;
        return int.MaxValue;
    }

    /// <summary>The first episode not yet finished (1 to 4), or 0 when all are.</summary>
    public int OpenEpisode()
    {
        for (int e = 1; e <= 4; e++)
            if (world.Store.GetString(SaveKeys.EpisodeFinished(e)) != SaveKeys.IsFinished) return e;
        return 0;
    }

    private bool CanAfford(string priceKey)
    {
        int price = world.Store.GetInt(priceKey);
        return price > 0 && world.Store.GetInt(SaveKeys.Coin) >= price;
    }

    private bool AnyAffordable()
    {
        for (int w = 0; w < Wishes.Length; w++)
            if (CanAfford(Wishes[w].Price) && ButtonShows(Wishes[w].Button)) return true;
        return false;
    }

    private bool ButtonShows(string name)
    {
        var o = world.FindIncludingInactive(name);
        if (o == null) return false;
        // The shop's lines are built hidden: a line at its top level has no buy button left.
        return o.ActiveSelf;
    }

    /// <summary>The last screen's button, which no focus ring reaches: it is clicked.</summary>
    private UiButton? LooseButton()
    {
        var b = world.Find("anamenubuton")?.GetComponent<UiButton>();
        return b != null && b.IsInteractable ? b : null;
    }

    /// <summary>Arrows toward the target until the ring is on it, then Enter; a click when the arrows do not get there.</summary>
    private void Steer(VirtualPad pad, UiButton target)
    {
        var focused = world.Ui.Focused;
        if (target != stepTarget)
        {
            stepTarget = target;
            steps = 0;
        }
        if (focused == target)
        {
            Press(pad, PadKey.Enter);
            return;
        }
        if (focused == null || steps >= StepsBeforeClick)
        {
            Click(pad, target);
            return;
        }
        Vector2 d = Centre(target) - Centre(focused);
        var key = MathF.Abs(d.X) >= MathF.Abs(d.Y) ? (d.X > 0 ? PadKey.MenuRight : PadKey.MenuLeft) : (d.Y > 0 ? PadKey.MenuDown : PadKey.MenuUp);
        if (Press(pad, key)) steps++;
    }

    private bool Press(VirtualPad pad, PadKey key)
    {
        if (gap > 0 || !pad.Tap(key)) return false;
        gap = PressGap;
        return true;
    }

    private void Click(VirtualPad pad, UiButton b)
    {
        if (gap > 0) return;
        if (pad.Click(Centre(b))) gap = PressGap;
        steps = 0;
    }

    private static Vector2 Centre(UiButton b)
    {
        var r = b.ScreenRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }
}
