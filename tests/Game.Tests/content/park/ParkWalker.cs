using System.Numerics;
using Funfair.Platform.Control;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests;

/// <summary>
/// A player-sized walker in a park world, pushed along one direction every frame as a held key
/// would push the player, optionally jumping as it starts.
/// </summary>
internal sealed class ParkWalker : Component
{
    public Vector3 direction;
    public bool run;
    public bool jumpFirst;

    private ThirdPersonCharacter? _character;

    public static ParkWalker Create(ParkWorld park)
    {
        ParkWalker walker = null!;
        park.World.Build(() =>
        {
            SceneObject o = park.World.CreateObject("Walker");
            o.Tag = GameTags.Player;
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.35f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            o.AddComponent<Rigidbody>().IsKinematic = true;
            o.AddComponent<ThirdPersonCharacter>();
            walker = o.AddComponent<ParkWalker>();
            o.SetActive(false);
        });
        return walker;
    }

    public ThirdPersonCharacter Character => _character ??= GetComponent<ThirdPersonCharacter>()!;

    /// <summary>Stands the walker at <paramref name="at"/>, at rest, to walk <paramref name="towards"/> from the next frame.</summary>
    public void StartAt(Vector3 at, Vector3 towards, bool jump)
    {
        SceneObject.SetActive(false);
        Transform.Position = at;
        direction = Vector3.Normalize(towards);
        jumpFirst = jump;
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        Character.Move(direction, run, jumpFirst);
        jumpFirst = false;
    }
}
