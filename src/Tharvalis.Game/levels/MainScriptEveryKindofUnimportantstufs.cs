using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>
/// The scene coordinator, on the scene object "GameManager". Enemies ask it every frame whether
/// the camera is showing one of its side cut-scenes (<see cref="PlayerIsInLuidge"/>), and hold
/// their attacks and their chase meanwhile.
/// <para>
/// Not in the game yet: the guarded zones under the two archer towers (the warnings, the
/// camera turning to the archers, the hero put back, the archers shooting on the third visit)
/// and the camera state that drives <see cref="PlayerIsInLuidge"/>. Until they come, no scene
/// has a side cut-scene, so the flag stays false; nothing here pretends otherwise.
/// </para>
/// </summary>
public sealed class MainScriptEveryKindofUnimportantstufs : Component
{
    /// <summary>The camera shows a side cut-scene: enemies hold their attacks.</summary>
    public bool PlayerIsInLuidge;
}
