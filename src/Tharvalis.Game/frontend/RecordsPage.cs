using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The menu's Records page: for each episode its best time, the last finished run (time, deaths,
/// enemies felled, coins found), how often it was finished, and the run in progress, read from
/// the saved progress each time the page opens.
/// </summary>
public sealed class RecordsPage : Component
{
    public GameObject? panel;

    /// <summary>Per episode (index 0 is episode 1): best, last run, deaths, felled, coins, finished.</summary>
    public UiText[][] cells = Array.Empty<UiText[]>();

    /// <summary>Per episode: the run in progress, when there is one.</summary>
    public UiText[] progress = Array.Empty<UiText>();

    public void open()
    {
        Fill();
        panel?.SetActive(true);
    }

    public void close() => panel?.SetActive(false);

    /// <summary>The page's texts from the saved progress as it stands.</summary>
    public void Fill()
    {
        var s = World.Store;
        string none = GameText.Get("records.none");
        for (int e = 0; e < cells.Length && e < RunRecords.Episodes; e++)
        {
            var k = RunRecords.Of(e + 1);
            var row = cells[e];
            int best = s.GetInt(k.BestMs);
            int finished = s.GetInt(k.Finished);
            row[0].Text = best > 0 ? RunRecords.Clock(best) : none;
            row[1].Text = finished > 0 ? RunRecords.Clock(s.GetInt(k.LastMs)) : none;
            row[2].Text = finished > 0 ? Number(s.GetInt(k.LastDeaths)) : none;
            row[3].Text = finished > 0 ? Number(s.GetInt(k.LastFelled)) : none;
            row[4].Text = finished > 0 ? Number(s.GetInt(k.LastCoins)) : none;
            row[5].Text = Number(finished);
            int now = s.GetInt(k.RunMs);
            if (e < progress.Length)
                progress[e].Text = now > 0 ? GameText.Format("records.now", RunRecords.Clock(now), Number(s.GetInt(k.RunDeaths))) : "";
        }
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
