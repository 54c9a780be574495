/*
 * Runs the game headless for one second in a new directory, then reads the save file it left with
 * the standard formatter. The services are disposed before the file is opened. The result is
 * compared with a fresh GameData, so neither the start nor that second of running may change a
 * saved member.
 */
extern alias reference;

using Funfair.Platform.Hosting;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

/// <summary>What a first start of the game leaves on disk is what earlier installations can read.</summary>
public class FirstRunTests
{
    [Fact]
    public void A_first_run_leaves_the_defaults_in_a_file_the_reference_reads()
    {
        // A new name per run keeps an earlier save from being loaded in place of the defaults.
        string directory = Path.Combine(Path.GetTempPath(), "funfair-firstrun-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var services = new GameServices(directory, 1, new GameServicesOptions { QuietConsole = true, Network = NetworkOverride.Online }))
            {
                var world = new World(services: services);
                GameContent.Register(world);
                world.LoadSceneNow(GameScenes.FirstScene);
                new GameHost(new HeadlessBackend(), world).Run(RunLimit.ForSeconds(1));
            }

            reference::GameData saved = ReferenceFormatter.Deserialize(File.ReadAllBytes(Path.Combine(directory, "RaceGameData")));
            ReferenceGraph.AssertSame(new GameData(), saved);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
