/*
 * Types the dying words one character at a time, holds them 1.5 s and then flags the bubble's
 * animator; a follower on the same object, if present, is first pointed at the warrior.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>The great warrior's dying words, in a bubble over him (its object is switched on by his death).</summary>
public sealed class sonadamolurkenkikonusma : Component, IStoryScene
{
    public const string GoneBool = "isgone";

    public UiText? text;
    public string sonkonusma = "";
    public float TyperDelay = 0.04f;

    private WorldPointFollower? follower;

    public override void OnFirstFrame()
    {
        follower = GetComponent<WorldPointFollower>();
        if (follower != null)
        {
            follower.Target = World.Find(TheGreatWarriorHits.Tag)?.Transform;
            follower.Offset = new Vector3(-2.5f, 3.5f, 0f);
        }
        StartSequence(konus(), nameof(konus));
    }

    public IEnumerator<Wait> konus()
    {
        for (int i = 0; i < sonkonusma.Length; i++)
        {
            if (text != null) text.Text += sonkonusma[i];
            // The wait runs even without a text, so the timing holds: 50 characters at 0.04 s take
            // 2 s, and the flag follows at 3.5 s.
            yield return Wait.Seconds(TyperDelay);
        }
        yield return Wait.Seconds(1.5f);
        GetComponent<Animator>()?.SetBool(GoneBool, true);
    }
}
