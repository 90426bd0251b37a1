using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>
/// How hard the fights are, chosen by the player (the options' <see cref="GameOptions.Difficulty"/>):
/// Story halves the damage the hero takes and the stamina a strike costs and has enemies wait a
/// little longer between blows; Normal is the game's own numbers, untouched. The assist (no
/// damage at all) is a setting of its own beside either.
/// </summary>
public static class Difficulty
{
    public const string Story = "story";
    public const string Normal = "normal";

    /// <summary>The numbers of one difficulty: factors on the hero's damage taken, a strike's stamina and an enemy's pause between blows.</summary>
    public readonly record struct Numbers(float DamageTaken, float StrikeStamina, float EnemyPause);

    public static readonly Numbers StoryNumbers = new(DamageTaken: 0.5f, StrikeStamina: 0.5f, EnemyPause: 1.3f);
    public static readonly Numbers NormalNumbers = new(DamageTaken: 1f, StrikeStamina: 1f, EnemyPause: 1f);

    /// <summary>The numbers of a difficulty's name; anything but "story" plays the game's own numbers.</summary>
    public static Numbers Of(string? level) => level == Story ? StoryNumbers : NormalNumbers;

    public static bool IsStory(World world) => world.Options.Difficulty == Story;

    /// <summary>The damage the hero takes from a blow of <paramref name="amount"/> (Normal: exactly the amount).</summary>
    public static int DamageTaken(World world, int amount) => IsStory(world) ? Scale(amount, StoryNumbers.DamageTaken) : amount;

    /// <summary>The stamina a strike of <paramref name="cost"/> takes.</summary>
    public static int StrikeStamina(World world, int cost) => IsStory(world) ? Scale(cost, StoryNumbers.StrikeStamina) : cost;

    /// <summary>An enemy's pause between blows.</summary>
    public static float EnemyPause(World world, float seconds) => IsStory(world) ? seconds * StoryNumbers.EnemyPause : seconds;

    /// <summary>A whole amount scaled, rounded half up, never to 0 from above 0.</summary>
    public static int Scale(int amount, float factor)
    {
        if (amount <= 0) return amount;
        return Math.Max(1, (int)MathF.Floor(amount * factor + 0.5f));
    }
}
