using System.Numerics;
using Funfair.Platform.Control;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// The playable characters of the park, one per roster index, inactive until the mission flow
/// chooses one: a figure with a capsule, a kinematic body, the third-person character and its
/// player control, tagged "Player".
/// </summary>
internal static class PlayerFigures
{
    private const float CapsuleRadius = 0.35f;
    private const float CapsuleHeight = 1.8f;

    public static SceneObject[] Build(World world, int count, Vector3 spawn, Quaternion facing, FreeLookCameraRig rig)
    {
        SceneObject holder = world.CreateObject("Players");
        var figures = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            SceneObject figure = CharacterFigureBuilder.Build(world, i, holder.Transform);
            figure.Tag = GameTags.Player;
            figure.Transform.SetPositionAndRotation(spawn, facing);
            var capsule = figure.AddComponent<CapsuleCollider>();
            capsule.Radius = CapsuleRadius;
            capsule.Height = CapsuleHeight;
            capsule.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
            // The character moves itself; its kinematic body carries the capsule into trigger volumes.
            figure.AddComponent<Rigidbody>().IsKinematic = true;
            figure.AddComponent<ThirdPersonCharacter>();
            var control = figure.AddComponent<ThirdPersonUserControl>();
            control.Camera = rig.Camera;
            // The rig turns with the player's own orbit only: a swing of the camera round a stall
            // does not bend the way the player is running.
            control.HeadingFrom = rig.Transform;
            var sounds = figure.AddComponent<PlayerSounds>();
            sounds.steps = SceneAudio.Source(world, figure.Transform, GameSounds.Step, sounds.walkVolume);
            sounds.jump = SceneAudio.Source(world, figure.Transform, GameSounds.Jump, 0.45f);
            sounds.land = SceneAudio.Source(world, figure.Transform, GameSounds.Land, 0.5f);
            figure.SetActive(false);
            figures[i] = figure;
        }
        return figures;
    }
}
