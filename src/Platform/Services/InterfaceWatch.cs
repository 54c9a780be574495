using System.Net.NetworkInformation;

namespace Funfair.Platform.Services;

/// <summary>
/// The latest answer of an interface check, read once at start and again, off the caller's
/// thread, whenever the system reports that an address or a link changed. Reading the answer
/// costs nothing; the check itself allocates (the interface list, about 70 KB a minute when it
/// was asked every second), so it runs only when something changed.
/// </summary>
internal sealed class InterfaceWatch : IDisposable
{
    private readonly Func<bool> _check;
    private readonly object _checking = new();
    private readonly bool _listening;
    private volatile bool _answer;
    private string? _failure;

    /// <param name="check">The interface check; a <see cref="NetworkInformationException"/> it throws reads as no network.</param>
    /// <param name="listen">Whether the system's change events trigger a new check (tests call <see cref="Changed"/> themselves).</param>
    public InterfaceWatch(Func<bool> check, bool listen)
    {
        _check = check;
        Changed();
        if (!listen) return;
        NetworkChange.NetworkAddressChanged += OnAddressChanged;
        NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
        _listening = true;
    }

    public bool Answer => _answer;

    /// <summary>Why the last check failed, once: the caller logs it on its own thread.</summary>
    public string? TakeFailure() => Interlocked.Exchange(ref _failure, null);

    /// <summary>Checks again and keeps the answer; checks that overlap run one after the other, so the last one wins.</summary>
    public void Changed()
    {
        lock (_checking)
        {
            try
            {
                _answer = _check();
            }
            catch (NetworkInformationException e)
            {
                _answer = false;
                Volatile.Write(ref _failure, e.Message);
            }
        }
    }

    public void Dispose()
    {
        if (!_listening) return;
        NetworkChange.NetworkAddressChanged -= OnAddressChanged;
        NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
    }

    private void OnAddressChanged(object? sender, EventArgs e) => Changed();

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => Changed();
}
