using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The warning an enemy gives before its blow lands: a bright glint that swells on its weapon
/// while the weapon is drawn back and goes out as the blow comes down. A rig gets a glint bone
/// on its weapon (<see cref="AddGlint"/>, invisible in every other clip), and each attack clip
/// keys it over its wind-up (<see cref="Glint"/>) together with its own drawn-back pose. The
/// clip's events, and so the fight's timing, are not touched.
/// </summary>
public static class SwingTelegraph
{
    /// <summary>The name of the glint bone a rig hangs on its weapon.</summary>
    public const string GlintBone = "glint";

    public static readonly Color GlintColor = new(255, 250, 214);

    /// <summary>Hangs the glint on a weapon bone at <paramref name="at"/> (in the weapon's space): a small four-pointed star.</summary>
    public static void AddGlint(CharacterRig rig, string weaponBone, Vector2 at, float size = 0.16f)
    {
        rig.AddBone(GlintBone, weaponBone, at, drawOrder: 20)
            .Line(new Vector2(-size, 0f), new Vector2(size, 0f), size * 0.28f, Color.Clear)
            .Line(new Vector2(0f, -size), new Vector2(0f, size), size * 0.28f, Color.Clear)
            .Line(new Vector2(-size * 0.45f, -size * 0.45f), new Vector2(size * 0.45f, size * 0.45f), size * 0.2f, Color.Clear)
            .Line(new Vector2(-size * 0.45f, size * 0.45f), new Vector2(size * 0.45f, -size * 0.45f), size * 0.2f, Color.Clear);
    }

    /// <summary>
    /// Keys the glint into an attack clip: it appears at <paramref name="from"/>, is brightest and
    /// largest at <paramref name="peak"/> (the weapon fully drawn back), holds, and is gone at
    /// <paramref name="strike"/>, the frame the blow lands.
    /// </summary>
    public static AnimationClip Glint(AnimationClip clip, float from, float peak, float strike)
    {
        var clear = GlintColor.WithAlpha((byte)0);
        float fade = from + (strike - from) * 0.92f;
        return clip
            .Key(GlintBone, 0f, scaleX: 0.2f, scaleY: 0.2f, color: clear)
            .Key(GlintBone, from, scaleX: 0.3f, scaleY: 0.3f, color: clear)
            .Key(GlintBone, peak, rotation: 45f, scaleX: 1.25f, scaleY: 1.25f, color: GlintColor)
            .Key(GlintBone, fade, rotation: 70f, scaleX: 0.9f, scaleY: 0.9f, color: GlintColor)
            .Key(GlintBone, strike, rotation: 80f, scaleX: 0.3f, scaleY: 0.3f, color: clear)
            .Key(GlintBone, clip.Length, scaleX: 0.2f, scaleY: 0.2f, color: clear);
    }
}
