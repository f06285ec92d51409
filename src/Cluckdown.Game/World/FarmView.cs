using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.World;

/// <summary>The demo scenes' viewpoint: standing south of the paddock, looking over the chickens to the barn.</summary>
public static class FarmView
{
    /// <summary>Where the viewpoint stands and the point it looks at, both on the ground.</summary>
    public static readonly Vector2 ViewFrom = new(-3f, -6.5f);

    public static readonly Vector2 ViewAt = new(1f, 5f);

    public const float EyeHeight = 1.7f;

    public static void Build(MissionMap map)
    {
        var view = map.Root.Engine.CreateObject("Main Camera", map.Root.Transform);
        view.Tag = Camera.MainCameraTag;
        view.Transform.Position = map.OnGround(ViewFrom) + new Vector3(0f, EyeHeight, 0f);
        view.Transform.LookAt(map.OnGround(ViewAt) + new Vector3(0f, 0.4f, 0f));
        view.AddComponent<Camera>().FieldOfView = 60f;
    }
}
