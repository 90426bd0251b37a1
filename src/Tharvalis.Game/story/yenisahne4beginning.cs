using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The opening of episode 2: out of the dark, the old man at the tomb's entrance speaks to the
/// hero, seven lines of his and four of the hero's, while the hero stands still. At its end
/// the controls come back and the store remembers that the opening has been seen, so a later
/// load starts at once with the music fading in.
/// </summary>
public sealed class yenisahne4beginning : Component, IStoryScene
{
    public static yenisahne4beginning? instance;

    public const string GoneBool = "cangone";
    public const string PauseBool = "foramoment";

    public GameObject? oldmanConversationObject;
    public AudioSource? kukreme;
    public GameObject? blackground;

    /// <summary>The opening conversation is running: the hero cannot move, strike or guard.</summary>
    public bool isConversation;

    public Conversations? OldmanConversation;
    public Conversations1? TharvalisConversation;
    public GameObject? Conversationtharvalisacilis;
    public Animator? oldmananimasyon;
    public Animator? TharvalisAnimasyon;
    public AudioSource? yenisahne4giris1;
    public AudioSource? yenisahne4giris2;
    public AudioSource? Episode2Mainsound;
    public GameObject? Panels;
    public bool isMainAudio;

    public override void OnCreate()
    {
        instance = this;
        if (World.Store.GetInt(SaveKeys.Continue) == 0)
        {
            blackground?.SetActive(true);
            StartSequence(myEnumerator(), nameof(myEnumerator));
        }
        else
        {
            blackground?.SetActive(false);
            Panels?.SetActive(true);
            oldmanConversationObject?.SetActive(false);
            isMainAudio = true;
        }
    }

    public override void OnFrame()
    {
        if (!isMainAudio || Episode2Mainsound == null) return;
        Episode2Mainsound.Volume += 0.0001f;
        if (Episode2Mainsound.Volume >= 0.3f) isMainAudio = false;
    }

    public IEnumerator<Wait> myEnumerator()
    {
        yield return Wait.Seconds(0.8f);
        yenisahne4giris1?.Play();
        yield return Wait.Seconds(1.2f);
        yenisahne4giris2?.Play();
        yield return Wait.Seconds(0.5f);
        isConversation = true;
        kukreme?.Play();
        yield return Wait.Seconds(3f);
        blackground?.GetComponent<Animator>()?.SetBool(GoneBool, true);
        OldmanConversation?.FirstConver();
        yield return Wait.Seconds(9.3f);
        OldMan(true);
        Log("tamadır");
        yield return Wait.Seconds(0.1f);
        Conversationtharvalisacilis?.SetActive(true);
        TharvalisConversation?.tharvalisFirstConversation();
        yield return Wait.Seconds(2f);
        Hero(true);
        yield return Wait.Seconds(0.5f);
        OldMan(false);
        OldmanConversation?.SecodnConver();
        yield return Wait.Seconds(9f);
        OldMan(true);
        yield return Wait.Seconds(0.1f);
        Hero(false);
        TharvalisConversation?.tharvalisFirstConversation2();
        yield return Wait.Seconds(9f);
        Hero(true);
        yield return Wait.Seconds(0.1f);
        OldMan(false);
        OldmanConversation?.ThirdConver();
        yield return Wait.Seconds(9.3f);
        OldMan(true);
        yield return Wait.Seconds(0.1f);
        Hero(false);
        TharvalisConversation?.tharvalisFirstConversation3();
        yield return Wait.Seconds(9f);
        Hero(true);
        yield return Wait.Seconds(0.1f);
        OldMan(false);
        OldmanConversation?.FourthConver();
        yield return Wait.Seconds(11f);
        OldMan(true);
        yield return Wait.Seconds(0.1f);
        Hero(false);
        TharvalisConversation?.tharvalisFirstConversation4();
        yield return Wait.Seconds(9f);
        Hero(true);
        yield return Wait.Seconds(2f);
        OldMan(false);
        OldmanConversation?.fifthConver();
        yield return Wait.Seconds(9f);
        OldMan(true);
        yield return Wait.Seconds(2f);
        OldMan(false);
        OldmanConversation?.sixthConver();
        isMainAudio = true;
        yield return Wait.Seconds(9f);
        OldMan(true);
        yield return Wait.Seconds(0.5f);
        OldMan(false);
        OldmanConversation?.seventhConver();
        yield return Wait.Seconds(11f);
        OldMan(true);
        isConversation = false;
        World.Store.SetInt(SaveKeys.Continue, 1);
        World.Store.SetString(SaveKeys.ContinueCancelled, SaveKeys.NotCancelled);
        // The controls on screen come back with the hero's freedom.
        Panels?.SetActive(true);
    }

    private void OldMan(bool pause) => oldmananimasyon?.SetBool(PauseBool, pause);

    private void Hero(bool pause) => TharvalisAnimasyon?.SetBool(PauseBool, pause);
}
