using System.Globalization;
using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The Profiles page of the menu: three slots, each a profile with its own progress (the
/// options are shared). A slot's button plays that profile (an empty one starts a new profile
/// after asking its name); Rename names it; Copy asks for the slot to copy into (and before
/// replacing a profile there); Delete asks twice. On a first start the page opens by itself once
/// the fights are chosen and stays until a profile is chosen. When the profile played changes,
/// the menu is built again from its progress.
/// </summary>
public sealed class ProfilesMenu : Component
{
    public GameObject? panel;
    public UiText? title, status;
    public UiButton[] slotButtons = Array.Empty<UiButton>();
    public UiText[] summaries = Array.Empty<UiText>();
    public UiButton[] renameButtons = Array.Empty<UiButton>();
    public UiButton[] copyButtons = Array.Empty<UiButton>();
    public UiButton[] deleteButtons = Array.Empty<UiButton>();
    public UiButton? closeButton;

    /// <summary>The top bar's button that opens the page (it names the profile played).</summary>
    public UiButton? openButton;

    /// <summary>The question asked before a profile is replaced or deleted.</summary>
    public GameObject? confirmPanel;
    public UiText? confirmTitle, confirmText;
    public UiButton? confirmYes, confirmNo;

    public ProfileNameEntry? nameEntry;

    public Color playingColor, otherColor, emptyColor;

    /// <summary>The slot whose Copy was pressed, waiting for the slot to copy into (0: none).</summary>
    public int copyFrom;

    /// <summary>What the question on screen asks.</summary>
    public ProfileQuestion asking;

    /// <summary>The slot the question is about.</summary>
    public int askingSlot;

    private int shownVersion = -1, shownLanguage = -1;
    private bool firstStartShown;
    private string? problem;

    private ProfileBook Book => World.Profiles;

    public override void OnFirstFrame()
    {
        confirmPanel?.SetActive(false);
        panel?.SetActive(false);
    }

    public override void OnFrame()
    {
        // A first start: the page comes up once the first question (the fights) is answered, and stays.
        if (Book.FirstStart && !firstStartShown && World.Options.DifficultyChosen && panel != null)
        {
            firstStartShown = true;
            panel.SetActive(true);
            shownVersion = -1;
        }
    }

    public void open()
    {
        copyFrom = 0;
        problem = null;
        panel?.SetActive(true);
        if (panel != null && panel.GetComponent<UiFocusGroup>() is { } g && slotButtons.Length > 0) g.Selected = slotButtons[Book.Current - 1];
        shownVersion = -1;
    }

    public void close()
    {
        if (copyFrom != 0)
        {
            copyFrom = 0;
            shownVersion = -1;
            return;
        }
        if (Book.FirstStart) return;
        panel?.SetActive(false);
    }

    /// <summary>A slot's own button: play it, start a new profile there, or copy into it.</summary>
    public void slot(int slot)
    {
        if (asking != ProfileQuestion.None || nameEntry is { IsOpen: true }) return;
        if (copyFrom != 0)
        {
            if (slot == copyFrom) return;
            if (Book.Shelf.InUse(slot)) Ask(ProfileQuestion.Replace, slot);
            else CopyInto(slot);
            return;
        }
        if (!Book.Shelf.InUse(slot))
        {
            nameEntry?.Begin("", slot, this);
            return;
        }
        Play(slot);
    }

    public void rename(int slot)
    {
        if (!Book.Shelf.InUse(slot) || asking != ProfileQuestion.None) return;
        copyFrom = 0;
        nameEntry?.Begin(Book.Shelf.NameOf(slot), slot, this);
    }

    public void copy(int slot)
    {
        if (!Book.Shelf.InUse(slot) || asking != ProfileQuestion.None) return;
        copyFrom = slot;
        problem = null;
        shownVersion = -1;
        // The focus goes to the first slot it can copy into.
        if (panel?.GetComponent<UiFocusGroup>() is { } g)
            for (int i = 0; i < slotButtons.Length; i++)
                if (i + 1 != slot) { g.Selected = slotButtons[i]; break; }
    }

    public void delete(int slot)
    {
        if (!Book.Shelf.InUse(slot) || asking != ProfileQuestion.None) return;
        copyFrom = 0;
        Ask(ProfileQuestion.Delete, slot);
    }

    /// <summary>The question's first button: replace, or delete (the first time it asks again).</summary>
    public void confirm()
    {
        switch (asking)
        {
            case ProfileQuestion.Replace:
                int into = askingSlot;
                Answered();
                CopyInto(into);
                break;
            case ProfileQuestion.Delete:
                Ask(ProfileQuestion.DeleteAgain, askingSlot);
                break;
            case ProfileQuestion.DeleteAgain:
                int slot = askingSlot;
                Answered();
                Done(Book.Delete(slot));
                break;
        }
    }

    public void cancel()
    {
        if (asking == ProfileQuestion.None) return;
        int slot = askingSlot;
        Answered();
        if (panel?.GetComponent<UiFocusGroup>() is { } g && slot >= 1 && slot <= slotButtons.Length) g.Selected = slotButtons[slot - 1];
    }

    /// <summary>The name entry's answer for a slot: a new profile there (played at once), or the profile renamed.</summary>
    public void Named(int slot, string name)
    {
        if (!Book.Shelf.InUse(slot))
        {
            if (Done(Book.Choose(slot)) && Done(Book.Rename(slot, name))) panel?.SetActive(false);
            return;
        }
        Done(Book.Rename(slot, name));
    }

    /// <summary>The profile chosen plays: the page has done its work.</summary>
    private void Play(int slot)
    {
        if (Done(Book.Choose(slot))) panel?.SetActive(false);
    }

    private void CopyInto(int slot)
    {
        int from = copyFrom;
        copyFrom = 0;
        Done(Book.Copy(from, slot));
    }

    private int played = -1;
    private int playedSwitches = -1;

    /// <summary>Shows what went wrong, or builds the menu again when the progress played is another now.</summary>
    private bool Done(string? failure)
    {
        problem = failure;
        shownVersion = -1;
        if (failure != null) return false;
        if (Book.StoreSwitches != playedSwitches)
        {
            playedSwitches = Book.StoreSwitches;
            World.Scenes.LoadScene(0);
        }
        return true;
    }

    private void Ask(ProfileQuestion what, int slot)
    {
        asking = what;
        askingSlot = slot;
        confirmPanel?.SetActive(true);
        if (confirmPanel?.GetComponent<UiFocusGroup>() is { } g) g.Selected = confirmNo;
        string name = NameOf(slot);
        switch (what)
        {
            case ProfileQuestion.Replace:
                SetQuestion(GameText.Format("profiles.replace_title", name), GameText.Format("profiles.replace_text", name, NameOf(copyFrom)),
                    GameText.Get("profiles.replace"));
                break;
            case ProfileQuestion.Delete:
                SetQuestion(GameText.Format("profiles.delete_title", name), GameText.Get("profiles.delete_text"), GameText.Get("profiles.delete"));
                break;
            default:
                SetQuestion(GameText.Format("profiles.delete_again_title", name), GameText.Get("profiles.delete_again_text"),
                    GameText.Get("profiles.delete_for_good"));
                break;
        }
    }

    private void SetQuestion(string head, string text, string yes)
    {
        if (confirmTitle != null) confirmTitle.Text = head;
        if (confirmText != null) confirmText.Text = text;
        if (confirmYes != null) confirmYes.Label = yes;
    }

    private void Answered()
    {
        asking = ProfileQuestion.None;
        askingSlot = 0;
        confirmPanel?.SetActive(false);
        shownVersion = -1;
    }

    /// <summary>The name a profile shows: the player's, or "Profile N" until named.</summary>
    public string NameOf(int slot)
    {
        string name = Book.Shelf.InUse(slot) ? Book.Shelf.NameOf(slot) : "";
        return name.Length > 0 ? name : GameText.Format("profiles.default_name", slot);
    }

    public override void OnLateFrame()
    {
        if (playedSwitches < 0) playedSwitches = Book.StoreSwitches;
        if (played != Book.Current) { played = Book.Current; shownVersion = -1; }
        if (shownVersion == Book.Version && shownLanguage == GameText.Version) return;
        shownVersion = Book.Version;
        shownLanguage = GameText.Version;
        if (openButton != null) openButton.Label = GameText.Format("menu.profile", NameOf(Book.Current));
        if (title != null) title.Text = GameText.Get(Book.FirstStart ? "profiles.first_title" : "profiles.title");
        closeButton?.GameObject.SetActive(!Book.FirstStart || copyFrom != 0);
        for (int i = 0; i < slotButtons.Length; i++)
        {
            int slot = i + 1;
            bool inUse = Book.Shelf.InUse(slot);
            var b = slotButtons[i];
            b.Label = copyFrom != 0 && slot != copyFrom ? GameText.Get("profiles.copy_here") : inUse ? NameOf(slot) : GameText.Get("profiles.new");
            b.Color = slot == Book.Current && inUse ? playingColor : inUse ? otherColor : emptyColor;
            b.Interactable = copyFrom == 0 || slot != copyFrom;
            if (i < summaries.Length) summaries[i].Text = Summary(slot);
            // An empty slot has nothing to rename, copy or delete; while a copy waits for its slot, no tool works.
            bool tools = copyFrom == 0;
            if (i < renameButtons.Length) Tool(renameButtons[i], inUse, tools);
            if (i < copyButtons.Length) Tool(copyButtons[i], inUse, tools);
            if (i < deleteButtons.Length) Tool(deleteButtons[i], inUse && !Book.FirstStart, tools);
        }
        if (status != null)
            status.Text = problem != null ? GameText.Format("profiles.failed", problem)
                : copyFrom != 0 ? GameText.Format("profiles.copy_where", NameOf(copyFrom))
                : GameText.Get(Book.FirstStart ? "profiles.first_hint" : "profiles.hint");
    }

    private static void Tool(UiButton b, bool shown, bool works)
    {
        b.GameObject.SetActive(shown);
        b.Interactable = works;
    }

    /// <summary>"Playing · Episode 2 · 350 coins", "Empty slot", ...</summary>
    private string Summary(int slot)
    {
        if (!Book.Shelf.InUse(slot)) return GameText.Get("profiles.empty");
        var data = Book.Peek(slot);
        if (data == null) return GameText.Get("profiles.unreadable");
        int episode = 0;
        for (int e = 1; e <= 4 && episode == 0; e++)
            if (!(data.TryGetValue(SaveKeys.EpisodeFinished(e), out var v) && v.Kind == SettingKind.String && v.String == SaveKeys.IsFinished)) episode = e;
        int coins = data.TryGetValue(SaveKeys.Coin, out var c) && c.Kind == SettingKind.Int ? c.Int : 0;
        string coinText = coins.ToString(CultureInfo.InvariantCulture);
        string where = episode == 0 ? GameText.Format("profiles.summary_done", coinText) : GameText.Format("profiles.summary", episode, coinText);
        return slot == Book.Current ? GameText.Format("profiles.summary_playing", where) : where;
    }
}

/// <summary>The question the Profiles page asks before it changes a profile for good.</summary>
public enum ProfileQuestion
{
    None,
    Replace,
    Delete,
    DeleteAgain,
}
