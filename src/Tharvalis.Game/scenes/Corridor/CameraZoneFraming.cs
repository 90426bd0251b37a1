using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// Widens the camera while the hero is inside a stretch of the corridor (a boss's arena), so
/// the whole fight is in view, his leaps included, and narrows it again when he leaves. It runs
/// after the fight camera on the same rig and only ever widens what that camera chose.
/// </summary>
public sealed class CameraZoneFraming : Component
{
    public VirtualCamera? vcam;
    public Transform? hero;
    public float fromX;
    public float toX;

    /// <summary>The least half-height inside the stretch.</summary>
    public float zoneHalfHeight = 8.5f;

    /// <summary>Seconds the widening takes.</summary>
    public float seconds = 1.2f;

    /// <summary>The rig's fight camera: inside the stretch it keeps enemies in view from farther and may widen more.</summary>
    public FightCamera? fight;
    public float zoneFightRadius = 30f;
    public float zoneMaxZoomOut = 1.5f;

    private float amount;
    private float normalRadius, normalZoomOut;
    private bool inside, saved;

    public override void OnFrame()
    {
        if (vcam == null || hero == null) return;
        float x = hero.Position.X;
        bool now = x >= fromX && x <= toX;
        if (fight != null && now != inside)
        {
            if (!saved)
            {
                normalRadius = fight.FightRadius;
                normalZoomOut = fight.MaxZoomOut;
                saved = true;
            }
            fight.FightRadius = now ? zoneFightRadius : normalRadius;
            fight.MaxZoomOut = now ? zoneMaxZoomOut : normalZoomOut;
        }
        inside = now;
        float target = now ? 1f : 0f;
        float step = Time.UnscaledDeltaTime / seconds;
        amount = Math.Clamp(amount + (target > amount ? step : -step), 0f, 1f);
        if (amount <= 0f) return;
        float h = vcam.HalfHeight;
        float wanted = h + (zoneHalfHeight - h) * amount;
        if (wanted > h) vcam.HalfHeight = wanted;
    }
}
