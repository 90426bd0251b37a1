namespace Tharvalis.Game.Content;

/// <summary>
/// The drawing order of the figures, back to front: fallen fighters, fighters waiting their
/// turn, fighters in the fight, flyers and bosses, and the hero in front of them all, so no
/// foe ever hides his body or his blows. Effects (fire, bolts, sparks) come after him.
/// </summary>
public static class FigureOrder
{
    public const int Fighter = 10;
    public const int Flyer = 11;
    public const int Boss = 11;
    public const int Hero = 12;
}
