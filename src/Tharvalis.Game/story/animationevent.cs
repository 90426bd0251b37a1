using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>On an opening's black screen: its clips call these when it has faded away.</summary>
public sealed class animationevent : Component
{
    public GameObject? text, text2, text3, text4;
    public GameObject? oldmanConversation;

    /// <summary>In episode 2's opening the old man starts talking.</summary>
    public void beginning()
    {
        if (World.Scenes.ActiveSceneName == SceneNames.Episode2) oldmanConversation?.SetActive(true);
    }

    /// <summary>The black screen and its four texts are gone.</summary>
    public void destroy()
    {
        Destroy(GameObject);
        if (text != null) Destroy(text);
        if (text2 != null) Destroy(text2);
        if (text3 != null) Destroy(text3);
        if (text4 != null) Destroy(text4);
    }
}
