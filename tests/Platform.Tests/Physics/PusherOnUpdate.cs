using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Physics;

/// <summary>Adds one force to its object's body from the frame update it is armed in, as game code does.</summary>
public sealed class PusherOnUpdate : Component
{
    public Vector3 force;
    public ForceMode mode;
    public bool armed;

    protected override void Update()
    {
        if (!armed) return;
        armed = false;
        GetComponent<Rigidbody>()!.AddForce(force, mode);
    }
}
