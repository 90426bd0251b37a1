using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game.Autoplay;

namespace Tharvalis.Tests.Support;

/// <summary>
/// Makes the autoplayer a world's input, as the command line's --autoplay does: its keys reach
/// the game through the bindings, and the game's options know the same bindings.
/// </summary>
public static class AutoplayDriver
{
    public static Autoplayer Attach(World world, float reaction = 0.25f, ControlBindings? bindings = null, string? onlyScene = null,
        List<string>? reports = null, Func<IInputProvider, IInputProvider>? wrap = null, string difficulty = Tharvalis.Game.State.Difficulty.Normal)
    {
        var keys = bindings ?? ControlBindings.Defaults;
        foreach (var (name, actionKeys) in keys.Actions) world.Options.SetKeys(name, actionKeys);
        var autoplayer = new Autoplayer(world, new AutoplaySettings { ReactionSeconds = reaction, OnlyScene = onlyScene, Difficulty = difficulty },
            line => reports?.Add(line));
        IInputProvider provider = wrap == null ? autoplayer : wrap(autoplayer);
        world.Input.Provider = new GameSession.BoundAutoplay(provider, keys);
        return autoplayer;
    }
}
