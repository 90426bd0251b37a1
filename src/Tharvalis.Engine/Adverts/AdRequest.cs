namespace Tharvalis.Engine;

/// <summary>What an advert load asks for: targeting keywords and extra parameters (the game sends neither).</summary>
public sealed class AdRequest
{
    private static readonly IReadOnlyDictionary<string, string> NoExtras = new Dictionary<string, string>();

    public IReadOnlyList<string> Keywords { get; init; } = Array.Empty<string>();

    public IReadOnlyDictionary<string, string> Extras { get; init; } = NoExtras;

    /// <summary>No targeting, no extras.</summary>
    public bool IsEmpty => Keywords.Count == 0 && Extras.Count == 0;
}
