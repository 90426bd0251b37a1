/*
 * Builds three stacked layers for player profiles: the page with its slot rows, the question asked
 * before a profile is replaced or deleted, and the name entry. ProfilesPanel is the way in; it
 * creates the ProfilesMenu, hands it the page's controls, and then calls ProfileQuestion and
 * NameEntry to add the other two layers. Page and question buttons call the ProfilesMenu, while
 * the letter keys call a ProfileNameEntry that the menu holds in nameEntry. Sorting order and
 * focus priority rise together (720 and 85, 760 and 95, 770 and 96), so the layer in front is also
 * the one that gets the keys. Keep both in step when adding a layer.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Frontend;

namespace Tharvalis.Game.Scenes.Menu;

public static partial class MainMenuScene
{
    /// <summary>
    /// Name of the page's root object, shared as a constant so that other code can find the page
    /// without repeating the text.
    /// </summary>
    public const string ProfilesPanelName = "Profiles";

    /// <summary>The letters of the name entry's buttons: the English alphabet and the Turkish letters beside it.</summary>
    public static readonly string[] NameLetters =
    {
        "A", "B", "C", "Ç", "D", "E", "F", "G", "Ğ", "H", "I", "İ", "J", "K", "L", "M", "N", "O", "Ö", "P", "R", "S", "Ş", "T", "U", "Ü", "V", "Y", "Z",
        "Q", "W", "X",
    };

    /// <summary>The Profiles page (three slots with Rename, Copy and Delete), its question, and the name entry.</summary>
    private static ProfilesMenu ProfilesPanel(World world, GameObject canvas, UiButton openButton)
    {
        var panel = UiKit.Group(world, canvas, ProfilesPanelName, sortingOrder: 720);
        UiKit.Backdrop(world, panel, "ProfilesShade", new Color(6, 4, 3, 220));
        var frame = UiKit.Panel(world, panel, "ProfilesFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(980, 600)).GameObject;
        // The page's manager stays active while the page is hidden, to bring it up on a first start.
        var menu = world.CreateObject("ProfilesManager", canvas).AddComponent<ProfilesMenu>();
        // The menu works through the references set here and below; a control that is added to the
        // page but not handed over stays out of its reach.
        menu.panel = panel;
        menu.openButton = openButton;
        menu.playingColor = UiKit.ColorOf(UiKit.ButtonStyle.Good);
        menu.otherColor = UiKit.ColorOf(UiKit.ButtonStyle.Secondary);
        menu.emptyColor = new Color(52, 42, 36);
        menu.title = UiKit.Label(world, frame, "ProfilesTitle", GameText.Get("profiles.title"), new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(900, 56), 44,
            UiKit.Gold, TextAlign.Center);
        menu.status = UiKit.Label(world, frame, "ProfilesStatus", GameText.Get("profiles.hint"), new Vector2(0.5f, 0f), new Vector2(0, 76), new Vector2(900, 28), 20,
            UiKit.Muted, TextAlign.Center);

        // Five arrays run in parallel: index i in each of them belongs to slot i + 1. The list
        // beside them gathers the same buttons for the focus group.
        var slots = new UiButton[ProfileShelf.SlotCount];
        var summaries = new UiText[ProfileShelf.SlotCount];
        var renames = new UiButton[ProfileShelf.SlotCount];
        var copies = new UiButton[ProfileShelf.SlotCount];
        var deletes = new UiButton[ProfileShelf.SlotCount];
        var buttons = new List<UiButton>();
        for (int i = 0; i < ProfileShelf.SlotCount; i++)
        {
            // Slots are counted from 1 in object names and in the bound calls, but from 0 in the
            // arrays.
            int slot = i + 1;
            // Rows start at 118, 248 and 378. The row's back begins 12 higher and is 116 tall,
            // which leaves 14 between rows.
            float y = 118 + i * 130;
            // The back is a sibling of the row's controls, not their parent, so their positions
            // are measured from the frame and moving the back does not move them.
            var row = UiKit.Panel(world, frame, "ProfileRow" + slot, new Vector2(0f, 0f), new Vector2(30, y - 12), new Vector2(920, 116));
            row.Color = new Color(24, 17, 14, 230);
            row.OutlineColor = new Color(96, 72, 42);
            row.OutlineWidth = 2;
            // The buttons lie over this back, so it must not take their pointer hits.
            row.RaycastTarget = false;
            // The new-profile and empty texts are only starting values; the menu receives both
            // controls and can write the profile's name and summary into them.
            slots[i] = UiKit.Button(world, frame, "ProfileSlot" + slot + "Button", GameText.Get("profiles.new"), new Vector2(0f, 0f), new Vector2(50, y),
                new Vector2(340, 62), labelSize: 30);
            summaries[i] = UiKit.Label(world, frame, "ProfileSummary" + slot, GameText.Get("profiles.empty"), new Vector2(0f, 0f), new Vector2(52, y + 68),
                new Vector2(420, 26), 18, UiKit.Parchment);
            // The three side buttons cover 478 to 648, 662 to 792 and 806 to 930, so 14 lies
            // between neighbours. Widening one means moving those to its right, and the row's back
            // ends at 950.
            renames[i] = UiKit.Button(world, frame, "ProfileRename" + slot + "Button", GameText.Get("profiles.rename"), new Vector2(0f, 0f),
                new Vector2(478, y + 10), new Vector2(170, 54), labelSize: 24);
            copies[i] = UiKit.Button(world, frame, "ProfileCopy" + slot + "Button", GameText.Get("profiles.copy"), new Vector2(0f, 0f),
                new Vector2(622 + 40, y + 10), new Vector2(130, 54), labelSize: 24);
            deletes[i] = UiKit.Button(world, frame, "ProfileDelete" + slot + "Button", GameText.Get("profiles.delete"), new Vector2(0f, 0f),
                new Vector2(806, y + 10), new Vector2(124, 54), UiKit.ButtonStyle.Primary, 24);
            // The slot number travels with the binding, which lets one operation on the menu serve
            // all the rows.
            slots[i].OnClick.Bind(menu, nameof(ProfilesMenu.slot), slot);
            renames[i].OnClick.Bind(menu, nameof(ProfilesMenu.rename), slot);
            copies[i].OnClick.Bind(menu, nameof(ProfilesMenu.copy), slot);
            deletes[i].OnClick.Bind(menu, nameof(ProfilesMenu.delete), slot);
            // Row by row and from left to right, the order in which the focus group receives them.
            buttons.Add(slots[i]);
            buttons.Add(renames[i]);
            buttons.Add(copies[i]);
            buttons.Add(deletes[i]);
        }
        var close = UiKit.Button(world, frame, "ProfilesCloseButton", GameText.Get("profiles.done"), new Vector2(0.5f, 1f), new Vector2(0, -26),
            new Vector2(240, 58), UiKit.ButtonStyle.Primary, 28);
        close.OnClick.Bind(menu, nameof(ProfilesMenu.close));
        buttons.Add(close);
        // The open button belongs to the top bar and is built before this page, so its click can
        // only be bound here, once the menu exists.
        openButton.OnClick.Bind(menu, nameof(ProfilesMenu.open));
        menu.slotButtons = slots;
        menu.summaries = summaries;
        menu.renameButtons = renames;
        menu.copyButtons = copies;
        menu.deleteButtons = deletes;
        menu.closeButton = close;
        // Close doubles as the back button. The selection starts on the first slot, not on Close,
        // although Close is the second argument.
        var focus = UiKit.Focus(panel, close, modal: true, priority: 85, buttons.ToArray());
        focus.Selected = slots[0];

        // Both layers come after the page because they complete the menu: the question writes its
        // controls into it, and the name entry is returned for it to hold.
        ProfileQuestion(world, canvas, menu);
        menu.nameEntry = NameEntry(world, canvas);
        return menu;
    }

    /// <summary>The question before a profile is replaced or deleted (asked twice for a delete).</summary>
    private static void ProfileQuestion(World world, GameObject canvas, ProfilesMenu menu)
    {
        var root = UiKit.Group(world, canvas, "ProfileQuestion", sortingOrder: 760);
        UiKit.Backdrop(world, root, "ProfileQuestionShade", new Color(6, 4, 3, 160));
        var frame = UiKit.Panel(world, root, "ProfileQuestionFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 330)).GameObject;
        // Title and text start empty because the same panel serves both replacing and deleting;
        // the menu fills them in for the question at hand.
        menu.confirmTitle = UiKit.Label(world, frame, "ProfileQuestionTitle", "", new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(660, 56), 40,
            UiKit.Gold, TextAlign.Center);
        menu.confirmText = UiKit.Paragraph(world, frame, "ProfileQuestionText", "", new Vector2(0.5f, 0f), new Vector2(0, 104), new Vector2(640, 100), 24,
            UiKit.Parchment);
        // The delete label is a starting text. The button is passed to the menu as confirmYes, so
        // it can be worded for the question being asked.
        var yes = UiKit.Button(world, frame, "ProfileQuestionYesButton", GameText.Get("profiles.delete"), new Vector2(0.5f, 1f), new Vector2(-150, -34),
            new Vector2(270, 64), UiKit.ButtonStyle.Primary, 28);
        var no = UiKit.Button(world, frame, "ProfileQuestionNoButton", GameText.Get("menu.cancel"), new Vector2(0.5f, 1f), new Vector2(150, -34),
            new Vector2(270, 64), UiKit.ButtonStyle.Secondary, 28);
        yes.OnClick.Bind(menu, nameof(ProfilesMenu.confirm));
        no.OnClick.Bind(menu, nameof(ProfilesMenu.cancel));
        // No is the back button and the first selection, so neither backing out nor a hasty
        // confirm destroys a profile.
        var focus = UiKit.Focus(root, no, modal: true, priority: 95, yes, no);
        focus.Selected = no;
        menu.confirmPanel = root;
        menu.confirmYes = yes;
        menu.confirmNo = no;
    }

    /// <summary>The name entry: the name as typed, a button per letter, Space, Erase, OK and Cancel.</summary>
    private static ProfileNameEntry NameEntry(World world, GameObject canvas)
    {
        var root = UiKit.Group(world, canvas, "ProfileName", sortingOrder: 770);
        UiKit.Backdrop(world, root, "ProfileNameShade", new Color(6, 4, 3, 160));
        var frame = UiKit.Panel(world, root, "ProfileNameFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 540)).GameObject;
        // Sits on the panel it controls, unlike ProfilesMenu, which has an object of its own
        // outside its panel.
        var entry = root.AddComponent<ProfileNameEntry>();
        entry.panel = root;
        UiKit.Label(world, frame, "ProfileNameTitle", GameText.Get("profiles.name_title"), new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(820, 52), 40,
            UiKit.Gold, TextAlign.Center);
        var box = UiKit.Panel(world, frame, "ProfileNameBox", new Vector2(0.5f, 0f), new Vector2(0, 88), new Vector2(520, 70));
        box.Color = new Color(14, 10, 8, 240);
        box.RaycastTarget = false;
        // Placed over the box and a sibling of it: the box covers 88 to 158 and the field 100 to
        // 150, so the two have to be moved together.
        entry.field = UiKit.Label(world, frame, "ProfileNameField", "", new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(500, 50), 40, UiKit.Parchment,
            TextAlign.Center);

        // The 32 letters fill rows of 11, 11 and 10. Index 11 wraps to column 0 of row 1, at (54,
        // 252), and index 31 lands in column 9 of row 2, at (720, 318). A 34th letter would open a
        // fourth row at 384, running into the buttons below, which begin at 410.
        const int columns = 11;
        var buttons = new List<UiButton>();
        for (int i = 0; i < NameLetters.Length; i++)
        {
            int col = i % columns, row = i / columns;
            var b = UiKit.Button(world, frame, "ProfileLetter" + i, NameLetters[i], new Vector2(0f, 0f), new Vector2(54 + col * 74, 186 + row * 66),
                new Vector2(64, 56), labelSize: 28);
            // Binds the letter itself, not its index, so NameLetters can be reordered without
            // touching the entry's logic.
            b.OnClick.Bind(entry, nameof(ProfileNameEntry.letter), NameLetters[i]);
            buttons.Add(b);
        }
        // The four bottom buttons are 216 apart and 196 wide, which leaves 20 between them.
        var space = UiKit.Button(world, frame, "ProfileNameSpaceButton", GameText.Get("profiles.name_space"), new Vector2(0.5f, 1f), new Vector2(-324, -70),
            new Vector2(196, 60), labelSize: 26);
        space.OnClick.Bind(entry, nameof(ProfileNameEntry.space));
        buttons.Add(space);
        var erase = UiKit.Button(world, frame, "ProfileNameEraseButton", GameText.Get("profiles.name_erase"), new Vector2(0.5f, 1f), new Vector2(-108, -70),
            new Vector2(196, 60), labelSize: 26);
        var ok = UiKit.Button(world, frame, "ProfileNameOkButton", GameText.Get("profiles.name_ok"), new Vector2(0.5f, 1f), new Vector2(108, -70),
            new Vector2(196, 60), UiKit.ButtonStyle.Good, 28);
        var cancel = UiKit.Button(world, frame, "ProfileNameCancelButton", GameText.Get("menu.cancel"), new Vector2(0.5f, 1f), new Vector2(324, -70),
            new Vector2(196, 60), labelSize: 26);
        erase.OnClick.Bind(entry, nameof(ProfileNameEntry.back));
        ok.OnClick.Bind(entry, nameof(ProfileNameEntry.ok));
        cancel.OnClick.Bind(entry, nameof(ProfileNameEntry.cancel));
        // Added in the order they stand on the screen, after the letters and Space.
        buttons.Add(erase);
        buttons.Add(ok);
        buttons.Add(cancel);
        entry.hint = UiKit.Label(world, frame, "ProfileNameHint", "", new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(820, 28), 20, UiKit.Muted,
            TextAlign.Center);
        // The pad's B (and Escape once the keyboard is put down) takes a letter back.
        var focus = UiKit.Focus(root, erase, modal: true, priority: 96, buttons.ToArray());
        // Starting on OK lets a name that is already in the field be accepted with one press.
        focus.Selected = ok;
        return entry;
    }
}
