using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>
/// A treasure chest ("Chest", "Chest1" ... "Chest18", tag "Chest"). While the hero stands at a
/// closed chest its open button shows; pressing it opens every chest he stands at, and each
/// throws six coins over 1.2 s. An opened chest is recorded as "unlocked" once the episode's
/// opening is over ("continue" 1), and a recorded chest stands open from then on.
/// A chest opens once per load: pressing again before the lid is up throws nothing more.
/// </summary>
public sealed class ChestScript : Component
{
    public const string Tag = Tags.Chest;
    public const string IsOpen = "isopen";
    public const string OpenedState = "ChestOpenedAnimation";
    public const int CoinsPerChest = 6;
    public const float CoinInterval = 0.2f;
    public static readonly Vector3 CoinRise = new(0f, 3f, 0f);

    /// <summary>The on-screen button that opens the chest.</summary>
    public GameObject? ChessOpenButton;

    /// <summary>The coin thrown out (carries <see cref="Co"/> and the tag "anacoin").</summary>
    public ObjectTemplate? coin;

    /// <summary>The hero is inside this chest's trigger area.</summary>
    public bool tharvalisisinluidge;

    /// <summary>Index of the chest being opened among the "Chest"-tagged objects.</summary>
    public int chestindex;

    /// <summary>The burst shown as the lid flies open, or none.</summary>
    public ObjectTemplate? burst;

    /// <summary>Opened in this load (the coins are on their way).</summary>
    public bool opened;

    private Animator? animator;
    private string? key;
    private bool keyResolved;

    /// <summary>The store key of a chest object's name, or null for a name outside "Chest" ... "Chest18".</summary>
    public static string? KeyOf(string objectName)
    {
        for (int i = 0; i < SaveKeys.ChestCount; i++)
            if (SaveKeys.ChestObjectName(i) == objectName) return SaveKeys.Chest(i);
        return null;
    }

    public override void OnCreate() => animator = GetComponent<Animator>();

    private string? Key
    {
        get
        {
            if (!keyResolved)
            {
                key = KeyOf(GameObject.Name);
                keyResolved = true;
            }
            return key;
        }
    }

    private bool StandsOpen => animator != null && animator.IsInState(OpenedState);

    public override void OnFrame()
    {
        var store = World.Store;
        var k = Key;
        if (k == null) return;
        if (store.GetString(k) == SaveKeys.Unlocked) animator?.SetBool(IsOpen, true);
        if (StandsOpen && store.GetInt(SaveKeys.Continue) == 1 && store.GetString(k) != SaveKeys.Unlocked)
            store.SetString(k, SaveKeys.Unlocked);
    }

    public override void OnTriggerStay(Collider2D other)
    {
        if (other.GameObject.Name != ObjectNames.Hero) return;
        tharvalisisinluidge = true;
        ChessOpenButton?.SetActive(!StandsOpen && !opened && !IsRecorded);
    }

    public override void OnTriggerEnd(Collider2D other)
    {
        // Only the hero's leaving counts: an enemy walking out of the area would otherwise leave
        // the button up with a press that opens nothing.
        if (other.GameObject.Name != ObjectNames.Hero) return;
        tharvalisisinluidge = false;
        ChessOpenButton?.SetActive(false);
    }

    private bool IsRecorded => Key is { } k && World.Store.GetString(k) == SaveKeys.Unlocked;

    private static readonly List<GameObject> Found = new();

    /// <summary>The open button: opens every closed chest the hero stands at.</summary>
    public void isopened()
    {
        Found.Clear();
        World.FindAllWithTag(Tag, Found);
        for (int i = 0; i < Found.Count; i++)
        {
            var chest = Found[i].GetComponent<ChestScript>();
            if (chest == null || !chest.tharvalisisinluidge || chest.opened || chest.StandsOpen || chest.IsRecorded) continue;
            chestindex = i;
            chest.Open(i);
        }
        Found.Clear();
    }

    private void Open(int index)
    {
        opened = true;
        chestindex = index;
        animator?.SetBool(IsOpen, true);
        ChessOpenButton?.SetActive(false);
        if (burst != null) Instantiate(burst, Transform.Position + new Vector3(0f, 0.8f, 0f), Vector3.Zero);
        // The coins come out of this chest, and stop should it be gone.
        StartSequence(myenum(), nameof(myenum));
    }

    /// <summary>Six coins, one every 0.2 s, three units above the chest.</summary>
    public IEnumerator<Wait> myenum()
    {
        for (int i = 0; i < CoinsPerChest; i++)
        {
            if (GameObject.IsGone || coin == null) yield break;
            Instantiate(coin, Transform.Position + CoinRise, Vector3.Zero);
            yield return Wait.Seconds(CoinInterval);
        }
    }
}
