using Funfair.Platform.Scenes;

/// <summary>
/// Builds the park of "ThemeParkScene": ground and paths, the gate, the avenue, the fountain
/// square, the seven attractions, trees, the pond, the fence, the car park and the city beyond.
/// Everything is scenery and the places the game's components attach to; it registers nothing.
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
        Carousel.Build(kit);
        CometCoaster.Build(kit);
        BumperCars.Build(kit);
        DropTower.Build(kit);
        SpinningCups.Build(kit);
        GhostTrain.Build(kit);
        Gardens.Build(kit);
        Pond.Build(kit);
        Trees.Build(kit);
        ParkFence.Build(kit);
        CarPark.Build(kit);
        CityBackdrop.Build(kit);
        SpawnPoints.Build(kit);
    }
}
