using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>The places of the game as they sound.</summary>
public enum SoundPlace
{
    Menu,
    Arena,
    Tomb,
    Forest,
    Castle,
}

/// <summary>
/// What a scene needs to be heard: the bed and room of its place, the floor under the hero's
/// feet, the fight rising in its level music and its boss music turning with the boss.
/// </summary>
public static class SceneSound
{
    public static readonly Room ArenaRoom = new(0.45f, 0.5f, 0.12f);
    public static readonly Room TombRoom = new(0.88f, 0.35f, 0.36f);
    public static readonly Room ForestRoom = new(0.35f, 0.7f, 0.1f);
    public static readonly Room CastleRoom = new(0.8f, 0.4f, 0.28f);
    public static readonly Room SeaRoom = new(0.2f, 0.6f, 0.04f);

    /// <summary>The place's bed, room and accents, and the floor the hero walks on there.</summary>
    public static PlaceSound Place(World world, SoundPlace place, GameObject? hero = null)
    {
        var o = world.CreateObject("PlaceSound");
        var sound = o.AddComponent<PlaceSound>();
        AudioClip? bed = null, floor = null;
        float level = 0.5f;
        switch (place)
        {
            case SoundPlace.Arena:
                bed = SoundBank.ArenaAmbience; floor = SoundBank.StepSand; sound.room = ArenaRoom; level = 0.22f;
                sound.accent = SceneKit.Sound(world, o, "CrowdRoar", SoundBank.Roar, 0.35f);
                break;
            case SoundPlace.Tomb:
                bed = SoundBank.TombAmbience; floor = SoundBank.StepStone; sound.room = TombRoom; level = 0.35f;
                break;
            case SoundPlace.Forest:
                bed = SoundBank.ForestAmbience; floor = SoundBank.StepEarth; sound.room = ForestRoom; level = 0.55f;
                break;
            case SoundPlace.Castle:
                bed = SoundBank.CastleAmbience; floor = SoundBank.StepStone; sound.room = CastleRoom; level = 0.5f;
                break;
        }
        if (bed != null) sound.bed = SceneKit.Sound(world, o, "Ambience", bed, level, loop: true, playOnEnable: true);
        var feet = hero?.GetComponent<FootstepSounds>();
        if (feet != null) feet.floor = floor ?? feet.floor;
        return sound;
    }

    /// <summary>Past <paramref name="fromX"/> the sea's bed and open air take over, and the hero walks on a deck.</summary>
    public static void Harbour(World world, PlaceSound place, float fromX, GameObject? hero)
    {
        place.zoneFromX = fromX;
        place.zoneRoom = SeaRoom;
        place.zoneBed = SceneKit.Sound(world, place.GameObject, "SeaAmbience", SoundBank.SeaAmbience, 0.4f, loop: true, playOnEnable: true);
        hero?.GetComponent<FootstepSounds>()?.AddFloor(fromX, float.PositiveInfinity, float.NegativeInfinity, SoundBank.StepDeck);
    }

    /// <summary>The fight layer of these level tracks rises while enemies are near the hero.</summary>
    public static FightMusicLayer Fight(World world, params AudioSource[] music)
    {
        var layer = world.CreateObject("FightMusic").AddComponent<FightMusicLayer>();
        layer.music.AddRange(music);
        return layer;
    }

    /// <summary>The boss track turns to its later phase with the boss.</summary>
    public static BossMusicPhase Boss(World world, AudioSource music)
    {
        var phase = world.CreateObject("BossMusicPhase").AddComponent<BossMusicPhase>();
        phase.music = music;
        return phase;
    }
}
