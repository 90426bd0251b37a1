using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The hero's answer to the king: he is put at his starting mark, shouts, and his normal
/// controls give way to the finishing run of <see cref="tharvalisbitirici"/>, which carries him
/// to the king.
/// </summary>
public sealed class kingconversation6 : Component, IStoryScene
{
    public static string Line => GameText.Get("story.hero_not_this_time");

    /// <summary>Where the hero's run starts.</summary>
    public GameObject? tharvalispositionreset;

    /// <summary>
    /// An approach toward the undead boss, 4 units to its right (left) at <see cref="hiz"/>,
    /// ending in the slow-motion leap <see cref="ziplayis"/> when he stands 2 units from it.
    /// Nothing in the game sets them: the run to the king belongs to the finishing component.
    /// </summary>
    public bool soldangit, sagdangit;

    public float hiz = 10f;
    public Animator? tharvalisanimasyon;
    public Sequence? finalziplayis;
    public GameObject? Undeadobject;
    public GameObject? tharvalis, parentobje;
    public UiText? text;
    public Animator? animasyon;
    public GameObject? TheKingOne;

    public override void OnCreate() => text = GetComponent<UiText>();

    public override void OnFirstFrame()
    {
        tharvalisanimasyon = World.Find(ObjectNames.Hero)?.GetComponent<Animator>();
        StartSequence(Speaks(), nameof(Speaks));
    }

    public override void OnFrame()
    {
        parentobje = World.Find(kingconversation3.PanelName);
        tharvalis = World.Find(ObjectNames.Hero);
        PanelPlacement.Beside(parentobje, tharvalis, kingconversation3.PanelOffset);
        if (tharvalis == null || Undeadobject == null || !(sagdangit || soldangit)) return;
        var u = Undeadobject.Transform.Position2D;
        var target = new Vector2(u.X + (sagdangit ? 4f : -4f), u.Y);
        EnemyMotion.StepToward(tharvalis.Transform, target, hiz * Time.DeltaTime);
    }

    public override void OnPhysicsStep()
    {
        if (tharvalis == null || Undeadobject == null || !(sagdangit || soldangit)) return;
        var h = tharvalis.Transform.Position;
        var u = Undeadobject.Transform.Position;
        float side = sagdangit ? 2f : -2f;
        if (h.X != u.X + side || h.Y != u.Y || h.Z != u.Z) return;
        sagdangit = false;
        soldangit = false;
        if (finalziplayis == null || !finalziplayis.IsRunning) finalziplayis = StartSequence(ziplayis(), nameof(ziplayis));
    }

    private IEnumerator<Wait> Speaks()
    {
        var hero = World.Find(ObjectNames.Hero);
        if (hero != null && tharvalispositionreset != null) hero.Transform.Position = tharvalispositionreset.Transform.Position;
        yield return Wait.Seconds(0.2f);
        foreach (var w in Typewriter.TypeAndHold(text, Line, Typewriter.KingPause, 1.5f)) yield return w;
        animasyon?.SetBool(KingConversation1.PanelGoneBool, true);
        if (hero == null) yield break;
        var move = hero.GetComponent<Hareket>();
        if (move != null) move.Enabled = false;
        var finish = hero.GetComponent<tharvalisbitirici>();
        if (finish != null) finish.Enabled = true;
    }

    /// <summary>The slow-motion leap: half speed, a jump the way he faces, 2 s later the air strike.</summary>
    public IEnumerator<Wait> ziplayis()
    {
        World.Time.TimeScale = 0.5f;
        var hero = World.Find(ObjectNames.Hero);
        var body = hero?.GetComponent<Rigidbody2D>();
        float sx = hero?.Transform.LocalScale.X ?? 0f;
        if (body != null && sx <= -1f) body.Velocity = new Vector2(-4f, 6f);
        else if (body != null && sx >= 1f) body.Velocity = new Vector2(4f, 6f);
        if (sx <= -1f || sx >= 1f) tharvalisanimasyon?.SetBool(HeroParams.IsJumping, true);
        yield return Wait.Seconds(2f);
        tharvalisanimasyon?.SetBool(HeroParams.AttackOnAirFirst, true);
    }
}
