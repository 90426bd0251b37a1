/*
 * Builds the Records page, a table with a row per episode and a column per run figure, and wires
 * its opening and closing to a RecordsPage component. The headings are written here once, while
 * the cells and progress lines are created empty and handed to RecordsPage to fill. That component
 * sits on its own object outside the panel, so the open button still reaches it while the panel is
 * switched off.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Frontend;

namespace Tharvalis.Game.Scenes.Menu;

public static partial class MainMenuScene
{
    public const string RecordsPanelName = "Records";
    public const string RecordsButtonName = "RecordsOpenButton";

    /// <summary>
    /// Text keys of the headings. Their order fixes the meaning of the second index in
    /// RecordsPage.cells, so moving a key here means moving its value there.
    /// </summary>
    private static readonly string[] RecordColumns =
    {
        "records.best", "records.last", "records.deaths", "records.felled", "records.coins", "records.finished",
    };

    /// <summary>The Records page: a table of the four episodes' runs, opened from the top bar.</summary>
    private static void RecordsPanel(World world, GameObject canvas, UiButton openButton)
    {
        var panel = UiKit.Group(world, canvas, RecordsPanelName, sortingOrder: 700);
        UiKit.Backdrop(world, panel, "RecordsShade", new Color(6, 4, 3, 220));
        var frame = UiKit.Panel(world, panel, "RecordsFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1060, 560)).GameObject;
        UiKit.Label(world, frame, "RecordsTitle", GameText.Get("records.title"), new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(900, 56), 44,
            UiKit.Gold, TextAlign.Center);
        UiKit.Label(world, frame, "RecordsHint", GameText.Get("records.hint"), new Vector2(0.5f, 0f), new Vector2(0, 76), new Vector2(980, 26), 18,
            UiKit.Muted, TextAlign.Center);

        // Six columns end at 330 + 6 * 118 = 1038, inside the frame's 1060; a seventh would end at
        // 1156 and needs narrower columns.
        const float firstColumn = 330f, columnWidth = 118f, top = 122f, rowHeight = 82f;
        for (int c = 0; c < RecordColumns.Length; c++)
            UiKit.Label(world, frame, "RecordsHead" + c, GameText.Get(RecordColumns[c]), Vector2.Zero, new Vector2(firstColumn + c * columnWidth, top),
                new Vector2(columnWidth, 28), 20, UiKit.Gold, TextAlign.Center);

        var page = world.CreateObject("RecordsManager", canvas).AddComponent<RecordsPage>();
        var cells = new UiText[RunRecords.Episodes][];
        var progress = new UiText[RunRecords.Episodes];
        for (int e = 0; e < RunRecords.Episodes; e++)
        {
            // Rows start at 162, 244, 326 and 408. The last progress line ends at 466, just above
            // the close button, which begins at 476.
            float y = top + 40f + e * rowHeight;
            // Episodes are numbered from 1 in the definitions and object names, but from 0 in
            // cells and progress.
            var looks = EpisodeDefinition.Of(e + 1).Looks;
            UiKit.Label(world, frame, "RecordsEpisode" + (e + 1), GameText.Get(looks.Title), Vector2.Zero, new Vector2(40, y), new Vector2(280, 32), 24,
                UiKit.Parchment);
            progress[e] = UiKit.Label(world, frame, "RecordsNow" + (e + 1), "", Vector2.Zero, new Vector2(40, y + 34), new Vector2(280, 24), 16, UiKit.Muted);
            cells[e] = new UiText[RecordColumns.Length];
            // The first column, the best run, stands out in gold and a larger size.
            for (int c = 0; c < RecordColumns.Length; c++)
                cells[e][c] = UiKit.Label(world, frame, "RecordsCell" + (e + 1) + "_" + c, "", Vector2.Zero,
                    new Vector2(firstColumn + c * columnWidth, y), new Vector2(columnWidth, 32), c == 0 ? 26 : 24, c == 0 ? UiKit.Gold : UiKit.Parchment,
                    TextAlign.Center);
        }
        page.cells = cells;
        page.progress = progress;
        page.panel = panel;

        var close = UiKit.Button(world, frame, "RecordsCloseButton", GameText.Get("records.done"), new Vector2(0.5f, 1f), new Vector2(0, -26),
            new Vector2(240, 58), UiKit.ButtonStyle.Primary, 28);
        close.OnClick.Bind(page, nameof(RecordsPage.close));
        openButton.OnClick.Bind(page, nameof(RecordsPage.open));
        // Close is the page's single control, so it serves as focus and as back button.
        UiKit.Focus(panel, close, modal: true, priority: 80, close);
        // Switched off last, once the table is complete; it appears when RecordsPage opens it.
        panel.SetActive(false);
    }
}
