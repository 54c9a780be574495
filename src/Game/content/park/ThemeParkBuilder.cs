using Funfair.Platform.Scenes;

/// <summary>
/// Builds the park of "ThemeParkScene": ground and paths, the gate, the avenue, the fountain
/// square, the seven attractions, trees, the pond, the fence, the car park and the city beyond.
/// Besides the scenery it gives the attractions their sounds and cues, and the park its life:
/// lamps and figures that react to passers-by, walkers, a puppy and the crowd in the town beyond.
/// </summary>
public static class ThemeParkBuilder
{
    public static void Build(World world)
    {
        var kit = new ParkKit(world);
        ParkSky.Build(kit);
        ParkGround.Build(kit);
        GateAndPlaza.Build(kit);
        MainAvenue.Build(kit);
        FoodStalls.Build(kit);
        Lamps.Build(kit);
        FountainSquare.Build(kit);
        SkyWheel.Build(kit);
        SceneObject carousel = Carousel.Build(kit);
        SceneObject coaster = CometCoaster.Build(kit);
        SceneObject bumperCars = BumperCars.Build(kit);
        SceneObject dropTower = DropTower.Build(kit);
        SceneObject cups = SpinningCups.Build(kit);
        SceneObject ghostTrain = GhostTrain.Build(kit);
        Gardens.Build(kit);
        Pond.Build(kit);
        Trees.Build(kit);
        ParkFence.Build(kit);
        CarPark.Build(kit);
        CityBackdrop.Build(kit);
        SpawnPoints.Build(kit);
        RideShows.Build(kit, coaster, bumperCars, cups, dropTower, ghostTrain, carousel, kit.World.FindObject("Gate and Plaza", includeInactive: true)!);
        carousel.AddComponent<AnimatorPlayer>();
        ParkLife.Build(kit, coaster, ghostTrain);
        CityCrowd.Build(kit);
        ParkWalkers.Build(kit);
    }
}
