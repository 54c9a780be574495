using System.Globalization;
using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// Waypoint positions in route order and, on request while a level is built, one trigger sphere
/// per waypoint, named by its index and facing the next (the last faces the first), on the layer
/// and with the tag "WayPoint". Nothing in the game reacts to the spheres.
/// </summary>
public sealed class WaypointGroup : Component
{
    public const string WayPoint = "WayPoint";

    public List<Vector3> waypointList = new();
    public List<SphereCollider> waypointCols = new();
    public float radius;

    public void AddWaypointColliders()
    {
        waypointCols.Clear();
        for (int i = Transform.ChildCount - 1; i >= 0; i--) World.DestroyImmediate(Transform.GetChild(i).SceneObject);
        int count = waypointList.Count;
        for (int i = 0; i < count; i++)
        {
            SceneObject sphere = World.CreateObject("waypointCol");
            sphere.Transform.Position = waypointList[i];
            sphere.Transform.SetParent(Transform, worldPositionStays: true);
            SphereCollider trigger = sphere.AddComponent<SphereCollider>();
            trigger.Radius = radius;
            trigger.IsTrigger = true;
            sphere.Layer = Layers.NameToLayer(WayPoint);
            sphere.Tag = WayPoint;
            sphere.Name = i.ToString(CultureInfo.InvariantCulture);
            Vector3 ahead = waypointList[(i + 1) % count] - waypointList[i];
            if (ahead.LengthSquared() > 1e-8f) sphere.Transform.Rotation = Transform.LookRotation(ahead, Vector3.UnitY);
        }
    }
}
