using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>On a lightning bolt: while the caster is away, the bolt's clip calls a small monster down from above where it struck.</summary>
public sealed class kucukpıcInstantiater : Component
{
    public static readonly Vector3 Above = new(0f, 6f, 0f);

    public void InstantiateTheKucukpıc()
    {
        var caster = OLUMLUENEMYLOGIC.instance;
        if (caster != null && caster.issuper) caster.KucukPıcInstantiater(Transform.Position + Above);
    }
}
