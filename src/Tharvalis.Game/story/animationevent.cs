using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>Clip events of the openings' title cards: the old man's conversation is shown in episode 2; the cards clear themselves away.</summary>
public sealed class animationevent : Component
{
    public GameObject? text;
    public GameObject? text2;
    public GameObject? text3;
    public GameObject? text4;
    public GameObject? oldmanConversation;

    public void beginning()
    {
        if (World.Scenes.ActiveSceneName == SceneNames.Episode2) oldmanConversation?.SetActive(true);
    }

    public void destroy()
    {
        Destroy(GameObject);
        if (text != null) Destroy(text);
        if (text2 != null) Destroy(text2);
        if (text3 != null) Destroy(text3);
        if (text4 != null) Destroy(text4);
    }
}
