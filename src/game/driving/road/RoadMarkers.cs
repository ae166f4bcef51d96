namespace Kerbside.Game;

/// <summary>Marks a path node.</summary>
public class XRoadPathNode : Component
{
    protected override void OnWake() => Enabled = false;
}

/// <summary>Says how a track tool should show a point. It has no effect in a race.</summary>
public class XNodeHandle : Component
{
    public enum Display { Cube, Icon }

    public Display displayMode;
    public string iconName = "";
}

/// <summary>Marks a stretch of road as a braking zone. It is track data only: no driver reads it.</summary>
public class XRoadBrakeRegion : Component
{
    public float maxSpeedKPH = 80;
    public BoxCollider? co;

    protected override void OnFirstFrame()
    {
        co ??= Node.Get<BoxCollider>();
        co?.IsTrigger = true;
        Node.Layer = Layers.Of(XGlobal.XReadOnly.REGION_LAYER);
        Node.Tag = "Brake";
        if (Node.Get<MeshRenderer>() is not { } renderer)
            return;

        renderer.ReflectsSurroundings = false;
        renderer.Material.Shader = Shaders.Transparent;
        renderer.Material.Color = new Color(0, 1, 0, 0.5f);
    }
}
