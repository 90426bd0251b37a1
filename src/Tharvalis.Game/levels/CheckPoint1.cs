using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// A checkpoint past a corridor gate. Walking into one saves the next checkpoint name once per
/// visit, and only ever forward: walking back through an earlier gate after picking the
/// episode up at a later one keeps the later checkpoint. On the first frame every checkpoint
/// object puts the hero where the saved checkpoint says and switches off the checkpoint
/// object passed last.
/// </summary>
public sealed class CheckPoint1 : Component
{
    public const string HeroName = global::Tharvalis.Game.Names.ObjectNames.Hero;

    /// <summary>The checkpoint objects of gates 1 to 4.</summary>
    public GameObject? checkpointnoktasi1;
    public GameObject? CheckPointnoktasi2;
    public GameObject? CheckPointNoktasi3;
    public GameObject? CheckPointNoktasi4;

    public GameObject? Tharvalis;

    /// <summary>The checkpoint object names of gates 1 to 4, and what passing each saves.</summary>
    public static readonly string[] ObjectNames = { "CheckPoint", "Checkpointarea", "Checkpointarea2", "Checkpointarea3" };
    public static readonly string[] SavedNames = { "CheckPoint2", "CheckPoint3", "CheckPoint4", "CheckPoint5" };

    // Where the hero stands after each restore.
    public static readonly Vector3 Episode2Start = new(-193.8f, -125.1f, 0f);
    public static readonly Vector3 Episode3Start = new(-223.8f, -120.26f, 0f);
    public static readonly Vector3 Episode2Gate1 = new(63.6f, -126.1f, 0f);
    public static readonly Vector3 Episode3Gate1 = new(-0.34f, -125.1f, 0f);
    public static readonly Vector3 AnyGate2 = new(131f, -125.26f, 0f);
    public static readonly Vector3 Episode2Gate3 = new(367.7f, -125.1f, 0f);
    public static readonly Vector3 Episode3Gate3 = new(499.59f, -125.1f, 0f);
    public static readonly Vector3 AnyGate4 = new(789.2f, -125.1f, 0f);

    public override void OnFirstFrame()
    {
        Tharvalis = World.Find(HeroName);
        string saved = World.Store.GetString(SaveKeys.Checkpoint);
        string scene = World.Scenes.ActiveSceneName;
        bool episode2 = scene == SceneNames.Episode2;
        bool later = scene is SceneNames.Episode3 or SceneNames.Episode4;
        switch (saved)
        {
            case "CheckPoint1":
                if (episode2) Place(Episode2Start);
                else if (later) Place(Episode3Start);
                else return;
                Log("0.kısım");
                break;
            case "CheckPoint2":
                if (episode2) Place(Episode2Gate1);
                else if (later) Place(Episode3Gate1);
                else return;
                checkpointnoktasi1?.SetActive(false);
                break;
            case "CheckPoint3":
                Place(AnyGate2);
                CheckPointnoktasi2?.SetActive(false);
                Log("3.kısım");
                break;
            case "CheckPoint4":
                if (episode2) Place(Episode2Gate3);
                else if (later) Place(Episode3Gate3);
                else return;
                CheckPointNoktasi3?.SetActive(false);
                Log("4.kısım");
                break;
            case "CheckPoint5":
                Place(AnyGate4);
                CheckPointNoktasi4?.SetActive(false);
                Log("5.kısım");
                break;
        }
    }

    private void Place(Vector3 position)
    {
        if (Tharvalis != null) Tharvalis.Transform.Position = position;
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.Name != HeroName) return;
        int k = Array.IndexOf(ObjectNames, GameObject.Name);
        if (k < 0) return;
        if (Progress(SavedNames[k]) > Progress(World.Store.GetString(SaveKeys.Checkpoint)))
            World.Store.SetString(SaveKeys.Checkpoint, SavedNames[k]);
        GameObject.SetActive(false);
    }

    /// <summary>How far along the corridor a saved checkpoint is: 1 for its start to 5 past gate 4; 0 for anything else.</summary>
    public static int Progress(string saved) => saved switch
    {
        "CheckPoint1" => 1,
        "CheckPoint2" => 2,
        "CheckPoint3" => 3,
        "CheckPoint4" => 4,
        "CheckPoint5" => 5,
        _ => 0,
    };
}
