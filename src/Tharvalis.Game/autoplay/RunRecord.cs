using System.Text;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// The autoplayer's account of the run: the game time spent in each episode's scenes, the
/// hero's deaths in each, and which episodes its ending has recorded as finished.
/// </summary>
public sealed class RunRecord
{
    private readonly double[] seconds = new double[5];
    private readonly int[] deaths = new int[5];
    private readonly bool[] finished = new bool[5];

    public double SecondsIn(int episode) => seconds[episode];

    public int DeathsIn(int episode) => deaths[episode];

    public bool Finished(int episode) => finished[episode];

    public int TotalDeaths => deaths[1] + deaths[2] + deaths[3] + deaths[4];

    public void Spend(int episode, double dt) => seconds[episode] += dt;

    public void Died(int episode) => deaths[episode]++;

    public void Finish(int episode) => finished[episode] = true;

    public bool AllFinished => finished[1] && finished[2] && finished[3] && finished[4];

    /// <summary>One line: each episode's game time and deaths (and whether it was finished).</summary>
    public string Summary(string head)
    {
        var sb = new StringBuilder(head);
        double total = 0;
        for (int e = 1; e <= 4; e++)
        {
            total += seconds[e];
            sb.Append(e == 1 ? " " : ", ").Append("episode ").Append(e).Append(' ').Append(Clock(seconds[e]))
                .Append(" (").Append(deaths[e]).Append(deaths[e] == 1 ? " death" : " deaths").Append(finished[e] ? "" : ", not finished").Append(')');
        }
        sb.Append("; total ").Append(Clock(total)).Append(", ").Append(TotalDeaths).Append(" deaths");
        return sb.ToString();
    }

    public static string Clock(double s)
    {
        int whole = (int)Math.Round(s);
        return $"{whole / 60}:{whole % 60:00}";
    }
}
