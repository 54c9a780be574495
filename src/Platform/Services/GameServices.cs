namespace Funfair.Platform.Services;

/// <summary>
/// The services of one run, built by the host from the data directory, the seed and the options,
/// and handed to whatever needs them. Disposing saves the preferences, stops watching the network and closes the log file.
/// </summary>
public sealed class GameServices : IDisposable
{
    public GameServices(string dataDirectory, ulong seed, GameServicesOptions? options = null)
    {
        options ??= new GameServicesOptions();
        DataDirectory = Path.GetFullPath(dataDirectory);
        Log = new GameLog(DataDirectory, options.QuietConsole, options.VerboseConsole);
        Preferences = new PreferencesStore(DataDirectory, Log);
        Random = new RandomSource(seed);
        Advertising = new LocalAdvertising(Log);
        Analytics = new LocalAnalytics(Log);
        WebPages = new LocalWebPages(options.WebPages, Log, options.OpenWebPages ? new DesktopUrlOpener(Log) : null);
        Network = new NetworkReachability(Log, options.Network);
        Application = new LocalApplication(DataDirectory, Log);
    }

    public string DataDirectory { get; }
    public GameLog Log { get; }
    public PreferencesStore Preferences { get; }
    public RandomSource Random { get; }
    public LocalAdvertising Advertising { get; }
    public LocalAnalytics Analytics { get; }
    public LocalWebPages WebPages { get; }
    public NetworkReachability Network { get; }
    public LocalApplication Application { get; }

    public void Dispose()
    {
        Preferences.Save();
        Network.Dispose();
        Log.Dispose();
    }
}
