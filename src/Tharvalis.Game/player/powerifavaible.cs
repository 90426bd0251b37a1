using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>Shows its objects while the power display is shown, and hides them while it is hidden.</summary>
public sealed class powerifavaible : Component
{
    public GameObject? power;
    public List<GameObject> poweralınacak = new();

    public override void OnFirstFrame() => Log(World.Store.GetInt(SaveKeys.SkillPrice).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public override void OnFrame()
    {
        bool shown = power != null && power.ActiveSelf;
        for (int i = 0; i < poweralınacak.Count; i++)
            if (poweralınacak[i].ActiveSelf != shown) poweralınacak[i].SetActive(shown);
    }
}
