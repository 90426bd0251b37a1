using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The executioner's health bar along the bottom of the screen: it shows while he is awake and
/// standing and falls with every blow that lands on him, so the player sees his strikes tell.
/// It only shows: it reads his health and changes nothing of the fight.
/// </summary>
public sealed class ExecutionerBar : Component
{
    public BossScriptAI? boss;
    public UiSlider? bar;

    /// <summary>The bar's own object (its plate and name), shown and hidden with it.</summary>
    public GameObject? plate;

    public override void OnLateFrame()
    {
        if (bar == null || plate == null) return;
        bool show = boss != null && !boss.IsGone() && boss.GameObject.ActiveInHierarchy && !boss.isdead && boss.currenthealht > 0;
        if (plate.ActiveSelf != show) plate.SetActive(show);
        if (!show) return;
        bar.MaxValue = Math.Max(1, boss!.health);
        bar.Value = Math.Clamp(boss.currenthealht, 0, boss.health);
    }
}
