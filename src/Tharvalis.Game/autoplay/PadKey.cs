namespace Tharvalis.Game.Autoplay;

/// <summary>
/// What the autoplayer can press. The play actions are the game's bound actions (their key is the
/// first one bound to them); the rest are the keys the menus and the chests answer to.
/// </summary>
public enum PadKey
{
    Left,
    Right,
    Guard,
    Down,
    Jump,
    Attack,
    Power,
    MenuLeft,
    MenuRight,
    MenuUp,
    MenuDown,
    Enter,
    Escape,
    Interact,
}
