using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// Keeps the level and boss music of an episode scene at their volumes, every frame, by the
/// scene and the state of the level: silent while the pause panel shows, and put back after it
/// (the volumes held at the pause return where no rule of the scene sets one). The music can be
/// switched off for the whole run (<see cref="sustur"/>): every rule then keeps it at 0 until
/// <see cref="sesac"/> turns it on again.
/// </summary>
public sealed class OnPausedMuteVolumes : Component
{
    public const float Full = 0.7f;
    public const float ArenaBoss = 0.5f;

    public AudioSource? Episode1normalmüzik;
    public AudioSource? Episode1BossMuzik;
    public GameObject? pausepanel;
    public static OnPausedMuteVolumes? instance;

    /// <summary>The black screen of episode 1's opening; the music is left alone while it exists.</summary>
    public GameObject? blackground;

    /// <summary>The second-floor lift (its "candecrease" starts the change to the boss music).</summary>
    public secondfloorboosterscript? floorscript;

    /// <summary>The music is switched off for the rest of the run.</summary>
    public static bool musicMuted;

    private GameObject? hero;
    private bool holding;
    private float heldLevel, heldBoss;

    public override void OnFirstFrame()
    {
        instance = this;
        hero = World.Find(ObjectNames.Hero);
    }

    private float Volume(float v) => musicMuted ? 0f : v;

    public override void OnFrame()
    {
        if (pausepanel != null && pausepanel.ActiveInHierarchy)
        {
            if (!holding)
            {
                holding = true;
                heldLevel = Episode1normalmüzik?.Volume ?? 0f;
                heldBoss = Episode1BossMuzik?.Volume ?? 0f;
            }
            SetBoss(0f);
            SetLevel(0f);
            return;
        }
        bool resumed = holding;
        holding = false;
        bool levelSet = false, bossSet = false;

        string scene = World.Scenes.ActiveSceneName;
        bool dead = HeroDeath.IsDead(hero);
        if (scene == SceneNames.Episode1)
        {
            if (blackground.IsGone() && !dead)
            {
                bossSet = SetBoss(Volume(Full));
                levelSet = LevelRule();
            }
        }
        else if (!dead)
        {
            if (EpisodeDefinition.IsCorridorScene(scene))
            {
                if (World.Store.GetInt(SaveKeys.Continue) == 1)
                {
                    bossSet = SetBoss(Volume(Full));
                    levelSet = SetLevel(Volume(Full));
                }
            }
            else if (scene == SceneNames.Episode1Arena)
            {
                bossSet = SetBoss(Volume(ArenaBoss));
                levelSet = LevelRule();
            }
        }

        if (!resumed) return;
        // Back from the pause: what no rule set goes back to where it was.
        if (!levelSet) SetLevel(musicMuted ? 0f : heldLevel);
        if (!bossSet) SetBoss(musicMuted ? 0f : heldBoss);
    }

    private bool LevelRule()
    {
        if (!floorscript.IsGone() && floorscript!.candecrease) return SetLevel(0f);
        if (Episode1BossMuzik != null && !Episode1BossMuzik.Enabled) return SetLevel(Volume(Full));
        return false;
    }

    private bool SetLevel(float v)
    {
        if (Episode1normalmüzik != null) Episode1normalmüzik.Volume = v;
        return true;
    }

    private bool SetBoss(float v)
    {
        if (Episode1BossMuzik != null) Episode1BossMuzik.Volume = v;
        return true;
    }

    /// <summary>Music off, for the rest of the run.</summary>
    public void sustur()
    {
        musicMuted = true;
        SetBoss(0f);
        SetLevel(0f);
    }

    /// <summary>Music on again.</summary>
    public void sesac()
    {
        musicMuted = false;
        SetBoss(Full);
        SetLevel(Full);
    }

    /// <summary>Switches the music off or on (the pause menu's music button).</summary>
    public void switchmusic()
    {
        if (musicMuted) sesac();
        else sustur();
    }
}
