using System.Runtime.CompilerServices;
using Tharvalis.Engine;

// The game keeps class-wide state (global flags, static instances); tests reset it and must
// not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tharvalis.Tests;

internal static class TestAssemblySetup
{
    /// <summary>
    /// Records the game's class-wide fields before any test can change them, so every
    /// <see cref="StaticFields.ResetAll"/> puts back the values a fresh run starts with.
    /// </summary>
#pragma warning disable CA2255 // a test assembly is the place for this
    [ModuleInitializer]
    internal static void RecordStaticFields() => StaticFields.Register(typeof(Tharvalis.Game.Scenes.GameScenes).Assembly);
#pragma warning restore CA2255
}
