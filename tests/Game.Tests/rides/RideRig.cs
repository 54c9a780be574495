using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Game.Tests.ui;

namespace Funfair.Game.Tests.rides;

/// <summary>
/// The park of level 1 with the player's cash set, and fixture rides put down on the open plaza
/// beside the spawn point, where the test moves the player in and out of their trigger cubes.
/// </summary>
internal sealed class RideRig : IDisposable
{
    public static readonly Vector3 Spot = new(14f, 0f, -80f);

    public RideRig(int balance)
    {
        Park = new ParkFixture(prepare: data => data.playerData.playerDataDic[PlayerData.CashKey] = balance);
        Player = GameManager.Instance!.mainPlayer!;
        MainCamera = World.FindObject("Main Camera")!.GetComponent<Camera>()!;
    }

    public ParkFixture Park { get; }
    public World World => Park.World;
    public SceneObject Player { get; }
    public Camera MainCamera { get; }

    public int Balance => DataHandler.Instance!.data.playerData.playerDataDic[PlayerData.CashKey];

    public string Card => Park.Hud.instructionText!.Text;

    /// <summary>A fixture ride at <see cref="Spot"/> plus <paramref name="offset"/>, started (its set-up run).</summary>
    public FixtureRide AddRide(string name = "Test Ride", Vector3 offset = default, int cost = 10, float startLength = 17f, int targetScore = 5)
    {
        var ride = new FixtureRide(World, name, Spot + offset, cost, startLength, targetScore);
        Frames(1);
        return ride;
    }

    /// <summary>Puts the player down at <see cref="Spot"/> plus <paramref name="offset"/> and lets the physics see it.</summary>
    public void PlaceAt(Vector3 offset)
    {
        Player.Transform.Position = Spot + offset;
        Frames(2);
    }

    /// <summary>"Fire1" by its E key, down for one frame.</summary>
    public void PressFire1()
    {
        World.Input.SetKey(Key.E, true);
        Frames(1);
        World.Input.SetKey(Key.E, false);
        Frames(1);
    }

    public void Frames(int count) => Park.Game.Frames(count);

    public void Seconds(double seconds) => Park.Game.Seconds(seconds);

    public void Dispose() => Park.Dispose();
}
