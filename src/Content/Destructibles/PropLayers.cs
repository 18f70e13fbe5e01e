using Cordon.Content.Guns;
using Cordon.Engine.Objects;

namespace Cordon.Content.Destructibles;

/// <summary>Props and their debris sit where bullets and blasts look for them.</summary>
public static class PropLayers
{
    public const int Props = GunConfigs.PropsLayer;

    public static void PutOnPropsLayer(SceneObject obj)
    {
        obj.Layer = Props;
        foreach (var child in obj.Transform.Children)
            PutOnPropsLayer(child.Owner);
    }
}
