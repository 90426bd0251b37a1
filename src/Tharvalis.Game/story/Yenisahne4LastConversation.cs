/*
 * Runs a one-time scripted conversation as a sequence of timed waits. The trigger only raises the
 * shared MainVariablesScript.isconversation flag; the frame step sees it and starts the sequence,
 * which switches scene objects, types the lines and finally lowers the flag again. Who speaks and
 * for how long comes from a fixed table, while the words come from the game's texts. Missing scene
 * objects are mostly skipped, so the waits run on without them.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The meeting with the great warrior at his brother's tomb. The hero walking into its zone
/// freezes the fight; the cut-scene bars come in, the warrior turns round, six lines are spoken
/// in a panel beside each speaker, and the last step gives the controls back and starts the
/// boss fight. It runs once.
/// </summary>
public sealed class Yenisahne4LastConversation : Component, IStoryScene
{
    public static Yenisahne4LastConversation? instance;

    public const string BarsBool = "gelis";
    public const string PanelBool = "foramoment";

    public GameObject? Border1;
    public GameObject? Border2;
    public GameObject? arasahneSiyahKenar1;
    public List<GameObject> Uielements = new();
    public Sequence? myenumeratorRunning;
    public GameObject? Conversationbox;
    public float ConversationDelay = 0.4f;
    public Transform? warriortransform;
    public GameObject? slider;

    /// <summary>Who says each line (the hero or the great warrior) and how long each is held.</summary>
    private static readonly (bool Hero, float Hold)[] Turns =
    {
        (false, 2f),
        (true, 2f),
        (false, 2f),
        (true, 1f),
        (true, 2f),
        (false, 1f),
    };

    /// <summary>The lines, who says each, and how long each is held.</summary>
    public static (string Line, bool Hero, float Hold)[] Lines
    {
        // The turn table sets the count: surplus texts are dropped, and a missing one becomes an
        // empty line that still takes its turn and hold. With four texts, turns five and six are
        // silent.
        get
        {
            var lines = GameText.Lines("story.episode2_warrior_meeting");
            var all = new (string, bool, float)[Turns.Length];
            for (int i = 0; i < all.Length; i++) all[i] = (i < lines.Length ? lines[i] : "", Turns[i].Hero, Turns[i].Hold);
            return all;
        }
    }

    public static readonly Color HeroColour = new(255, 0, 0);
    public static readonly Color OpponentColour = new(0, 0, 255);

    private bool started;

    public override void OnCreate() => instance = this;

    public override void OnTriggerBegin(Collider2D other)
    {
        // Without the started check, walking in again would raise the flag with no sequence left
        // to lower it.
        if (other.GameObject.CompareTag(Tags.Player) && !started) MainVariablesScript.isconversation = true;
    }

    public override void OnFrame()
    {
        if (!MainVariablesScript.isconversation || started) return;
        // Set before the sequence starts, because the flag stays up throughout the conversation
        // and the next frame would otherwise start a second one.
        started = true;
        myenumeratorRunning = StartSequence(myenumerator(), nameof(myenumerator));
    }

    public IEnumerator<Wait> myenumerator()
    {
        for (int i = 0; i < Uielements.Count; i++) Uielements[i].SetActive(false);
        if (arasahneSiyahKenar1 != null)
        {
            arasahneSiyahKenar1.SetActive(true);
            arasahneSiyahKenar1.GetComponent<Animator>()?.SetBool(BarsBool, true);
        }
        yield return Wait.Seconds(2f);
        GameObject.Parent?.GetComponent<Animator>()?.SetTrigger(TheGreatWarriorGucluAdam.IdleBackTrigger);
        yield return Wait.Seconds(1f);
        if (warriortransform != null)
        {
            // Negating X mirrors whatever facing he has, 1 to -1 or -1 to 1, so the result depends
            // on his scale beforehand.
            var s = warriortransform.LocalScale;
            warriortransform.LocalScale = s with { X = -s.X };
        }
        yield return Wait.Seconds(1f);

        // Inactive children are searched too, as the box is only switched on inside the loop
        // below.
        var label = Conversationbox?.GetComponentInChildren<UiText>(includeInactive: true);
        var panelAnimator = Conversationbox?.GetComponent<Animator>();
        var follower = Conversationbox?.GetComponent<WorldPointFollower>();
        var hero = World.Find(ObjectNames.Hero);
        var lines = Lines;
        for (int i = 0; i < lines.Length; i++)
        {
            var (line, byHero, hold) = lines[i];
            // The first line has nothing to clear and keeps the label's existing colour.
            if (i > 0)
            {
                if (label != null) label.Text = "";
                panelAnimator?.SetBool(PanelBool, false);
                if (label != null) label.Color = byHero ? HeroColour : OpponentColour;
            }
            Conversationbox?.SetActive(true);
            if (follower != null)
            {
                follower.Target = byHero ? hero?.Transform : Transform;
                follower.Offset = byHero ? new Vector3(2.5f, 3.5f, 0f) : new Vector3(-2.5f, 3.5f, 0f);
                follower.Place();
            }
            for (int c = 0; c < line.Length; c++)
            {
                // At the default 0.4 s, a ten-character line takes 4 s; a 2 s hold and the closing
                // 0.5 s make 6.5 s.
                if (label != null) label.Text += line[c];
                yield return Wait.Seconds(ConversationDelay);
            }
            yield return Wait.Seconds(hold);
            panelAnimator?.SetBool(PanelBool, true);
            yield return Wait.Seconds(0.5f);
        }

        if (label != null) label.Text = "";
        for (int i = 0; i < Uielements.Count; i++) Uielements[i].SetActive(true);
        arasahneSiyahKenar1?.GetComponent<Animator>()?.SetBool(BarsBool, false);
        slider?.SetActive(true);
        Border1?.SetActive(true);
        Border2?.SetActive(true);
        // Lowered only here, so a sequence stopped earlier leaves the flag raised and the
        // interface objects off.
        MainVariablesScript.isconversation = false;
        MainVariablesScript.isEpisode2Boss = true;
        MainVariablesScript.isoverboss = false;
    }
}
