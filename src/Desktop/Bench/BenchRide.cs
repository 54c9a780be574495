using System.Numerics;
using Funfair.Platform.Hosting;
using Funfair.Platform.Input;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Desktop.Bench;

/// <summary>Boards one of the park's rides the way a player does: cash in hand, on its boarding gate, "Fire1" by the E key.</summary>
internal static class BenchRide
{
    public static void Board(GameHost host, string attraction)
    {
        World world = host.World;
        host.RunFrame();
        DataHandler.Instance!.data.playerData.playerDataDic[PlayerData.CashKey] = 100;
        SceneObject ride = world.FindObject(attraction)!;
        // The ride's trigger volume stands on its boarding gate.
        Vector3 gate = ride.Transform.TransformPoint(ride.GetComponent<BoxCollider>()!.Center);
        GameManager.Instance!.mainPlayer!.Transform.Position = new Vector3(gate.X, 0f, gate.Z);
        host.RunFrame();
        host.RunFrame();
        world.Input.SetKey(Key.E, true);
        host.RunFrame();
        world.Input.SetKey(Key.E, false);
        host.RunFrame();
        if (ride.GetComponent<Ride>() is not { ridding: true })
        {
            throw new InvalidOperationException($"The benchmark could not board the {attraction}.");
        }
    }
}
