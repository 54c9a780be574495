using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>A place on the map: a world position, a map position or a zone. Nothing reads it yet.</summary>
public sealed class Location : Component
{
    /// <summary>The zones of the map.</summary>
    public enum ZoneTypes
    {
        A = 0,
        B = 1,
        C = 2,
        None = 3,
    }

    public Vector3 worldCord3D;
    public Vector2 worldCord2D;
    public ZoneTypes zone = ZoneTypes.None;

    public Location() { }

    public Location(Vector3 position) => worldCord3D = position;

    public Location(Vector2 position) => worldCord2D = position;

    public Location(ZoneTypes zone) => this.zone = zone;

    public Vector3 WorldCord3D => worldCord3D;
    public Vector2 WorldCord2D => worldCord2D;
    public ZoneTypes Zone => zone;
}
