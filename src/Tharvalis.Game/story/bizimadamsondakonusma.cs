using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The hero's farewell over the fallen warrior: typed in a bubble over him, then the screen
/// goes black, the notice that the next episode is open appears, and then the menu button.
/// </summary>
public sealed class bizimadamsondakonusma : Component, IStoryScene
{
    public UiText? text;
    public string sonkonusma = "";
    public float TyperDelay = 0.04f;
    public GameObject? yenisahne4blackground;
    public GameObject? menugecisobje;
    public GameObject? yenibolumacıldıyazi;

    public override void OnFirstFrame()
    {
        var follower = GetComponent<WorldPointFollower>();
        if (follower != null)
        {
            follower.Target = World.Find(ObjectNames.Hero)?.Transform;
            follower.Offset = new Vector3(3.5f, 4.5f, 0f);
        }
        StartSequence(veda(), nameof(veda));
    }

    public IEnumerator<Wait> veda()
    {
        for (int i = 0; i < sonkonusma.Length; i++)
        {
            if (text != null) text.Text += sonkonusma[i];
            yield return Wait.Seconds(TyperDelay);
        }
        yield return Wait.Seconds(1.5f);
        yenisahne4blackground?.SetActive(true);
        yield return Wait.Seconds(2f);
        yenibolumacıldıyazi?.SetActive(true);
        yield return Wait.Seconds(1f);
        menugecisobje?.SetActive(true);
    }
}
