using System.Reflection;
using System.Text.Json;

namespace Tharvalis.Game.State;

/// <summary>
/// The numbers of the fighters and bosses, read from data/fighters.json: each melee fighter kind
/// by its name, the flyer, and each boss. Every entry must hold exactly its fields (the names
/// of the records below, first letter small); a fault names the file, the line and the field.
/// </summary>
public sealed class FighterData
{
    public const string File = "fighters.json";

    private readonly Dictionary<string, FighterNumbers> kinds;

    private FighterData(Dictionary<string, FighterNumbers> kinds, FlyerNumbers flyer, BossNumbers bosses, EpisodeBossNumbers episodeBosses)
    {
        this.kinds = kinds;
        Flyer = flyer;
        Bosses = bosses;
        EpisodeBosses = episodeBosses;
    }

    /// <summary>The melee kinds the file must hold (each fighter class names its own).</summary>
    public static readonly string[] KindNames =
    {
        "skeleton", "skeleton2", "bigaxe", "combatskeleton", "spartan", "combatskeleton2", "spartan2", "lightskeleton",
        "fastskeleton", "samurai", "viking", "reducedskeleton", "reducedbigaxe",
    };

    public FlyerNumbers Flyer { get; }
    public BossNumbers Bosses { get; }

    /// <summary>What the episodes' own bosses have instead of their kind's defaults.</summary>
    public EpisodeBossNumbers EpisodeBosses { get; }

    /// <summary>The numbers of the melee kind <paramref name="kind"/> (one of <see cref="KindNames"/>).</summary>
    public FighterNumbers Kind(string kind) =>
        kinds.TryGetValue(kind, out var n) ? n : throw new KeyNotFoundException("no fighter kind \"" + kind + "\" in " + File);

    private static FighterData? shipped;

    /// <summary>The shipped numbers (read on first use when the start did not load them).</summary>
    public static FighterData Current
    {
        get
        {
            if (shipped == null) GameData.LoadShipped();
            return shipped!;
        }
    }

    /// <summary>The numbers of kind <paramref name="kind"/> in the shipped file.</summary>
    public static FighterNumbers Of(string kind) => Current.Kind(kind);

    internal static void Use(FighterData data) => shipped = data;

    /// <summary>Reads and checks the file: every kind, the flyer and every boss, each with exactly its fields.</summary>
    public static FighterData Parse(ReadOnlySpan<byte> bytes)
    {
        using var file = DataFile.Parse(File, bytes);
        var root = file.Root;
        file.OnlyFields(root, "", "fighters", "flyer", "bosses", "episodeBosses");
        var fighters = file.Object(root, "", "fighters");
        var kinds = new Dictionary<string, FighterNumbers>(StringComparer.Ordinal);
        foreach (var p in fighters.EnumerateObject())
        {
            if (Array.IndexOf(KindNames, p.Name) < 0)
                throw file.Fault("fighters." + p.Name, "is not a fighter kind of the game (the kinds are " + string.Join(", ", KindNames) + ")");
        }
        foreach (var name in KindNames) kinds[name] = Entry<FighterNumbers>(file, fighters, "fighters", name);
        var bosses = file.Object(root, "", "bosses");
        file.OnlyFields(bosses, "bosses", Fields<BossNumbers>());
        var boss = new BossNumbers(
            Entry<GreatWarriorNumbers>(file, bosses, "bosses", "greatWarrior"),
            Entry<UndeadNumbers>(file, bosses, "bosses", "undead"),
            Entry<CourtNumbers>(file, bosses, "bosses", "court"),
            Entry<AxeBossNumbers>(file, bosses, "bosses", "axeBoss"),
            Entry<CasterNumbers>(file, bosses, "bosses", "caster"));
        var episodes = file.Object(root, "", "episodeBosses");
        file.OnlyFields(episodes, "episodeBosses", Fields<EpisodeBossNumbers>());
        var own = new EpisodeBossNumbers(
            Entry<CourtBlow>(file, episodes, "episodeBosses", "vizier"),
            Entry<KingNumbers>(file, episodes, "episodeBosses", "king"),
            Entry<BossHealth>(file, episodes, "episodeBosses", "armouryAxe"),
            Entry<BossHealth>(file, episodes, "episodeBosses", "clearingCaster"),
            Entry<BossHealth>(file, episodes, "episodeBosses", "storyUndead"));
        return new FighterData(kinds, Entry<FlyerNumbers>(file, root, "", "flyer"), boss, own);
    }

    /// <summary>
    /// Reads the entry <paramref name="key"/> of <paramref name="parent"/> into the record
    /// <typeparamref name="T"/>: one field per parameter of its constructor, whole numbers for its
    /// int parameters, numbers for its float ones, all at least 0.
    /// </summary>
    private static T Entry<T>(DataFile file, JsonElement parent, string path, string key)
    {
        var entry = file.Object(parent, path, key);
        string at = DataFile.Join(path, key);
        var ctor = typeof(T).GetConstructors()[0];
        var ps = ctor.GetParameters();
        file.OnlyFields(entry, at, Fields<T>());
        var args = new object[ps.Length];
        for (int i = 0; i < ps.Length; i++)
        {
            string field = FieldName(ps[i]);
            args[i] = ps[i].ParameterType == typeof(int) ? (object)file.Int(entry, at, field) : (object)file.Number(entry, at, field);
        }
        return (T)ctor.Invoke(args);
    }

    private static string[] Fields<T>() => Array.ConvertAll(typeof(T).GetConstructors()[0].GetParameters(), FieldName);

    private static string FieldName(ParameterInfo p) => char.ToLowerInvariant(p.Name![0]) + p.Name[1..];
}

/// <summary>
/// One melee fighter kind: its health (and the second pool few use), the health and shield points
/// one blow takes from the hero, the seconds between two swings, its walking speed, how near it
/// must be to swing and how far its blow reaches.
/// </summary>
public sealed record FighterNumbers(
    int Health, int Health2, int Damage, int ShieldDamage, float SwingInterval, float MoveSpeed, float AttackDistance, float StrikeRange);

/// <summary>The flying creature: health, the blow's damage to health and shield, its speed and the radius it swoops from.</summary>
public sealed record FlyerNumbers(int Health, int Damage, int ShieldDamage, float MoveSpeed, float AttackZoneRadius);

/// <summary>The bosses' numbers.</summary>
public sealed record BossNumbers(GreatWarriorNumbers GreatWarrior, UndeadNumbers Undead, CourtNumbers Court, AxeBossNumbers AxeBoss, CasterNumbers Caster);

/// <summary>
/// The great warrior of the tomb: health, blow and shield wear, running speed, how far he sees the
/// hero and his blow's radius, the speed of his leap, and his two attacks' first wait and later
/// waits, in seconds.
/// </summary>
public sealed record GreatWarriorNumbers(
    int Health, int Hit, int ShieldWear, float RunSpeed, float SightDistance, float AttackRadius, float LeapSpeed,
    float FirstAttackStart, float SecondAttackStart, float FirstAttackWait, float SecondAttackWait);

/// <summary>
/// The undead boss: health and blow, speed, seconds between attacks, sight and reach, the health
/// its first phase starts at and the step to each next one; its summoned spirits' speed and blow.
/// </summary>
public sealed record UndeadNumbers(
    float Health, int Damage, float MoveSpeed, float AttackInterval, float SightLength, float StrikeRange, int FirstPhaseHealth, int PhaseStep,
    float SpiritSpeed, int SpiritDamage, int SpiritShieldDamage);

/// <summary>The court's fighters (the vizier and the king): health, hits before a dash, speed, blow, its radius, seconds between attacks, sight to the side and up.</summary>
public sealed record CourtNumbers(
    int Health, int HitsBeforeDash, float Speed, int Damage, float StrikeRadius, float AttackInterval, float SightSideways, float SightUp);

/// <summary>The executioner with the great axe: health, blade damage to health and shield, its reach, seconds between attacks, walking speed, sight.</summary>
public sealed record AxeBossNumbers(int Health, int Damage, int ShieldDamage, float Reach, float AttackInterval, float WalkSpeed, float DetectionRadius, float SightDistance);

/// <summary>The lightning caster of the clearing: health, blow, its radius and reach, walking speed, how many creatures it summons at most.</summary>
public sealed record CasterNumbers(int Health, int Damage, float AttackRadius, float ReachDistance, float WalkSpeed, int SummonLimit);

/// <summary>
/// The episodes' own bosses where they differ from their kind: episode 4's vizier and king, the
/// executioner of its armoury, the caster of episode 3's clearing, the undead boss of the story scene.
/// </summary>
public sealed record EpisodeBossNumbers(CourtBlow Vizier, KingNumbers King, BossHealth ArmouryAxe, BossHealth ClearingCaster, BossHealth StoryUndead);

/// <summary>A court fighter's health and blow.</summary>
public sealed record CourtBlow(int Health, int Damage);

/// <summary>The king's health, blow, speed and seconds between attacks.</summary>
public sealed record KingNumbers(int Health, int Damage, float Speed, float AttackInterval);

/// <summary>A boss's health.</summary>
public sealed record BossHealth(int Health);
