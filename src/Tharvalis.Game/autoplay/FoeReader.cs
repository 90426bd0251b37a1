using Tharvalis.Engine;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// Reads what a player sees of an enemy: whether it still stands and whether it is winding up a
/// blow. Fighters say so by their swing flag and swing state; every other kind by the state its
/// animator shows (attack, swing, spin, dash, skill and super states are blows on the way, death
/// states mean it is down).
/// </summary>
public static class FoeReader
{
    private static readonly string[] BlowWords = { "attack", "saldır", "swing", "spin", "dash", "skill", "super", "summon" };
    private static readonly string[] DownWords = { "death", "dying", "isdead", "creaturedead", "spartandead" };

    /// <summary>The tags the hero's sword strikes: these are the enemies.</summary>
    public static readonly string[] EnemyTags = CollectTags();

    private static string[] CollectTags()
    {
        var tags = new List<string>();
        foreach (var row in HitDispatch.Ground)
            if (row.Match == HitMatch.Tag && !tags.Contains(row.Tag)) tags.Add(row.Tag);
        return tags.ToArray();
    }

    /// <summary>False when the enemy is down (dead, dying) or not in play.</summary>
    public static bool Read(GameObject o, out bool windingUp, out bool boss)
    {
        windingUp = false;
        boss = false;
        var fighter = o.GetComponent<FighterCore>() ?? o.GetComponentInParent<FighterCore>();
        var animator = fighter?.animasyon ?? o.GetComponent<Animator>() ?? o.GetComponentInParent<Animator>();
        if (fighter != null)
        {
            if (fighter.currenthealth <= 0 || !fighter.Enabled) return false;
            windingUp = fighter.isAttacking || (animator != null && animator.IsInState(fighter.Profile.AttackState));
            return true;
        }
        boss = o.CompareTag(Tags.Undead) || o.CompareTag(Tags.GreatWarrior) || o.CompareTag(Tags.Vezir) || o.CompareTag(Tags.AxeBlade)
            || o.CompareTag(Tags.LightningCaster);
        if (animator == null) return true;
        string state = animator.GetCurrentStateName();
        if (Contains(state, DownWords)) return false;
        windingUp = Contains(state, BlowWords);
        return true;
    }

    private static bool Contains(string state, string[] words)
    {
        for (int i = 0; i < words.Length; i++)
            if (state.Contains(words[i], StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
